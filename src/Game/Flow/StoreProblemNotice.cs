using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>
/// Tells the player on the title, once, when the saved progress, settings, records or memos were damaged, when progress
/// cannot be saved, or when another game holds the data folder: nothing else shows it.
/// </summary>
public sealed class StoreProblemNotice : Behaviour
{
    public const string NodeName = "StoreProblemNotice";

    public SceneNode? Notice;

    public override void Start()
    {
        var problem = StoreProblemTexts.Of(Prefs, Host.Settings, Host.Records, Host.Memos);
        bool show = problem is not null && Host.GameState.ToldStoreProblem != problem;
        Notice?.SetActive(show);
        if (show && Notice?.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = problem!;
            Host.GameState.ToldStoreProblem = problem;
        }
    }
}
