namespace Overtime.Engine;

/// <summary>The keys changed since the last save that reached the disk, to say what a failed last save loses.</summary>
internal sealed class UnsavedKeys
{
    const int Shown = 12;

    readonly SortedSet<string> keys = new(StringComparer.Ordinal);
    bool erased;

    public void Add(string key) => keys.Add(key);

    public void AllErased()
    {
        erased = true;
        keys.Clear();
    }

    public void Clear()
    {
        erased = false;
        keys.Clear();
    }

    public string Describe()
    {
        var parts = new List<string>();
        if (erased)
        {
            parts.Add("the erasing of all progress");
        }
        parts.AddRange(keys.Take(Shown));
        if (keys.Count > Shown)
        {
            parts.Add($"and {keys.Count - Shown} more keys");
        }
        return string.Join(", ", parts);
    }
}
