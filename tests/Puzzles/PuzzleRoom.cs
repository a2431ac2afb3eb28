using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Scenes;
using Overtime.Game;
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>
/// A bare room holding every object the puzzle devices are wired to, as plain boxes, loaded in a real host.
/// The devices get their behaviours from the game's own wiring.
/// </summary>
internal sealed class PuzzleRoom
{
    public const string SceneName = "PuzzleRoom";

    static readonly string[] Names =
    [
        "ToolBoxKey", "Totte", "Uwabuta", "Humei", "LaptopKey", "PresidentDoorLock",
        "KinkoDoor", "TryOpen", "Remocon", "Calender", "Sales", "PenStand1", "PenStand2", "Order", "Guidance",
        "BirdPhoto", "Poster",
        .. new[] { "ToolBox", "Laptop", "President" }.SelectMany(l => new[] { "1st", "2nd", "3rd", "4th" }.Select(o => $"{o}Digit{l}")),
        .. Enumerable.Range(1, 4).Select(i => $"KinkoAns{i}"),
        .. Enumerable.Range(1, 10).Select(i => $"Kinko{i}"),
        .. new[] { "1st", "2nd", "3rd" }.SelectMany(o => new[] { $"{o}Up", $"{o}Down" }),
        .. Enumerable.Range(1, 5).Select(i => $"Drink{i}"),
    ];

    public PuzzleRoom(Action<SceneRefs>? afterDevices = null, Action<SceneRefs>? beforeDevices = null)
    {
        Host = new GameHost(new HostServices());
        Host.Register(SceneName, _ =>
        {
            var scene = new Scene(SceneName);
            var refs = SceneRefs.Create(scene);
            Build(refs.World);
            MessagePanelUi.Build(refs);
            InventoryUi.Build(refs);
            refs.Scene.Services.Add(refs.Items.Add(new RoomRestorer()));
            beforeDevices?.Invoke(refs);
            PuzzleWiring.Attach(refs);
            afterDevices?.Invoke(refs);
            return scene;
        });
        Load();
    }

    public GameHost Host { get; }
    public PreferenceStore Prefs => Host.Prefs;
    public List<string> Played => ((RecordingAudio)Host.Audio).Played;

    public SceneNode Node(string name) => Host.FindAny(name) ?? throw new InvalidOperationException($"no {name}");

    public T Get<T>(string name) where T : class => Node(name).Get<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    /// <summary>Loads the room again, as a scene change or Continue would.</summary>
    public void Load()
    {
        Host.LoadScene(SceneName);
        Frame();
    }

    public void Frame(InputState? input = null) => Host.Frame(1 / 30f, input ?? new InputState());

    /// <summary>Taps an object's behaviours the way a click on it would, at the given viewpoint.</summary>
    public void Tap(string name, int cut = 99, int times = 1)
    {
        Host.GameState.CurrentViewpoint = Viewpoint.Numbered(cut);
        for (int i = 0; i < times; i++)
        {
            foreach (var b in Node(name).GetAll<Behaviour>().ToArray())
            {
                b.OnTap();
            }
        }
    }

    /// <summary>A click at the middle of the window, where the object in front of the camera is.</summary>
    public void ClickCentre() => Frame(new InputState { Position = new Vector2(640, 360), PointerDown = true });

    static void Build(SceneNode world)
    {
        foreach (var name in Names)
        {
            var node = world.AddChild(name);
            node.Add(new MeshShape(ShapeKind.Box, new Vector3(0.1f, 0.1f, 0.02f), new Material(Color.White)));
            node.Add(new BoxCollider(new Vector3(0.1f, 0.1f, 0.02f)));
            node.LocalPosition = new Vector3(0f, -50f, 0f);
        }
        var character = world.AddChild("Character");
        foreach (var part in new[] { "Eyeblow", "Eye", "Mouth" })
        {
            character.AddChild(part);
        }
        world.FindDescendant("1stUp")!.LocalPosition = new Vector3(0f, -49.9f, 0f);
    }

    /// <summary>Puts one object right in front of the camera, so that a click at the centre hits it.</summary>
    public void InFront(string name)
    {
        var camera = Host.MainCamera!;
        camera.SetPose(Vector3.Zero, Vector3.Zero);
        Node(name).Position = new Vector3(0f, 0f, 0.5f);
    }
}
