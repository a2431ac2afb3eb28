/*
 * Plays short sounds through raylib and falls silent when no device can be opened. The constructor
 * decides once whether sound is available; PlayOneShot then loads a clip on first use, picks one
 * of its voices and starts it. Clips, including those that failed to load, stay cached by name
 * until Dispose, which releases aliases, sounds and device in that order.
 */
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Audio;

/// <summary>
/// One-shot clips on the machine's sound card. Each clip is loaded once, with a few aliases so the same
/// clip can overlap itself. Without a sound card the game runs silent and says so once.
/// </summary>
public sealed class RaylibAudio : AudioDevice, IDisposable
{
    /// <summary>
    /// Counts the loaded sound itself: one sound plus three aliases.
    /// </summary>
    const int Voices = 4;

    sealed class Clip(Sound sound, Sound[] voices)
    {
        public Sound Sound { get; } = sound;
        public Sound[] Voices { get; } = voices;
        public int Next { get; set; }
    }

    readonly DebugLog log;
    /// <summary>
    /// A null value marks a name that could not be loaded, so the search and the warning happen
    /// once per name.
    /// </summary>
    readonly Dictionary<string, Clip?> clips = [];
    readonly bool available;

    public RaylibAudio(DebugLog log)
    {
        this.log = log;
        if (MayHaveSound())
        {
            Raylib.InitAudioDevice();
            available = Raylib.IsAudioDeviceReady();
        }
        if (!available)
        {
            log.Warn("No audio device: the game runs silent.");
        }
    }

    public override bool Available => available;

    /// <summary>
    /// On Linux, a machine with no sound card and no sound server would only make the audio library print
    /// pages of errors; skip it there.
    /// </summary>
    static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        // Any one sign is enough: a named server, a PCM device, or a server's entry in the runtime
        // folder.
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any())
            || (runtime.Length > 0 && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    public override void PlayOneShot(SoundClip clip, float volume)
    {
        // Availability is tested first, so nothing is loaded, cached or warned about per clip on a
        // silent run.
        if (!available || Load(clip.Name) is not { } loaded)
        {
            return;
        }
        var voice = Free(loaded);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    static Sound Free(Clip clip)
    {
        // The search starts at Next and wraps round. With Next at 2, voice 2 busy and voice 3
        // free, voice 3 is returned and Next becomes (2 + 1 + 1) % 4 = 0.
        for (int i = 0; i < clip.Voices.Length; i++)
        {
            var candidate = clip.Voices[(clip.Next + i) % clip.Voices.Length];
            if (!Raylib.IsSoundPlaying(candidate))
            {
                clip.Next = (clip.Next + i + 1) % clip.Voices.Length;
                return candidate;
            }
        }
        // All busy: restart the oldest.
        var oldest = clip.Voices[clip.Next];
        // Moving on makes a burst of calls restart the voices in turn instead of cutting off the
        // same one.
        clip.Next = (clip.Next + 1) % clip.Voices.Length;
        return oldest;
    }

    Clip? Load(string name)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            return clip;
        }
        clip = null;
        if (AssetLoader.IsPlainAddress(name) && AssetPaths.Sound(name) is { } path)
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound))
            {
                var voices = new Sound[Voices];
                voices[0] = sound;
                for (int i = 1; i < Voices; i++)
                {
                    // An alias shares the sample data of its sound, so the sound must outlive it.
                    voices[i] = Raylib.LoadSoundAlias(sound);
                }
                clip = new Clip(sound, voices);
            }
        }
        if (clip is null)
        {
            log.Warn($"No sound '{name}' in assets/sounds.");
        }
        clips[name] = clip;
        return clip;
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
        {
            if (clip is null)
            {
                continue;
            }
            // Voices[0] is the loaded sound itself, which is unloaded below as a sound and must
            // not be released as an alias.
            foreach (var alias in clip.Voices.Skip(1))
            {
                Raylib.UnloadSoundAlias(alias);
            }
            Raylib.UnloadSound(clip.Sound);
        }
        clips.Clear();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }
}
