using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>
/// Tells the player on the title, once, when the saved progress or settings were damaged or progress cannot be
/// saved: nothing else shows it.
/// </summary>
public sealed class StoreProblemNotice : Behaviour
{
    public const string NodeName = "StoreProblemNotice";

    public SceneNode? Notice;

    public override void Start()
    {
        var problem = StoreProblemTexts.Of(Prefs, Host.Settings);
        bool show = problem is not null && Host.State.ToldStoreProblem != problem;
        Notice?.SetActive(show);
        if (show && Notice?.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = problem!;
            Host.State.ToldStoreProblem = problem;
        }
    }
}
