using System.Collections;
using Overtime.Engine;

namespace Overtime.Game.Furniture;

/// <summary>
/// A table leaf that a click raises or lowers, when the player stands close enough. Each qualifying click
/// toggles at once; the half-second wait after it blocks nothing.
/// </summary>
public abstract class HingedLeaf : Behaviour
{
    /// <summary>Clicks from this far away or further are ignored (scene units).</summary>
    public const float Reach = 15f;

    public bool open;

    /// <summary>Where the player stands; with none set, clicks are ignored.</summary>
    public SceneNode? Player;

    protected abstract Animator? Flip { get; }
    protected abstract string UpState { get; }
    protected abstract string DownState { get; }

    public override void Start() => open = false;

    /// <summary>A click reaches the leaf only from a player standing near enough.</summary>
    public bool InReach => Player is not null && System.Numerics.Vector3.Distance(Player.Position, Node.Position) < Reach;

    public override void OnTap()
    {
        if (!InReach)
        {
            return;
        }
        StartRoutine(open ? closing() : opening());
    }

    public IEnumerator opening()
    {
        Log.Debug("you are opening the door");
        Flip?.Play(UpState);
        open = true;
        yield return new WaitSeconds(0.5f);
    }

    public IEnumerator closing()
    {
        Log.Debug("you are closing the door");
        Flip?.Play(DownState);
        open = false;
        yield return new WaitSeconds(0.5f);
    }

}

/// <summary>The table's left leaf.</summary>
public sealed class TableFlipL : HingedLeaf
{
    public Animator? FlipL;

    protected override Animator? Flip => FlipL;
    protected override string UpState => "Lup";
    protected override string DownState => "Ldown";
}

/// <summary>The table's right leaf.</summary>
public sealed class TableFlipR : HingedLeaf
{
    public Animator? FlipR;

    protected override Animator? Flip => FlipR;
    protected override string UpState => "Rup";
    protected override string DownState => "Rdown";
}
