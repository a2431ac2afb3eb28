namespace Overtime.Engine;

/// <summary>Integers and strings by key, read with a default; the saved progress of the game.</summary>
public abstract class PreferenceStore
{
    public abstract int GetInt(string key, int defaultValue = 0);
    public abstract void SetInt(string key, int value);
    public abstract string GetString(string key, string defaultValue = "");
    public abstract void SetString(string key, string value);
    public abstract void DeleteAll();

    /// <summary>Puts what changed on disk; the host calls it at the end of every frame.</summary>
    public virtual void Flush() { }

    /// <summary>Called once as the game quits: the last chance to put what changed on disk.</summary>
    public virtual void FlushBeforeExit() => Flush();

    /// <summary>False while what changed cannot be put on disk; the game tells the player.</summary>
    public virtual bool CanSave => true;
}

/// <summary>A store that lives in memory only (tests, and the fallback when nothing can be saved).</summary>
public class MemoryPreferenceStore : PreferenceStore
{
    protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);

    public bool Dirty { get; protected set; }

    public override int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public override void SetInt(string key, int value)
    {
        Ints[key] = value;
        Dirty = true;
    }

    public override string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public override void SetString(string key, string value)
    {
        Strings[key] = value ?? "";
        Dirty = true;
    }

    public override void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
        Dirty = true;
    }

    public IReadOnlyDictionary<string, int> AllInts => Ints;
    public IReadOnlyDictionary<string, string> AllStrings => Strings;
}
