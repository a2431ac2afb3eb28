/*
 * Builds a scene in code that shows the renderer's features side by side: textured, plain and
 * glowing shapes, point lights, text in the world, and a canvas with a panel, buttons and a
 * scrolling strip. Build adds the room under one world node, then the canvas items, and returns
 * the finished scene; the host serves only to load the strip's pictures. Positions are worked out
 * by hand so that things touch, so moving or resizing the desk means moving its legs and what
 * stands on it.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Demo;

/// <summary>A small room of shapes, lights and Japanese text to look at the renderer with (--scene Demo).</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static Scene Build(GameHost host)
    {
        var scene = new Scene(Name);
        scene.Lighting.Ambient = new Color(70, 70, 80);
        var world = scene.Root.AddChild("World");
        var camera = scene.Root.AddChild("Main Camera");
        camera.Add(new Camera(60f));
        camera.SetPose(new Vector3(0, 1.6f, -3.5f), new Vector3(12, 0, 0));
        scene.MainCamera = camera;

        // Shapes are centred on their position: 0.1 thick at -0.05 puts the floor's top at height
        // 0, where the legs and the ball rest.
        Box(world, "Floor", new(0, -0.05f, 2), new(8, 0.1f, 8), new Material(new Color(150, 120, 90)));
        Box(world, "BackWall", new(0, 1.5f, 5), new(8, 3, 0.1f), new Material(new Color(220, 220, 210)));
        Box(world, "LeftWall", new(-4, 1.5f, 2), new(0.1f, 3, 8), new Material(new Color(200, 205, 215)));
        // The top lies at 0.72 + 0.03 = 0.75. Cup, lamp and dial are each placed at 0.75 plus half
        // their height, for the cup 0.75 + 0.07 = 0.82.
        Box(world, "Desk", new(0, 0.72f, 2), new(1.6f, 0.06f, 0.8f), new Material(Color.White) { Texture = "wood_desk" });
        Box(world, "Rug", new(1.5f, 0.01f, 1.5f), new(1.5f, 0.02f, 1f), new Material(Color.White) { Texture = "floor_carpet", TextureScale = 2f });
        for (int i = 0; i < 4; i++)
        {
            // Parity picks the side and i < 2 the row: leg 0 stands at (-0.75, 1.65), leg 1 at
            // (0.75, 1.65), leg 2 at (-0.75, 2.35).
            Box(world, $"Leg{i}", new(i % 2 == 0 ? -0.75f : 0.75f, 0.36f, i < 2 ? 1.65f : 2.35f), new(0.05f, 0.72f, 0.05f), new Material(new Color(60, 60, 60)));
        }
        var cup = world.AddChild("Cup");
        cup.LocalPosition = new(0.4f, 0.82f, 1.9f);
        cup.Add(new MeshShape(ShapeKind.Cylinder, new(0.12f, 0.14f, 0.12f), new Material(new Color(230, 60, 50))));
        var ball = world.AddChild("Ball");
        ball.LocalPosition = new(-1.6f, 0.3f, 1.2f);
        ball.Add(new MeshShape(ShapeKind.Sphere, new(0.6f, 0.6f, 0.6f), new Material(new Color(60, 120, 220))));
        var lamp = Box(world, "Lamp", new(-0.5f, 0.85f, 2.1f), new(0.12f, 0.2f, 0.12f), new Material(new Color(60, 60, 60)) { Emissive = new Color(255, 200, 80) });
        // The emissive material only makes the lamp itself glow; this light is what reaches the
        // things around it.
        lamp.Add(new PointLight(new Color(255, 210, 150), 1.2f, 3f));
        var ceiling = world.AddChild("CeilingLight");
        ceiling.LocalPosition = new(0, 2.8f, 1);
        ceiling.Add(new PointLight(Color.White, 0.8f, 6f));

        var sign = world.AddChild("Sign");
        // The wall's face is at 5 - 0.05 = 4.95, so the text floats 0.01 in front of it and does
        // not fight with it for depth.
        sign.SetPose(new Vector3(0, 2.1f, 4.94f), Vector3.Zero);
        sign.Add(new WorldText("残業オフィス\nOvertime Office", 0.25f, new Color(30, 30, 40)));
        var dial = Box(world, "Dial", new(0.7f, 0.82f, 1.8f), new(0.14f, 0.14f, 0.02f), new Material(new Color(240, 240, 240)));
        dial.Add(new WorldText("7", 0.1f, Color.Black));
        dial.Get<MeshShape>()!.Static = false;

        var panel = scene.Canvas.AddChild("Panel");
        panel.Add(UiRect.At(new(0.5f, 1f), new(0, -110), new(900, 170)));
        panel.Add(new UiImage { Tint = new Color(20, 20, 30, 220), CornerRadius = 16, Border = Color.White, BorderWidth = 3 });
        var text = panel.AddChild("Text");
        text.Add(UiRect.Fill(24));
        // More than 40 Japanese characters at size 30 cannot fit on one line of a panel 900 wide,
        // so the label shows how mixed text breaks.
        text.Add(new TextLabel { Text = "社長は残業を終えて帰りたい。オフィスのどこかに出口の鍵があるはずだ。「よし、探してみよう！」 The office is quiet tonight.", Size = 30 });
        // TintFlip looks for a node of this name; under another name, benchmarking this scene
        // would have no single button to change.
        var button = scene.Canvas.AddChild("MenuButton");
        button.Add(UiRect.At(new(1f, 0f), new(-90, 50), new(150, 60)));
        button.Add(new UiImage { Tint = new Color(40, 90, 160), CornerRadius = 12 });
        button.Add(new UiButton());
        var label = button.AddChild("Label");
        label.Add(UiRect.Fill());
        label.Add(new TextLabel { Text = "メニュー", Align = TextAlign.Center, Bold = true, Size = 28 });
        var off = scene.Canvas.AddChild("DisabledButton");
        off.Add(UiRect.At(new(0f, 0f), new(90, 50), new(150, 60)));
        off.Add(new UiImage { Tint = new Color(40, 90, 160), CornerRadius = 12 });
        // Same size and tint as the menu button, so the two show what Pressable alone does to the
        // picture.
        off.Add(new UiButton { Pressable = false });
        var offLabel = off.AddChild("Label");
        offLabel.Add(UiRect.Fill());
        offLabel.Add(new TextLabel { Text = "ヒント", Align = TextAlign.Center, Size = 28 });
        var strip = scene.Canvas.AddChild("Strip");
        strip.Add(UiRect.At(new(0.5f, 0f), new(0, 60), new(400, 90)));
        strip.Add(new UiImage { Tint = new Color(0, 0, 0, 140), CornerRadius = 8 });
        var scroll = strip.Add(new UiScrollView());
        var content = strip.AddChild("Content");
        content.Add(UiRect.Fill());
        scroll.Content = content;
        string[] items = ["Rope", "Cheese", "Coin", "Key", "Ladder", "Towel"];
        for (int i = 0; i < items.Length; i++)
        {
            var slot = content.AddChild(items[i]);
            // Anchored to the left edge over the full height: 80 wide with gaps of 10, so slot 2
            // spans 190 to 270.
            slot.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new(0, 1), OffsetMin = new(10 + i * 90, 5), OffsetMax = new(90 + i * 90, -5) });
            var image = slot.Add(new UiImage { Tint = i == 0 ? Color.White : new Color(125, 125, 125, 125) });
            // The picture can arrive in a later frame, and null if there is none. Each pass has
            // its own image variable, so a late answer still reaches the right slot.
            host.Assets.LoadPicture(items[i], p => image.Picture = p);
        }
        // The last slot ends at 540 in a strip 400 wide, so there is content to scroll to; 50
        // leaves slots cut off at the edges to show the clipping.
        scroll.ScrollBy(50);
        return scene;
    }

    /// <summary>
    /// Returns the node so that callers can hang a light or text on the shape, as the lamp and the
    /// dial do.
    /// </summary>
    static SceneNode Box(SceneNode parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = position;
        node.Add(new MeshShape(ShapeKind.Box, size, material));
        return node;
    }
}
