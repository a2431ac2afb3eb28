using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Scenes;
using Overtime.Game.Ui;

namespace Overtime.Tests.Items;

/// <summary>
/// A small scene with every node the item rules are wired to, built by the real items wiring and the real
/// strip and detail view, so the rules can be driven without the office around them.
/// </summary>
sealed class ItemsFixture
{
    public const string SceneName = "ItemsFixture";

    /// <summary>Every world object the pickup and the room restorer are wired to.</summary>
    public static readonly string[] WorldNames = [.. PickupRules.ObjectNames.Concat(RoomRows.All.Select(r => r.Node)).Distinct()];

    public ItemsFixture(Action<PreferenceStore>? prepare = null, HostServices? services = null, bool withRoom = true)
    {
        Host = new GameHost(services ?? new HostServices());
        prepare?.Invoke(Host.Prefs);
        Host.Register(SceneName, _ =>
        {
            var scene = new Scene(SceneName);
            Refs = SceneRefs.Create(scene);
            foreach (var name in WorldNames)
            {
                Refs.World.AddChild("Room").AddChild(name);
            }
            MessagePanelUi.Build(Refs);
            if (withRoom)
            {
                ItemsWiring.Attach(Refs);
            }
            InventoryUi.Build(Refs);
            return scene;
        });
        Host.LoadScene(SceneName);
        Frame();
    }

    public GameHost Host { get; }
    public SceneRefs Refs { get; private set; } = null!;
    public PreferenceStore Prefs => Host.Prefs;
    public List<string> Played => ((RecordingAudio)Host.Audio).Played;

    /// <summary>The last message given to the panel, all its pages; null when none was.</summary>
    public string? Message => Refs.MessagePanel.Get<MessageTypewriter>()!.Message;

    public SceneNode World(string name) => Refs.World.FindDescendant(name)!;
    public SceneNode Slot(string name) => Refs.Content.FindDescendant(name)!;
    public SceneNode Ui(string name) => Host.FindAny(name)!;

    public void Frame(InputState? input = null) => Host.Frame(1f / 30f, input ?? new InputState());

    /// <summary>The slots the strip shows, in their order.</summary>
    public IEnumerable<string> ShownSlots => Refs.Content.Children.Where(c => c.ActiveSelf).Select(c => c.Name);

    /// <summary>Presses a UI node where a player would, through the real hit test.</summary>
    public void Press(SceneNode node)
    {
        var at = UiLayout.VisibleRectOf(node).Center;
        Assert.Same(node, UiHitTest.TopmostAt(Host, at));
        Frame(new InputState { Position = at, PointerDown = true, PointerHeld = true });
        Frame();
    }
}
