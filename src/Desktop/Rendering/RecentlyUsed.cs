namespace Overtime.Desktop.Rendering;

/// <summary>
/// At most a budget of things, kept least recently used first: a new one is made while the budget allows, then
/// the least recently used is taken again.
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

    /// <summary>One to use for something else: a new one, or the least recently used; now the most recently used.</summary>
    public T Spare()
    {
        var spare = items.Count < budget ? make() : items[0];
        Touch(spare);
        return spare;
    }

    void Touch(T item)
    {
        items.Remove(item);
        items.Add(item);
    }
}
