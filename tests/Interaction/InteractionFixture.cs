using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Flow;
using Overtime.Game.Items;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Tests.Interaction;

/// <summary>
/// A bare office: one empty node for every name the handlers are wired to, the interaction wiring on them,
/// a message panel, and a recording audio device. Taps call the behaviours of a node as a click would.
/// </summary>
sealed class InteractionFixture
{
    public const string SceneName = "InteractionFixture";

    public static readonly Vector3 StartPosition = new(0, 0.8f, -1.75f);
    public static readonly Vector3 StartEuler = new(-180, -140, 180);

    public InteractionFixture(bool postClear = false)
    {
        Host = new GameHost(new HostServices { Prefs = Prefs, Audio = Audio });
        Host.Register(SceneName, _ => Build(postClear));
        Host.Register(GameScenes.End, _ => new Scene(GameScenes.End));
        Host.Register(GameScenes.PostClearEnd, _ => new Scene(GameScenes.PostClearEnd));
        Host.LoadScene(SceneName);
        Camera.SetPose(StartPosition, StartEuler);
    }

    public GameHost Host { get; }
    public MemoryPreferenceStore Prefs { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public SceneRefs Refs { get; private set; } = null!;

    /// <summary>One slot of the strip (the cheese): it shows whether the tap's closing refresh ran.</summary>
    public SceneNode StripSlot { get; private set; } = null!;

    public SceneNode Camera => Refs.MainCamera;

    /// <summary>The message last given to the panel, or null when none was.</summary>
    public string? Shown => Refs.MessagePanel.Get<MessageTypewriter>()!.Message;
    public SceneNode Node(string name) => Refs.World.FindDescendant(name) ?? throw new ArgumentException(name);

    Scene Build(bool postClear)
    {
        var scene = new Scene(SceneName);
        Refs = SceneRefs.Create(scene);
        IEnumerable<string> names = postClear
            ? InteractionWiring.PostClearObjectNames
            : [.. InteractionWiring.ObjectNames, "Door_Fridge_L", "Door_Fridge_R", "Hook"];
        foreach (var name in names.Concat(InteractionWiring.Doors.Select(d => d.Node)).Distinct())
        {
            Refs.World.AddChild(name);
        }
        MessagePanelUi.Build(Refs);
        StripSlot = Refs.Content.AddChild("Cheese");
        StripSlot.SetActive(false);
        Refs.Scene.Services.Add(Refs.Content.Add(new InventoryStrip { Slots = [(ItemCatalogue.Cheese, StripSlot)] }));
        Refs.Scene.Services.Add(Refs.Items.Add(new RoomRestorer()));
        if (postClear)
        {
            InteractionWiring.AttachPostClear(Refs);
        }
        else
        {
            InteractionWiring.Attach(Refs);
            FurnitureWiring.AttachFridgeAndDrawer(Refs);
        }
        return scene;
    }

    /// <summary>Puts the game at a viewpoint with an item held and some flags on, as if played there.</summary>
    public void At(int cut, string held = "", params string[] flags)
    {
        // Played there means no remark is still being read (the patrol's opening remark is, at first).
        Host.GameState.MessageShowing = false;
        Host.GameState.CurrentViewpoint = Viewpoint.Numbered(cut);
        Prefs.SetString(SaveKeys.HoldingItem, held);
        foreach (var flag in flags)
        {
            Prefs.SetInt(flag, 1);
        }
        Audio.Played.Clear();
    }

    public void Tap(string name)
    {
        var node = Node(name);
        foreach (var behaviour in node.GetAll<Behaviour>().ToArray())
        {
            behaviour.OnTap();
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame(1 / 30f, new InputState());
        }
    }

    /// <summary>Everything the store holds, to tell that a tap changed nothing.</summary>
    public string Snapshot() =>
        string.Join(";", Prefs.AllInts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"))
        + "|" + string.Join(";", Prefs.AllStrings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));

    public (bool Left, bool Right, bool Under) Buttons =>
        (Refs.ToLeftButton.ActiveSelf, Refs.ToRightButton.ActiveSelf, Refs.ToUnderButton.ActiveSelf);
}

static class PoseAssert
{
    /// <summary>The camera stands at the pose of <see cref="CloseUpPoses"/> with this field name.</summary>
    public static void AtPose(SceneNode camera, string pose)
    {
        var expected = (CameraPose)typeof(CloseUpPoses).GetField(pose)!.GetValue(null)!;
        At(camera, expected.Position, expected.Euler);
    }

    public static void At(SceneNode camera, Vector3 position, Vector3 euler)
    {
        Assert.True(Vector3.Distance(position, camera.Position) < 1e-4f, $"camera at {camera.Position}, expected {position}");
        float dot = MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(euler), camera.Rotation));
        Assert.True(dot > 0.99999f, $"camera turned {camera.EulerAngles}, expected {euler}");
    }
}
