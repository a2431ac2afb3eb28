namespace Overtime.Engine;

/// <summary>What the game keeps for as long as the host lives; the Engine holds it without knowing its types.</summary>
public sealed partial class GameHost
{
    readonly Dictionary<Type, object> slots = [];

    /// <summary>
    /// The one <typeparamref name="T"/> of this host, made on first use: it outlives every scene load and goes
    /// with the host, so a new host (a new process, a test) starts from a fresh one.
    /// </summary>
    public T Slot<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out var kept))
        {
            kept = new T();
            slots[typeof(T)] = kept;
        }
        return (T)kept;
    }
}
