using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// The title's way out for a keyboard or pad: Esc or Start asks whether to quit, when nothing else is open; with
/// the question open, Esc, Start or B answers no.
/// </summary>
public sealed class QuitQuestion : Behaviour
{
    /// <summary>The question's layer on the canvas, hidden until asked.</summary>
    public SceneNode? Question;

    /// <summary>The button that answers no.</summary>
    public SceneNode? NoButton;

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
        else if (ask && !OpenLayers.AnyOver(Question))
        {
            Ask();
        }
    }
}
