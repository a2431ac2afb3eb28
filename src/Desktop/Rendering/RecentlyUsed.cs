namespace Overtime.Desktop.Rendering;

/// <summary>
/// At most a budget of things, kept least recently used first: a new one is made while the budget allows, then
/// the least recently used that is not busy is taken again.
/// </summary>
public sealed class RecentlyUsed<T>(int budget, Func<T> make) where T : class
{
    readonly List<T> items = [];

    /// <summary>Least recently used first.</summary>
    public IReadOnlyList<T> Items => items;

    /// <summary>The first that matches, now the most recently used.</summary>
    public T? Use(Func<T, bool> match)
    {
        var found = items.Find(i => match(i));
        if (found is not null)
        {
            Touch(found);
        }
        return found;
    }

    /// <summary>One to use for something else, now the most recently used; null when every one is busy.</summary>
    public T? Spare(Func<T, bool> busy)
    {
        var spare = items.Count < budget ? make() : items.Find(i => !busy(i));
        if (spare is not null)
        {
            Touch(spare);
        }
        return spare;
    }

    void Touch(T item)
    {
        items.Remove(item);
        items.Add(item);
    }
}
