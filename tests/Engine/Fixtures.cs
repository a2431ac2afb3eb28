using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>Records the steps the engine runs on it, in order, in a shared journal.</summary>
sealed class Probe(string name, List<string> journal) : Behaviour
{
    public Action? OnUpdate { get; set; }
    public int Taps { get; private set; }

    public override void Awake() => journal.Add($"{name}.awake");
    public override void Start() => journal.Add($"{name}.start");

    public override void Update()
    {
        journal.Add($"{name}.update");
        OnUpdate?.Invoke();
    }

    public override void OnTap()
    {
        Taps++;
        journal.Add($"{name}.tap");
    }
}

static class Fixtures
{
    /// <summary>A host with one scene named "Test" built by <paramref name="build"/>; a camera at the origin looks along +z.</summary>
    public static GameHost Host(Action<Scene> build, HostServices? services = null)
    {
        var host = new GameHost(services ?? new HostServices());
        host.Register("Test", _ =>
        {
            var scene = new Scene("Test");
            var cam = scene.Root.AddChild("Main Camera");
            cam.Add(new Camera(60f));
            scene.MainCamera = cam;
            build(scene);
            return scene;
        });
        host.LoadScene("Test");
        return host;
    }

    public static SceneNode Box(SceneNode parent, string name, Vector3 position, float size = 1f)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = position;
        node.Add(new BoxCollider(new Vector3(size)));
        return node;
    }

    public static InputState Click(Vector2 at) => new() { Position = at, PointerDown = true, PointerHeld = true };

    public static readonly Vector2 Centre = ReferenceCanvas.Size / 2f;
}
