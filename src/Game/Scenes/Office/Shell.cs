using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>A gap in a wall, measured along the wall, from the floor up to its top.</summary>
readonly record struct Opening(float From, float To, float Top = Shell.DoorHeight);

/// <summary>Floors, ceilings, walls with their openings, doors and windows.</summary>
static class Shell
{
    public const float Height = 2.2f;
    public const float DoorHeight = 1.6f;
    public const float Thickness = 0.1f;

    public static void Floor(SceneNode parent, float x0, float x1, float z0, float z1, Material material) =>
        Block(parent, "Floor", V((x0 + x1) / 2, -0.025f, (z0 + z1) / 2), V(x1 - x0, 0.05f, z1 - z0), material);

    public static void Ceiling(SceneNode parent, float x0, float x1, float z0, float z1) =>
        Block(parent, "Ceiling", V((x0 + x1) / 2, Height + 0.025f, (z0 + z1) / 2), V(x1 - x0, 0.05f, z1 - z0), Palette.CeilingTiles);

    public const float SkirtingHeight = 0.08f;
    const float SkirtingDepth = 0.012f;

    /// <summary>A wall along z at a fixed x, from z0 to z1, with openings given in z; skirting on both faces.</summary>
    public static void WallAlongZ(SceneNode parent, float x, float z0, float z1, Material material, float height = Height, params Opening[] openings) =>
        Segments(z0, z1, height, openings, (a, b, y0, y1) =>
        {
            Block(parent, "Wall", V(x, (y0 + y1) / 2, (a + b) / 2), V(Thickness, y1 - y0, b - a), material);
            if (y0 == 0f)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    Skirting(parent, V(x + side * (Thickness + SkirtingDepth) / 2, SkirtingHeight / 2, (a + b) / 2), V(SkirtingDepth, SkirtingHeight, b - a));
                }
            }
        });

    /// <summary>A wall along x at a fixed z, from x0 to x1, with openings given in x; skirting on both faces.</summary>
    public static void WallAlongX(SceneNode parent, float z, float x0, float x1, Material material, float height = Height, params Opening[] openings) =>
        Segments(x0, x1, height, openings, (a, b, y0, y1) =>
        {
            Block(parent, "Wall", V((a + b) / 2, (y0 + y1) / 2, z), V(b - a, y1 - y0, Thickness), material);
            if (y0 == 0f)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    Skirting(parent, V((a + b) / 2, SkirtingHeight / 2, z + side * (Thickness + SkirtingDepth) / 2), V(b - a, SkirtingHeight, SkirtingDepth));
                }
            }
        });

    static void Segments(float start, float end, float height, Opening[] openings, Action<float, float, float, float> piece)
    {
        float at = start;
        foreach (var o in openings.OrderBy(o => o.From))
        {
            if (o.From > at)
            {
                piece(at, o.From, 0f, height);
            }
            if (o.Top < height)
            {
                piece(o.From, o.To, o.Top, height);
            }
            at = o.To;
        }
        if (end > at)
        {
            piece(at, end, 0f, height);
        }
    }

    /// <summary>
    /// A closed door in an opening: the panel with a handle and a frame, facing the node's -z. The node sits at the
    /// middle of the opening's foot, turned so that its -z faces the side the player stands on.
    /// </summary>
    public static SceneNode Door(SceneNode parent, string name, Vector3 foot, float yaw, float width, Material panel, float height = DoorHeight)
    {
        var door = Node(parent, name, foot, yaw);
        Box(door, V(0, height / 2, 0), V(width - 0.02f, height - 0.01f, 0.04f), panel);
        Shape(door, ShapeKind.Cylinder, V(width * 0.36f, height * 0.5f, -0.04f), V(0.03f, 0.05f, 0.03f), Palette.Metal);
        Box(door, V(width * 0.36f, height * 0.5f, -0.03f), V(0.1f, 0.018f, 0.02f), Palette.Metal);
        Collider(door, V(0, height / 2, -0.01f), V(width, height, 0.07f));
        // The frame stands a little into the opening, so that its faces there are not in one plane with the wall's,
        // and the jambs stop under the head, so that no face of one runs in one plane across the other.
        var frame = Node(parent, name + "Frame", foot, yaw);
        const float Lining = 0.002f, Sunk = 0.02f;
        float jambHeight = height - Lining + Sunk;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(frame, V(side * (width / 2 + 0.02f - Lining), jambHeight / 2 - Sunk, -0.01f), V(0.04f, jambHeight, Thickness + 0.03f), Palette.DoorFrame);
        }
        Box(frame, V(0, height - Lining + 0.02f, -0.01f), V(width + 0.08f - 2 * Lining, 0.04f, Thickness + 0.03f), Palette.DoorFrame);
        return Moving(door);
    }

    /// <summary>
    /// A window on a wall's inner face: the dusk sky (one smooth gradient from the horizon up), far buildings, a frame and a sill. The node sits on
    /// the wall face at the window's middle, turned so that its -z faces the room.
    /// </summary>
    public static SceneNode Window(SceneNode parent, string name, Vector3 centre, float yaw, float width, float height)
    {
        var window = Node(parent, name, centre, yaw);
        // The texture's height spans the window's, so the horizon's glow sits on the sill.
        var sky = new Material(Color.White) { Texture = "sky_dusk", TextureScale = 1f / height, Unlit = true };
        Shape(window, ShapeKind.Quad, V(0, 0, -0.004f), V(width, height, 0), sky);
        var city = new Material(Color.Black) { Emissive = Color.Hex(0x141a2c) };
        var lit = new Material(Color.Black) { Emissive = Color.Hex(0xf0c070) };
        float[] heights = [0.28f, 0.42f, 0.22f, 0.36f, 0.3f];
        float w = width / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            float h = height * heights[i];
            float x = -width / 2 + w * (i + 0.5f);
            Shape(window, ShapeKind.Quad, V(x, -height / 2 + h / 2, -0.006f), V(w * 0.86f, h, 0), city);
            Shape(window, ShapeKind.Quad, V(x - w * 0.15f, -height / 2 + h * 0.6f, -0.007f), V(w * 0.12f, h * 0.08f, 0), lit);
            Shape(window, ShapeKind.Quad, V(x + w * 0.18f, -height / 2 + h * 0.35f, -0.007f), V(w * 0.12f, h * 0.08f, 0), lit);
        }
        Shape(window, ShapeKind.Quad, V(0, 0, -0.012f), V(width, height, 0), Palette.Glass);
        Box(window, V(0, height / 2 + 0.025f, -0.03f), V(width + 0.1f, 0.05f, 0.06f), Palette.White);
        Box(window, V(0, -height / 2 - 0.025f, -0.05f), V(width + 0.14f, 0.05f, 0.1f), Palette.White);
        Box(window, V(-width / 2 - 0.025f, 0, -0.03f), V(0.05f, height, 0.06f), Palette.White);
        Box(window, V(width / 2 + 0.025f, 0, -0.03f), V(0.05f, height, 0.06f), Palette.White);
        Box(window, V(0, 0, -0.025f), V(0.03f, height, 0.04f), Palette.White);
        return window;
    }

    /// <summary>A glowing ceiling panel with the point light it stands for.</summary>
    public static void CeilingLight(SceneNode parent, Vector3 at, Color color, float intensity = 1f, float range = 4.5f, Material? panel = null)
    {
        var light = Node(parent, "CeilingLight", V(at.X, Height - 0.012f, at.Z));
        Box(light, Vector3.Zero, V(0.6f, 0.02f, 0.3f), panel ?? Palette.CeilingPanel);
        var source = Node(light, "Light", V(0, -0.25f, 0));
        source.Add(new PointLight(color, intensity, range));
    }

    /// <summary>A skirting board along a wall, a thin wooden strip at the floor.</summary>
    public static void Skirting(SceneNode parent, Vector3 centre, Vector3 size) => Block(parent, "Skirting", centre, size, Palette.Skirting, solid: false);
}
