using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Interaction;

/// <summary>One tap on an object of the post-clear scene: no held-item use, one flag, remarks and close-ups.</summary>
internal sealed class PostClearTap(PostClearObject handler, GameHost host, string held)
{
    /// <summary>A row that does nothing, so the rows after it do not answer while it holds.</summary>
    public static TapRow<PostClearTap> Silent(Func<PostClearTap, bool> when) => new(when, _ => { }, TapKind.Silent);

    /// <summary>A row that enters a close-up; where it leads is read without taking it.</summary>
    public static TapRow<PostClearTap> ToCloseUp(Func<PostClearTap, bool> when, CameraPose pose) =>
        new(when, t => t.CloseUp(pose)) { Leads = _ => pose };

    public bool At(Viewpoint viewpoint) => host.GameState.IsAt(viewpoint);

    public ScreenFader Fader => host.Fader;

    public bool Holds(Item item) => held == item.Identifier;

    public bool Is(string flag) => host.Prefs.IsOn(flag);

    public void Set(string flag) => host.Prefs.SetInt(flag, 1);

    public void Say(string message) => handler.Say(message);

    public void Sound(SoundEffect effect) => handler.Play(effect);

    // Rows enter close-ups through ToCloseUp only, so that where each leads can be read ahead.
    void CloseUp(CameraPose pose) => handler.EnterCloseUp(pose);
}
