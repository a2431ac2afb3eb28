using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Memos;

/// <summary>
/// Takes a memo: the camera button, the M key or the pad's Y keep the 3D view as it is now (the camera leaves out
/// everything of the UI). None while the tutorial runs, during a fade, while an ad shows or while anything of the
/// menu layer (the menu, a hint, the memo page) is open; a message, the focus ring and the item detail are no bar.
/// A full album asks which memo the new one replaces.
/// </summary>
public sealed class MemoTaker : Behaviour
{
    public const string Saved = "メモに保存しました";

    /// <summary>The menu layer: nothing of it may be open.</summary>
    public SceneNode? MenuLayer;

    /// <summary>The camera button of the bottom band, dimmed while no memo can be taken.</summary>
    public SceneNode? Button;

    public override IEnumerable<Type> Uses => [typeof(MemoNotice), typeof(MemoPage)];

    bool waiting;

    /// <summary>Whether a memo can be taken now; the camera button is dimmed when not.</summary>
    public bool CanTake =>
        !waiting && !Prefs.IsOn(SaveKeys.IsTutorial) && !Host.Fader.IsFading && !AdShowing()
        && MenuLayer is not null && !MenuLayer.Children.Any(c => c.ActiveSelf);

    public override void Update()
    {
        if (Button?.Get<UiButton>() is { } button)
        {
            button.Pressable = CanTake;
        }
        if (Input.KeyPressed(Key.M) || Input.PadPressed(PadButton.Y))
        {
            Take();
        }
    }

    public void Take()
    {
        if (!CanTake)
        {
            return;
        }
        waiting = true;
        int place = MemoPlaces.PlaceNow(Host.GameState);
        Host.GameState.SoundPlayer?.Play(SoundEffect.Shutter);
        Host.MemoCamera.Take(shot =>
        {
            waiting = false;
            if (shot is not null)
            {
                Keep(shot, place);
            }
        });
    }

    void Keep(MemoShot shot, int place)
    {
        if (Host.Memos.IsFull)
        {
            Service<MemoPage>().AskWhichToReplace(shot, place);
            return;
        }
        Host.Memos.Add(shot, place, DateTime.UtcNow);
        Service<MemoNotice>().Show(Saved);
    }

    // A full-screen ad is put straight on the canvas by the ad network.
    bool AdShowing() => Node.Scene?.Canvas.Children.Any(c => c.Name == HouseAdOverlay.OverlayName && c.ActiveSelf) == true;
}
