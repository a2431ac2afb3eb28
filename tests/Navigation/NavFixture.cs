using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Navigation;

/// <summary>
/// A playable scene without the office: the real navigation buttons, message panel and menu, plus the
/// fridge doors, the drawer with its hook, and whatever a test adds to the world.
/// </summary>
static class NavFixture
{
    public const string Name = "NavFixture";
    public const float Dt = 1f / 30f;

    public static GameHost Host(bool tutorial = false, Action<SceneRefs>? addToWorld = null)
    {
        var host = new GameHost(new HostServices());
        host.Prefs.SetBool(SaveKeys.IsTutorial, tutorial);
        host.Register(Name, _ => Build(Name, addToWorld));
        host.LoadScene(Name);
        return host;
    }

    /// <summary>Every real scene, with this fixture standing in for the game scene; starts at the title.</summary>
    public static GameHost Game()
    {
        var host = new GameHost(new HostServices());
        SceneRegistry.RegisterAll(host);
        host.Register(GameScenes.Game, _ => Build(GameScenes.Game, null));
        host.LoadScene(GameScenes.Title);
        return host;
    }

    static Scene Build(string name, Action<SceneRefs>? addToWorld)
    {
        var scene = new Scene(name);
        var refs = SceneRefs.Create(scene);
        refs.World.AddChild("Door_Fridge_L");
        refs.World.AddChild("Door_Fridge_R");
        refs.World.AddChild("KiritaniDrawer").AddChild("Hook");
        refs.World.AddChild("Fridge_01");
        FurnitureWiring.AttachFridgeAndDrawer(refs);
        addToWorld?.Invoke(refs);
        NavigationUi.Build(refs);
        MessagePanelUi.Build(refs);
        MenuUi.Build(refs, withHints: true);
        return scene;
    }

    public static void Frames(this GameHost host, int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            host.Frame(Dt, new InputState());
        }
    }

    public static void ClickAt(this GameHost host, Vector2 point)
    {
        host.Frame(Dt, new InputState { Position = point, PointerDown = true, PointerHeld = true });
        host.Frame(Dt, new InputState { Position = point });
    }

    public static void PressKey(this GameHost host, Key key)
    {
        var input = new InputState();
        input.Press(key);
        host.Frame(Dt, input);
    }

    /// <summary>Plays script lines through the real picking and buttons; fails the test on the first failing line.</summary>
    public static void Play(this GameHost host, params string[] lines)
    {
        var runner = HeadlessGame.Run(host, lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    public static SceneNode Node(this GameHost host, string name) => host.FindAny(name) ?? throw new InvalidOperationException($"no node {name}");

    public static bool Shown(this GameHost host, string name) => host.Node(name).ActiveInHierarchy;

    /// <summary>The left, right and under buttons as "S" (shown) or "H" (hidden), e.g. "SHH".</summary>
    public static string Buttons(this GameHost host) =>
        string.Concat(new[] { "ToLeftButton", "ToRightButton", "ToUnderButton" }.Select(b => host.Node(b).ActiveSelf ? "S" : "H"));

    public static void SetButtons(this GameHost host, string states)
    {
        var names = new[] { "ToLeftButton", "ToRightButton", "ToUnderButton" };
        for (int i = 0; i < 3; i++)
        {
            host.Node(names[i]).SetActive(states[i] == 'S');
        }
    }
}
