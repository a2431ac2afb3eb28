namespace Overtime.Engine.Automation;

/// <summary>Keys a script holds down for a number of frames: pressed in the first frame, held in the rest.</summary>
public sealed class HeldKeys
{
    readonly Dictionary<Key, (int Left, bool Down)> keys = [];

    /// <summary>Holds the key for the next <paramref name="frames"/> frames (0 lets it go); a key already down stays down.</summary>
    public void Hold(Key key, int frames)
    {
        if (frames <= 0)
        {
            keys.Remove(key);
            return;
        }
        keys[key] = (frames, keys.TryGetValue(key, out var held) && held.Down);
    }

    /// <summary>Puts the held keys into the input of the frame about to run, and counts that frame off.</summary>
    public void Apply(InputState input)
    {
        foreach (var (key, (left, down)) in keys.ToArray())
        {
            if (down)
            {
                input.Hold(key);
            }
            else
            {
                input.Press(key);
            }
            if (left <= 1)
            {
                keys.Remove(key);
            }
            else
            {
                keys[key] = (left - 1, true);
            }
        }
    }

    /// <summary>A key by its name in <see cref="Key"/>, in any case; null for anything else.</summary>
    public static Key? Named(string name) =>
        !ScriptValue.TryNumber(name, out _) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) ? key : null;
}
