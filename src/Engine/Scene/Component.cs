namespace Overtime.Engine;

/// <summary>Data attached to a node: shapes, colliders, UI pieces. Behaviours are components with steps.</summary>
public abstract class Component
{
    SceneNode? node;

    public SceneNode Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node is not null;

    internal void Attach(SceneNode owner) => node = owner;

    /// <summary>Every setter of something drawn goes through here, so the window knows to draw it.</summary>
    protected void Set<T>(ref T field, T value, VisualLayer layer)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed(layer);
        }
    }

    protected void Changed(VisualLayer layer) => node?.Scene?.Host?.Changes.Mark(layer);
}
