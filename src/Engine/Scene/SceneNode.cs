using System.Numerics;

namespace Overtime.Engine;

/// <summary>An object of a scene: a name, an active flag, a local pose under its parent, components and children.</summary>
public sealed class SceneNode
{
    readonly List<SceneNode> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;
    Motion? motion;

    public SceneNode(string name) => Name = name;

    public string Name { get; set; }
    public SceneNode? Parent { get; private set; }
    public IReadOnlyList<SceneNode> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The lists themselves, for the engine's per-frame walks (no enumerator boxing).</summary>
    internal List<SceneNode> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>The scene this node lives in, once the scene is loaded.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsRemoved { get; private set; }

    public Vector3 LocalPosition
    {
        get;
        set => Set(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Set(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Set(ref field, value);
    } = Vector3.One;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsRemoved && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (active != activeSelf)
        {
            motion?.ActiveChanging(active);
            activeSelf = active;
            MarkChanged();
        }
    }

    /// <summary>The layer this node is drawn in: the UI under the canvas (anything with a rect above it), else the 3D view.</summary>
    public VisualLayer Layer
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
            {
                if (n.Get<UiRect>() is not null)
                {
                    return VisualLayer.Ui;
                }
            }
            return VisualLayer.Scene;
        }
    }

    /// <summary>Tells the window that this node's picture changed (only while its scene is loaded).</summary>
    internal void MarkChanged()
    {
        if (Scene?.Host is { } host)
        {
            host.Changes.Mark(Layer);
        }
    }

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            motion?.PoseChanging();
            field = value;
            MarkChanged();
        }
    }

    /// <summary>Whether the node is drawn: shown, or hidden but still on its way out.</summary>
    public bool DrawnActive => activeSelf || motion?.IsLeaving == true;

    /// <summary>The local transform the node is drawn with: its pose, or where its motion has brought it so far.</summary>
    public Matrix4x4 DrawnLocalMatrix => motion?.DrawnLocalMatrix() ?? LocalMatrix;

    public SceneNode Add(SceneNode child)
    {
        child.Parent?.MarkChanged();
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.SetSceneRecursive(Scene);
        child.MarkChanged();
        return child;
    }

    public SceneNode AddChild(string name) => Add(new SceneNode(name));

    /// <summary>Adds a child before its siblings: drawn first, under them, and the last to take a press.</summary>
    public SceneNode AddFirst(SceneNode child)
    {
        Add(child);
        children.Remove(child);
        children.Insert(0, child);
        child.MarkChanged();
        return child;
    }

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is Motion m)
        {
            motion = m;
        }
        MarkChanged();
        if (component is Behaviour b && Scene is not null)
        {
            Scene.OnBehaviourAdded(b);
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (Get<T>() is { } own)
        {
            return own;
        }
        foreach (var child in children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A direct or deeper child by name, active or not.</summary>
    public SceneNode? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (child.FindDescendant(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public IEnumerable<SceneNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
        {
            foreach (var n in child.SelfAndDescendants())
            {
                yield return n;
            }
        }
    }

    public void KeepAcrossSceneLoads()
    {
        Scene?.MakePersistent(this);
    }

    /// <summary>Takes the node and its children out of the scene; their behaviours never run again.</summary>
    public void Remove()
    {
        MarkChanged();
        foreach (var n in SelfAndDescendants())
        {
            n.IsRemoved = true;
        }
        Parent?.children.Remove(this);
        Scene?.OnNodeRemoved(this);
        Parent = null;
    }

    internal void DetachFromParent()
    {
        MarkChanged();
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        foreach (var n in SelfAndDescendants())
        {
            bool entering = n.Scene is null && scene is not null;
            n.Scene = scene;
            if (entering)
            {
                foreach (var b in n.components.OfType<Behaviour>())
                {
                    scene!.OnBehaviourAdded(b);
                }
            }
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>
    /// The world position and rotation the node would report once <see cref="Position"/> and <see cref="Rotation"/>
    /// were set to these, as the trip through its parent's pose rounds them; the node itself is left as it is.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) WorldPoseFor(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            return (position, rotation);
        }
        var parentWorld = Parent.WorldMatrix;
        Matrix4x4.Invert(parentWorld, out var inv);
        var local = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        return (Vector3.Transform(Vector3.Transform(position, inv), parentWorld), Quaternion.Normalize(Parent.Rotation * local));
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(LocalRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns the node by Euler angles about its own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Euler.ToQuaternion(degrees));

    public void SetPose(Vector3 position, Vector3 eulerDegrees)
    {
        Position = position;
        EulerAngles = eulerDegrees;
    }

    public override string ToString() => Name;
}
