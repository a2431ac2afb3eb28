using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Ui;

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

    /// <summary>The notice under the title's buttons, hidden until there is something to say.</summary>
    public static void AttachTo(SceneNode canvas)
    {
        var notice = canvas.AddChild(NodeName);
        UiParts.Box(notice, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 262f), new Vector2(1040f, 72f)), UiParts.PanelFill, radius: 12f);
        UiParts.Label(notice, "Text", UiRect.Fill(10f), "", 22f).Wrap = true;
        notice.SetActive(false);
        canvas.Add(new StoreProblemNotice { Notice = notice });
    }
}
