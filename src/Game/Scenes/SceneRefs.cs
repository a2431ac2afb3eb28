using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>
/// The nodes every part of a playable scene is wired to. They are created first, empty and in drawing
/// order, and each builder fills in its own: the navigation buttons, the strip, the panels.
/// </summary>
public sealed class SceneRefs
{
    SceneRefs(Scene scene)
    {
        Scene = scene;
        World = scene.Root.AddChild("World");
        MainCamera = scene.Root.AddChild("Main Camera");
        MainCamera.Add(new Camera(60f));
        scene.MainCamera = MainCamera;
        Items = scene.Root.AddChild("Items");
        SE = scene.Root.AddChild("SE");
        SE.Add(new SoundSource());
        SE.Add(SoundEffectPlayer.WithStandardClips());

        Hud = Layer(scene, "HudLayer");
        ScrollView = Hud.AddChild("ScrollView");
        Content = ScrollView.AddChild("Content");
        ToLeftButton = Hud.AddChild("ToLeftButton");
        ToRightButton = Hud.AddChild("ToRightButton");
        ToUnderButton = Hud.AddChild("ToUnderButton");
        MenuButton = Hud.AddChild("MenuButton");
        MemoCameraButton = Hud.AddChild(MemoUi.CameraButtonName);
        scene.Services.Add(new Hud(new(ToLeftButton, ToRightButton, ToUnderButton), MenuButton, ScrollView, MemoCameraButton));
        scene.Services.Add(new CloseUpExit());
        Panels = Layer(scene, "PanelLayer");
        MessagePanel = Layer(scene, "MessageLayer").AddChild("MessagePanel");
        Menu = Layer(scene, "MenuLayer");
    }

    public Scene Scene { get; }

    /// <summary>Parent of the rooms and everything in them.</summary>
    public SceneNode World { get; }
    public SceneNode MainCamera { get; }

    /// <summary>Carries the room restorer.</summary>
    public SceneNode Items { get; }

    /// <summary>Carries the scene's sound player.</summary>
    public SceneNode SE { get; }

    /// <summary>Navigation buttons, the inventory strip and the menu button.</summary>
    public SceneNode Hud { get; }
    public SceneNode ScrollView { get; }
    public SceneNode Content { get; }
    public SceneNode ToLeftButton { get; }
    public SceneNode ToRightButton { get; }
    public SceneNode ToUnderButton { get; }
    public SceneNode MenuButton { get; }

    /// <summary>The memo camera's button, between the strip and the menu button.</summary>
    public SceneNode MemoCameraButton { get; }

    /// <summary>The item detail view and other panels over the HUD.</summary>
    public SceneNode Panels { get; }
    public SceneNode MessagePanel { get; }

    /// <summary>The menu and the hint panels, over the message panel.</summary>
    public SceneNode Menu { get; }

    public static SceneRefs Create(Scene scene) => new(scene);

    static SceneNode Layer(Scene scene, string name)
    {
        var layer = scene.Canvas.AddChild(name);
        layer.Add(UiRect.Fill());
        return layer;
    }
}
