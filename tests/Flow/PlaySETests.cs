/*
 * Checks that one PlaySE serves the whole host through State.SoundPlayer, whichever scene is
 * loaded. Scene One's player registers first; scene Two brings another that must give way to it.
 * RecordingAudio lists the names of the clips played, so the tests compare names instead of
 * listening.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Ui;

namespace Overtime.Tests.Flow;

/// <summary>The sound-effect player shared by every scene, and its switch.</summary>
public class PlaySETests
{
    readonly RecordingAudio audio = new();
    readonly GameHost host;

    public PlaySETests()
    {
        host = new GameHost(new HostServices { Audio = audio });
        host.Register("One", _ => SceneWithPlayer("One", PlaySE.WithStandardClips()));
        // The clip name "Other" gives this player away if it ever sounds in place of the first.
        host.Register("Two", _ => SceneWithPlayer("Two", new PlaySE { TapSound = new SoundClip("Other") }));
        host.LoadScene("One");
        host.Frame(0.033f, new InputState());
    }

    static Scene SceneWithPlayer(string name, PlaySE player)
    {
        var scene = new Scene(name);
        var se = scene.Root.AddChild("SE");
        se.Add(new SoundSource());
        se.Add(player);
        return scene;
    }

    [Fact]
    public void The_first_player_registers_switches_sound_on_and_plays()
    {
        Assert.True(host.State.SoundOn);
        host.State.SoundPlayer!.PlayDoorOpenSound();
        Assert.Equal(["DoorOpen"], audio.Played);
    }

    [Fact]
    public void With_the_switch_off_nothing_plays_and_on_again_everything_does()
    {
        host.State.SoundOn = false;
        host.State.SoundPlayer!.PlayItemGetSound();
        Assert.Empty(audio.Played);
        host.State.SoundOn = true;
        host.State.SoundPlayer!.PlayItemGetSound();
        Assert.Equal(["ItemGet"], audio.Played);
    }

    [Fact]
    public void An_unassigned_clip_plays_nothing_and_the_others_still_play()
    {
        var player = host.State.SoundPlayer!;
        // Only this clip is cleared, so the rope sound after it shows that a null clip does not
        // stop the player.
        player.TowelSet = null;
        player.PlayTowelSetSound();
        player.PlayRopeSetSound();
        Assert.Equal(["RopeSet"], audio.Played);
    }

    [Fact]
    public void A_later_scene_s_player_removes_itself_and_its_callers_reach_the_first()
    {
        var first = host.State.SoundPlayer;
        // Sound is off before the change of scene, so a second player that registered and switched
        // it on would be noticed.
        host.State.SoundOn = false;
        host.LoadScene("Two");
        host.Frame(0.033f, new InputState());

        Assert.Same(first, host.State.SoundPlayer);
        Assert.False(host.State.SoundOn);
        var ownNode = host.CurrentScene!.Root.FindDescendant("SE");
        Assert.Null(ownNode);
        host.State.SoundOn = true;
        // The node is null here, so From has to fall back on the shared player; "TapSound" and not
        // "Other" proves it did.
        PlaySE.From(host, ownNode)!.PlayTapSound();
        Assert.Equal(["TapSound"], audio.Played);
    }
}
