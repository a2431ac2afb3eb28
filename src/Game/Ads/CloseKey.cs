using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>
/// Esc, or the pad's B or Start, presses a full-screen ad's close control as a click on it would. The click
/// comes next frame, so nothing under the ad (the menu key, the title's question) takes the same press.
/// </summary>
public sealed class CloseKey : Behaviour
{
    public override void Update()
    {
        bool asked = Input.KeyPressed(Key.Escape) || Input.PadPressed(PadButton.B) || Input.PadPressed(PadButton.Start);
        if (asked && FocusTargets.ClickPoint(Host, Node) is { } point)
        {
            Host.ClickNextFrame(point);
        }
    }
}
