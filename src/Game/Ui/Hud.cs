using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Ui;

/// <summary>The HUD controls a message, a panel or the tutorial's opening may take away while it is open.</summary>
[Flags]
public enum HudParts
{
    None = 0,

    /// <summary>The left, right and under buttons.</summary>
    Buttons = 1,
    MenuButton = 2,
    Strip = 4,

    /// <summary>The memo camera's button (M takes a memo all the same).</summary>
    MemoCamera = 8,
    All = Buttons | MenuButton | Strip | MemoCamera,
}

/// <summary>
/// The one owner of the HUD: the navigation buttons, the menu button, the item strip and the memo camera, registered with the
/// scene. What opens over the view hides parts of it, and gives them back with <see cref="Restore"/>, which shows
/// what the viewpoint shown now has; arrivals and close-ups show their row's buttons. Nothing else shows or hides
/// these controls.
/// </summary>
public sealed class Hud(NavigationButtons buttons, SceneNode? menuButton, SceneNode? strip, SceneNode? memoCamera)
{
    public void Hide(HudParts parts)
    {
        if (parts.HasFlag(HudParts.Buttons))
        {
            buttons.Left?.SetActive(false);
            buttons.Right?.SetActive(false);
            buttons.Under?.SetActive(false);
        }
        if (parts.HasFlag(HudParts.MenuButton))
        {
            menuButton?.SetActive(false);
        }
        if (parts.HasFlag(HudParts.Strip))
        {
            strip?.SetActive(false);
        }
        if (parts.HasFlag(HudParts.MemoCamera))
        {
            memoCamera?.SetActive(false);
        }
    }

    /// <summary>The strip, the menu button, the memo camera and the buttons of the viewpoint shown now; with none shown yet the buttons stay as they are.</summary>
    public void Restore(GameHost host)
    {
        strip?.SetActive(true);
        menuButton?.SetActive(true);
        memoCamera?.SetActive(true);
        if (host.GameState.CurrentViewpoint is { } viewpoint)
        {
            buttons.Show(viewpoint.Buttons, host.Prefs.IsOn(SaveKeys.IsTutorial));
        }
    }

    /// <summary>A viewpoint's or a close-up's buttons, as it is arrived at.</summary>
    public void Show(ButtonSet set, bool tutorial) => buttons.Show(set, tutorial);

    /// <summary>Only the way back, while a press that leads on is under way.</summary>
    public void ShowOnlyBack()
    {
        buttons.Left?.SetActive(false);
        buttons.Right?.SetActive(false);
        buttons.Under?.SetActive(true);
    }
}
