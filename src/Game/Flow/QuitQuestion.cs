using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// The title's way out for a keyboard or pad: Esc or Start asks whether to quit when a click could reach the title's
/// own button (the banner leaves it free, a full-screen ad does not); with the question open, Esc, Start or B answers no.
/// </summary>
public sealed class QuitQuestion : Behaviour
{
    /// <summary>The question's layer on the canvas, hidden until asked.</summary>
    public SceneNode? Question;

    /// <summary>The button that answers no.</summary>
    public SceneNode? NoButton;

    /// <summary>One of the title's own buttons: while something covers it, Esc belongs to that.</summary>
    public SceneNode? TitleButton;

    public void Ask() => Question?.SetActive(true);

    public void Dismiss() => Question?.SetActive(false);

    public override void Update()
    {
        bool ask = Input.KeyPressed(Key.Escape) || Input.PadPressed(PadButton.Start);
        if (Question is null || (!ask && !Input.PadPressed(PadButton.B)))
        {
            return;
        }
        if (Question.ActiveSelf)
        {
            UiKeys.Press(Host, NoButton);
        }
        else if (ask && TitleButton is { } button && UiHitTest.Reaches(Host, button, UiLayout.VisibleRectOf(button).Center))
        {
            Ask();
        }
    }
}
