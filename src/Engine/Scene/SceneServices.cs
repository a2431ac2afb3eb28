namespace Overtime.Engine;

/// <summary>
/// What many behaviours of one scene share (its HUD, its message panel, its strip), one object of each type,
/// registered as the scene is built and found by type. A behaviour names the ones it uses
/// (<see cref="Behaviour.Uses"/>), so a scene built without one fails as it loads, naming it.
/// </summary>
public sealed class SceneServices(string sceneName)
{
    readonly Dictionary<Type, object> services = [];

    public T Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"The scene {sceneName} has a {typeof(T).Name} already.");
        }
        return service;
    }

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The scene {sceneName} has no {typeof(T).Name}.");

    /// <summary>Throws, naming the behaviour and the service, for a behaviour that uses one the scene lacks.</summary>
    internal void CheckUses(Behaviour behaviour)
    {
        foreach (var type in behaviour.Uses.Where(type => !services.ContainsKey(type)))
        {
            throw new InvalidOperationException($"{behaviour.GetType().Name} on {behaviour.Node.Name} uses the scene's {type.Name}, which {sceneName} does not register.");
        }
    }
}
