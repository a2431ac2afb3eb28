using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// The key visual behind the title and the endings: the office after hours, a big window on the lit city,
/// a desk with the last glowing monitor and the wall clock at 19:00; the endings see the city from outside.
/// </summary>
public static class NightOfficeBackdrop
{
    static readonly Color Building = new(18, 20, 38), BuildingFar = new(30, 30, 58);
    static readonly Color LitWindow = new(255, 214, 130), Wall = new(24, 26, 40, 255);

    public static void BuildOffice(SceneNode canvas)
    {
        var root = Root(canvas, "Backdrop");
        Sky(root);
        City(root);
        // The wall around the window and the window's mullions.
        UiParts.Shape(root, "WallTop", Band(0, 110), Wall);
        UiParts.Shape(root, "WallBottom", Band(520, 200), Wall);
        UiParts.Shape(root, "WallLeft", new UiRect { AnchorMax = new Vector2(0, 1), OffsetMax = new Vector2(90, 0) }, Wall);
        UiParts.Shape(root, "WallRight", new UiRect { AnchorMin = new Vector2(1, 0), OffsetMin = new Vector2(-90, 0) }, Wall);
        // Left edges fall at 86, 358, 630, 902 and 1174. Each bar runs from 106 to 524,
        // overlapping the walls that end at 110 and start at 520, so no sky shows at the joints.
        for (int i = 0; i < 5; i++)
        {
            UiParts.Shape(root, $"Mullion{i}", Rect(86 + i * 272, 106, 12, 418), new Color(52, 56, 76));
        }
        UiParts.Shape(root, "Sill", Rect(86, 516, 1108, 12), new Color(60, 64, 86));
        Clock(root);
        Desk(root);
    }

    public static void BuildStreet(SceneNode canvas)
    {
        var root = Root(canvas, "Backdrop");
        Sky(root);
        City(root);
        UiParts.Shape(root, "Street", Band(600, 120), new Color(14, 14, 24));
        for (int i = 0; i < 8; i++)
        {
            // A post ends at 520 + 80 = 600, where the street begins. Its light is centred on it:
            // 50 + 13 and 60 + 3 both give 63 for the first lamp.
            UiParts.Shape(root, $"Lamp{i}", Rect(60 + i * 165, 520, 6, 80), new Color(70, 70, 90));
            UiParts.Shape(root, $"LampLight{i}", Rect(50 + i * 165, 508, 26, 16), LitWindow, 8f);
        }
    }

    static SceneNode Root(SceneNode canvas, string name)
    {
        var root = canvas.AddChild(name);
        root.Add(UiRect.Fill());
        return root;
    }

    /// <summary>One smooth, dithered gradient from deep blue above to the city's violet glow, over the whole canvas.</summary>
    static void Sky(SceneNode root)
    {
        var sky = root.AddChild("Sky");
        sky.Add(UiRect.Fill());
        sky.Add(new UiImage { Sprite = "sky_night" });
        UiParts.Shape(root, "Moon", Rect(1104, 124, 64, 64), new Color(250, 244, 215), 32f);
    }

    static void City(SceneNode root)
    {
        // A fixed sequence, so the skyline is the same at every start.
        uint seed = 20241219;
        float x = 70;
        for (int b = 0; x < 1220; b++)
        {
            // Widths come out as 60 to 129 and heights as 120 to 349. Width is drawn before
            // height, and swapping them would change the whole skyline.
            float w = 60 + Next(ref seed) % 70, h = 120 + Next(ref seed) % 230;
            bool far = b % 2 == 1;
            // The extra 120 carries every building down to 720, behind the street or the lower
            // wall, whatever its height.
            var building = UiParts.Shape(root, $"Building{b}", Rect(x, 600 - h, w, h + 120), far ? BuildingFar : Building);
            for (float wy = 14; wy < h - 10; wy += 26)
            {
                for (float wx = 10; wx < w - 14; wx += 20)
                {
                    // Lights about two cells in five. Every cell uses up a number, lit or not, so
                    // changing the grid's bounds or steps also reshapes all later buildings.
                    if (Next(ref seed) % 5 < 2)
                    {
                        UiParts.Shape(building, "Window", new UiRect { AnchorMax = Vector2.Zero, OffsetMin = new Vector2(wx, wy), OffsetMax = new Vector2(wx + 9, wy + 13) }, LitWindow.WithAlpha(far ? (byte)150 : (byte)230));
                    }
                }
            }
            // A far building is overlapped 10 units by the next, nearer one; a near building
            // leaves a gap of 4.
            x += w + (far ? -10 : 4);
        }
    }

    static void Clock(SceneNode root)
    {
        // On the wall between the banner's band and the window frame.
        var clock = UiParts.Shape(root, "Clock", Rect(1052, HudLayout.BannerBand + 2, 126, 46), new Color(10, 12, 18), 8f);
        UiParts.Label(clock, "ClockFace", UiRect.Fill(2), "19:00", 32f, bold: true).Color = new Color(255, 90, 80);
    }

    static void Desk(SceneNode root)
    {
        // A soft glow that fades out round the monitor, not a shape with an edge.
        var glow = root.AddChild("MonitorGlow");
        glow.Add(Rect(70, 430, 400, 210));
        glow.Add(new UiImage { Sprite = "monitor_glow", Tint = new Color(90, 160, 255, 120) });
        UiParts.Shape(root, "Monitor", Rect(180, 480, 180, 110), new Color(20, 24, 36), 8f);
        UiParts.Shape(root, "Screen", Rect(190, 490, 160, 88), new Color(110, 180, 255), 4f);
        UiParts.Shape(root, "Stand", Rect(260, 590, 20, 22), new Color(20, 24, 36));
        UiParts.Shape(root, "DeskTop", Rect(150, 610, 980, 22), new Color(70, 52, 40));
        UiParts.Shape(root, "DeskFront", Rect(170, 632, 940, 88), new Color(44, 32, 26));
        UiParts.Shape(root, "Mug", Rect(900, 578, 34, 32), new Color(200, 200, 210), 6f);
        UiParts.Shape(root, "Papers", Rect(960, 596, 140, 14), new Color(230, 230, 220), 2f);
    }

    /// <summary>
    /// Both anchors sit at the parent's top left, so the offsets are plain coordinates there.
    /// </summary>
    static UiRect Rect(float x, float y, float w, float h) => new() { AnchorMax = Vector2.Zero, OffsetMin = new Vector2(x, y), OffsetMax = new Vector2(x + w, y + h) };

    static UiRect Band(float y, float h) => new() { AnchorMax = new Vector2(1, 0), OffsetMin = new Vector2(0, y), OffsetMax = new Vector2(0, y + h) };

    static uint Next(ref uint seed)
    {
        // Relies on the product wrapping at 32 bits. The low bits of such a sequence repeat
        // quickly, so the shift drops them before callers take remainders.
        seed = seed * 1664525u + 1013904223u;
        return seed >> 8;
    }
}
