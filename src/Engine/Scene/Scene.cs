using System.Numerics;

namespace Overtime.Engine;

/// <summary>A loaded scene: its root, the main camera, the UI canvas and its light.</summary>
public sealed class Scene
{
    readonly List<Behaviour> pendingAwake = [];

    public Scene(string name)
    {
        Name = name;
        Root = new SceneNode(name) { Scene = this };
        Canvas = Root.AddChild("Canvas");
        Canvas.Add(new UiRect());
        Lighting = new Lighting(this);
        Services = new SceneServices(name);
    }

    public string Name { get; }
    public SceneNode Root { get; }

    /// <summary>Parent of every UI node; its rect is the reference canvas.</summary>
    public SceneNode Canvas { get; }

    public SceneNode? MainCamera
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Host?.Changes.Mark(VisualLayer.Scene);
            }
        }
    }

    public Lighting Lighting { get; }

    /// <summary>The objects the scene's behaviours share, found by type.</summary>
    public SceneServices Services { get; }

    /// <summary>True once a whole frame has run with this scene loaded: what changes after that is play, not set-up.</summary>
    public bool Settled { get; internal set; }

    /// <summary>Set while the scene is loaded by a host.</summary>
    public GameHost? Host { get; internal set; }

    internal IReadOnlyList<Behaviour> TakePendingAwake()
    {
        var list = pendingAwake.ToList();
        pendingAwake.Clear();
        return list;
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        if (Host is null)
        {
            pendingAwake.Add(b);
        }
        else
        {
            Host.AwakeNow(b);
        }
    }

    internal void MakePersistent(SceneNode node) => Host?.MakePersistent(node);

    internal void OnNodeRemoved(SceneNode node) => Host?.Routines.StopOwnedBy(node);
}

/// <summary>Ambient, one directional light and the point lights of a scene.</summary>
public sealed class Lighting(Scene scene)
{
    public Color Ambient { get; set => Set(ref field, value); } = new(90, 90, 100);
    public Vector3 SunDirection { get; set => Set(ref field, value); } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));
    public Color Sun { get; set => Set(ref field, value); } = new(200, 200, 190);
    public Color Background { get; set => Set(ref field, value); } = new(20, 22, 30);

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            scene.Host?.Changes.Mark(VisualLayer.Scene);
        }
    }
}
