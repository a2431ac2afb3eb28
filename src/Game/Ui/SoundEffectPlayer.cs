using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// The one sound-effect player of the host. The first player created registers in the game's state and survives
/// scene loads; a scene's own player then removes itself, and every caller's request reaches the registered one.
/// </summary>
public sealed class SoundEffectPlayer : Behaviour
{
    SoundSource? audioSource;

    // Taken at registration: a player whose scene was unloaded still reaches its host's registered player.
    GameState? state;

    /// <summary>The clip each effect plays; an effect without one plays nothing.</summary>
    public Dictionary<SoundEffect, SoundClip> Clips { get; init; } = [];

    public override void Awake()
    {
        state = Host.GameState;
        if (state.SoundPlayer is { } registered && registered != this)
        {
            Node.Remove();
            return;
        }
        state.SoundPlayer = this;
        Node.KeepAcrossSceneLoads();
        state.SoundOn = Host.Settings.SoundOn;
    }

    public override void Start() => audioSource = Node.Get<SoundSource>();

    public void Play(SoundEffect effect)
    {
        var kept = state ?? Node.Scene?.Host?.GameState;
        var player = kept?.SoundPlayer is { IsAttached: true } registered && !registered.Node.IsRemoved ? registered : this;
        if (kept is not { SoundOn: true } || !player.Clips.TryGetValue(effect, out var clip))
        {
            return;
        }
        var gain = (player.Node.Scene?.Host ?? Node.Scene?.Host)?.Settings.VolumeGain ?? 1f;
        (player.audioSource ?? player.Node.Get<SoundSource>())?.PlayOneShot(clip, gain);
    }

    /// <summary>A player with every effect's clip from its sound file.</summary>
    public static SoundEffectPlayer WithStandardClips() => new()
    {
        Clips = SoundEffectFiles.All.ToDictionary(e => e.Key, e => new SoundClip(e.Value)),
    };
}
