namespace Overtime.Engine;

/// <summary>A one-shot sound effect by asset name (a file in assets/sounds without its extension).</summary>
public sealed record SoundClip(string Name);

/// <summary>The machine's sound output. With no device the game stays silent.</summary>
public abstract class AudioDevice
{
    public abstract bool Available { get; }
    public abstract void PlayOneShot(SoundClip clip, float volume);
}

/// <summary>Silent output that remembers what it was asked to play.</summary>
public sealed class RecordingAudio : AudioDevice
{
    public List<string> Played { get; } = [];

    /// <summary>The volume each clip of <see cref="Played"/> was asked for.</summary>
    public List<float> Volumes { get; } = [];
    public override bool Available => true;

    public override void PlayOneShot(SoundClip clip, float volume)
    {
        Played.Add(clip.Name);
        Volumes.Add(volume);
    }
}

/// <summary>Plays one-shot clips on the node's behalf.</summary>
public sealed class SoundSource : Component
{
    public float Volume { get; set; } = 1f;

    /// <summary>Plays the clip at this source's volume times <paramref name="gain"/> (the player's volume setting).</summary>
    public void PlayOneShot(SoundClip clip, float gain = 1f) => Node.Scene?.Host?.Audio.PlayOneShot(clip, Volume * gain);
}
