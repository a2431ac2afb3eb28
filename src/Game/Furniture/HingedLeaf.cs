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

    public bool Raised;

    /// <summary>Where the player stands; with none set, clicks are ignored.</summary>
    public SceneNode? Player;

    protected abstract Animator? Flip { get; }
    protected abstract string UpState { get; }
    protected abstract string DownState { get; }

    public override void Start() => Raised = false;

    /// <summary>A click reaches the leaf only from a player standing near enough.</summary>
    public bool InReach => Player is not null && System.Numerics.Vector3.Distance(Player.Position, Node.Position) < Reach;

    public override void OnTap()
    {
        if (!InReach)
        {
            return;
        }
        StartRoutine(Raised ? Lowering() : Raising());
    }

    public IEnumerator Raising()
    {
        Log.Debug("Table leaf raised.");
        Flip?.Play(UpState);
        Raised = true;
        yield return new WaitSeconds(0.5f);
    }

    public IEnumerator Lowering()
    {
        Log.Debug("Table leaf lowered.");
        Flip?.Play(DownState);
        Raised = false;
        yield return new WaitSeconds(0.5f);
    }
}

/// <summary>The table's left leaf.</summary>
public sealed class LeftTableLeaf : HingedLeaf
{
    public Animator? Swing;

    protected override Animator? Flip => Swing;
    protected override string UpState => "Lup";
    protected override string DownState => "Ldown";
}

/// <summary>The table's right leaf.</summary>
public sealed class RightTableLeaf : HingedLeaf
{
    public Animator? Swing;

    protected override Animator? Flip => Swing;
    protected override string UpState => "Rup";
    protected override string DownState => "Rdown";
}
