/*
 * Checks that one sound-effect player serves all scenes and obeys the sound switch. The
 * constructor loads scene One, whose player registers itself in GameState, and tests then play
 * effects through it and compare the clip names that RecordingAudio noted. Scene Two brings a
 * player of its own to show that the first one stays in charge.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Ui;

namespace Overtime.Tests.Flow;

/// <summary>The sound-effect player shared by every scene, and its switch.</summary>
public class SoundEffectPlayerTests
{
    readonly RecordingAudio audio = new();
    readonly GameHost host;

    public SoundEffectPlayerTests()
    {
        host = new GameHost(new HostServices { Audio = audio });
        host.Register("One", _ => SceneWithPlayer("One", SoundEffectPlayer.WithStandardClips()));
        // The only clip here is named Other, so the recorded name tells which of the two players
        // made the sound.
        host.Register("Two", _ => SceneWithPlayer("Two", new SoundEffectPlayer { Clips = { [SoundEffect.Tap] = new SoundClip("Other") } }));
        host.LoadScene("One");
        // A frame has to run after the load before the tests rely on the registered player.
        host.Frame(0.033f, new InputState());
    }

    static Scene SceneWithPlayer(string name, SoundEffectPlayer player)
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
        Assert.True(host.GameState.SoundOn);
        host.GameState.SoundPlayer!.Play(SoundEffect.DoorOpen);
        Assert.Equal(["DoorOpen"], audio.Played);
    }

    [Fact]
    public void With_the_switch_off_nothing_plays_and_on_again_everything_does()
    {
        host.GameState.SoundOn = false;
        host.GameState.SoundPlayer!.Play(SoundEffect.ItemPickedUp);
        Assert.Empty(audio.Played);
        host.GameState.SoundOn = true;
        host.GameState.SoundPlayer!.Play(SoundEffect.ItemPickedUp);
        // The sound played while the switch was off is dropped, not queued: only the second call
        // is heard. The clip's name also differs from the effect's.
        Assert.Equal(["ItemGet"], audio.Played);
    }

    [Fact]
    public void An_unassigned_clip_plays_nothing_and_the_others_still_play()
    {
        var player = host.GameState.SoundPlayer!;
        player.Clips.Remove(SoundEffect.TowelSet);
        player.Play(SoundEffect.TowelSet);
        player.Play(SoundEffect.RopeSet);
        Assert.Equal(["RopeSet"], audio.Played);
    }

    [Fact]
    public void A_later_scene_s_player_removes_itself_and_its_callers_reach_the_first()
    {
        var first = host.GameState.SoundPlayer;
        host.GameState.SoundOn = false;
        host.LoadScene("Two");
        host.Frame(0.033f, new InputState());

        Assert.Same(first, host.GameState.SoundPlayer);
        // The second player must not switch sound back on, though the first one started with it
        // on.
        Assert.False(host.GameState.SoundOn);
        var ownNode = host.CurrentScene!.Root.FindDescendant("SE");
        // The whole node is gone, its sound source included, not just the player on it.
        Assert.Null(ownNode);
        host.GameState.SoundOn = true;
        host.GameState.SoundPlayer!.Play(SoundEffect.Tap);
        // TapSound comes from the first player's standard clips; Other would mean that the second
        // had answered.
        Assert.Equal(["TapSound"], audio.Played);
    }

    [Fact]
    public void Every_effect_has_its_sound_file()
    {
        var files = Directory.GetFiles(Path.Combine(AssetPaths.Root, "sounds")).Select(Path.GetFileNameWithoutExtension).ToHashSet();
        // Goes through the enum itself, so a newly added effect fails here until it has a file.
        Assert.All(Enum.GetValues<SoundEffect>(), e => Assert.Contains(SoundEffectFiles.All[e], files));
    }
}
