using System.Numerics;

namespace Overtime.Engine;

/// <summary>The primitive a MeshShape draws.</summary>
public enum ShapeKind
{
    Box,
    Cylinder,
    Sphere,
    /// <summary>A flat rectangle in the node's local x-y plane, facing -z (towards a viewer in front of it).</summary>
    Quad,
    /// <summary>A ring lying in the local x-z plane: size x and z are its outer diameters, y the thickness of its tube.</summary>
    Torus,
}

/// <summary>How a surface looks: base colour, optional texture from assets, and light it gives off itself.</summary>
public sealed record Material(Color Albedo)
{
    /// <summary>A texture address under assets/textures or assets/pictures, or null.</summary>
    public string? Texture { get; init; }

    /// <summary>Texture repeats per scene unit (tiling on large surfaces).</summary>
    public float TextureScale { get; init; } = 1f;

    /// <summary>Self-lit colour for screens, lamps and glowing buttons; black for none.</summary>
    public Color Emissive { get; init; } = Color.Black;

    /// <summary>Shown in its own colours whatever the light: the sky outside a window.</summary>
    public bool Unlit { get; init; }

    public bool Transparent => Albedo.A < 255;
}

/// <summary>A primitive drawn at the node's pose, sized in the node's local units.</summary>
public sealed class MeshShape(ShapeKind kind, Vector3 size, Material material) : Component
{
    public ShapeKind Kind { get; } = kind;
    public Vector3 Size { get; set => Set(ref field, value, VisualLayer.Scene); } = size;
    public Vector3 Offset { get; set => Set(ref field, value, VisualLayer.Scene); }
    public Material Material { get; set => Set(ref field, value, VisualLayer.Scene); } = material;

    /// <summary>Static shapes may be merged by the renderer; set false for anything that moves or changes.</summary>
    public bool Static { get; set => Set(ref field, value, VisualLayer.Scene); } = true;
}

/// <summary>Text drawn on a flat label in the world, facing -z like a <see cref="ShapeKind.Quad"/>.</summary>
public sealed class WorldText(string text, float height, Color color) : Component
{
    public string Text { get; set => Set(ref field, value, VisualLayer.Scene); } = text;

    /// <summary>Height of one line in scene units.</summary>
    public float LineHeight { get; set => Set(ref field, value, VisualLayer.Scene); } = height;
    public Color Color { get; set => Set(ref field, value, VisualLayer.Scene); } = color;
    public TextAlign Align { get; set => Set(ref field, value, VisualLayer.Scene); } = TextAlign.Center;
    public bool Bold { get; set => Set(ref field, value, VisualLayer.Scene); }
}

/// <summary>A light at the node's position that fades out by its range.</summary>
public sealed class PointLight(Color color, float intensity, float range) : Component
{
    public Color Color { get; set => Set(ref field, value, VisualLayer.Scene); } = color;
    public float Intensity { get; set => Set(ref field, value, VisualLayer.Scene); } = intensity;
    public float Range { get; set => Set(ref field, value, VisualLayer.Scene); } = range;
}

/// <summary>The node's view: looks along its forward (+z), vertical field of view in degrees.</summary>
public sealed class Camera(float fieldOfView = 60f) : Component
{
    public float FieldOfView { get; set => Set(ref field, value, VisualLayer.Scene); } = fieldOfView;
    public float Near { get; set => Set(ref field, value, VisualLayer.Scene); } = 0.02f;
    public float Far { get; set => Set(ref field, value, VisualLayer.Scene); } = 60f;
}

/// <summary>An oriented box in the node's local space that clicks can hit.</summary>
public sealed class BoxCollider(Vector3 size) : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = size;
}
