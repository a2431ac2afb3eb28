namespace Overtime.Engine;

/// <summary>Data attached to a node: shapes, colliders, UI pieces. Behaviours are components with steps.</summary>
public abstract class Component
{
    SceneNode? node;

    public SceneNode Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node is not null;

    internal void Attach(SceneNode owner) => node = owner;
}
