using System.Numerics;
using Overtime.Engine;
using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// A soft dark patch on the surface under each upright thing drawn with live light that stands on the static
/// merge: the bake leaves what moves out of its shadows, so this is the shade it casts where it touches down. The
/// patch follows the thing as it moves and goes with it.
/// </summary>
public sealed class ContactShade
{
    /// <summary>How far above a surface a thing's bottom may float and still cast its patch, fading out.</summary>
    const float Reach = 0.03f;

    /// <summary>How far a patch reaches past the thing's footprint, in scene units and as a share of its size.</summary>
    const float Margin = 0.02f, Spread = 1.35f;

    const float Darkest = 0.55f;

    readonly Dictionary<MeshShape, float?> tops = [];
    readonly List<(Matrix4x4 Transform, float Alpha)> patches = [];
    Scene? scene;

    /// <summary>The patches under these shapes as they stand now, on the tops of the merged boxes (raylib space).</summary>
    public IReadOnlyList<(Matrix4x4 Transform, float Alpha)> Under(Scene current, IEnumerable<(MeshShape Shape, Matrix4x4 World)> live, IReadOnlyList<Occluder> solids)
    {
        if (!ReferenceEquals(current, scene))
        {
            scene = current;
            tops.Clear();
        }
        patches.Clear();
        foreach (var (shape, world) in live)
        {
            if (shape.Kind is not (ShapeKind.Box or ShapeKind.Cylinder or ShapeKind.Sphere) || Occluder.Of(shape, world) is not { } box)
            {
                continue;
            }
            // The surface a thing stands on is found where it is first seen, as built.
            if (!tops.TryGetValue(shape, out var top))
            {
                tops[shape] = top = TopUnder(box, solids);
            }
            float gap = box.Bounds().Min.Y - (top ?? float.NaN);
            if (gap is >= -0.01f and <= Reach && Footprint(box) is { } footprint)
            {
                var (across, along) = footprint;
                var at = new Vector3(box.Centre.X, top!.Value + 0.002f, box.Centre.Z);
                var transform = new Matrix4x4(
                    across.X, 0, across.Z, 0,
                    0, 1, 0, 0,
                    along.X, 0, along.Z, 0,
                    at.X, at.Y, at.Z, 1);
                patches.Add((transform, Darkest * (1f - MathF.Max(gap, 0f) / Reach)));
            }
        }
        return patches;
    }

    /// <summary>
    /// The patch's two sides, flat on the ground, from the box's two axes that lie nearest level: each its length
    /// spread a little; none when the box stands on an edge.
    /// </summary>
    static (Vector3 Across, Vector3 Along)? Footprint(Occluder box)
    {
        (Vector3 Axis, float Half)[] axes = [(box.AxisX, box.Half.X), (box.AxisY, box.Half.Y), (box.AxisZ, box.Half.Z)];
        int up = 0;
        for (int i = 1; i < 3; i++)
        {
            if (MathF.Abs(axes[i].Axis.Y) > MathF.Abs(axes[up].Axis.Y))
            {
                up = i;
            }
        }
        if (MathF.Abs(axes[up].Axis.Y) < 0.95f)
        {
            return null;
        }
        Vector3 Side(int i) => Vector3.Normalize(axes[i].Axis with { Y = 0 }) * (axes[i].Half * 2f * Spread + Margin * 2);
        return (Side((up + 1) % 3), Side((up + 2) % 3));
    }

    /// <summary>The highest top of a merged box under the thing's centre that its bottom is near.</summary>
    static float? TopUnder(Occluder thing, IReadOnlyList<Occluder> solids)
    {
        float bottom = thing.Bounds().Min.Y;
        float? best = null;
        foreach (var solid in solids)
        {
            var (min, max) = solid.Bounds();
            if (thing.Centre.X >= min.X && thing.Centre.X <= max.X && thing.Centre.Z >= min.Z && thing.Centre.Z <= max.Z
                && bottom - max.Y is >= -0.01f and <= Reach && max.Y > (best ?? float.MinValue))
            {
                best = max.Y;
            }
        }
        return best;
    }

    public int Count => patches.Count;
}

/// <summary>What draws the patches: a unit square facing up with a round soft falloff, darkening what lies under it.</summary>
public sealed class ContactPatches : IDisposable
{
    readonly Mesh quad;
    readonly Texture2D falloff;

    public ContactPatches()
    {
        quad = GpuMesh.Upload([
            new(new(-0.5f, 0, -0.5f), Vector3.UnitY, new(0, 0)), new(new(-0.5f, 0, 0.5f), Vector3.UnitY, new(0, 1)), new(new(0.5f, 0, 0.5f), Vector3.UnitY, new(1, 1)),
            new(new(-0.5f, 0, -0.5f), Vector3.UnitY, new(0, 0)), new(new(0.5f, 0, 0.5f), Vector3.UnitY, new(1, 1)), new(new(0.5f, 0, -0.5f), Vector3.UnitY, new(1, 0)),
        ])[0];
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        falloff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(falloff, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(falloff, TextureWrap.Clamp);
    }

    /// <summary>Draws those in view black with their alpha, in the pass without depth writes; returns the draw calls made.</summary>
    public unsafe int Draw(IReadOnlyList<(Matrix4x4 Transform, float Alpha)> patches, Frustum frustum, Raylib_cs.Material material, LitShader shader)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = falloff;
        shader.SetSurface(Overtime.Engine.Color.Black, false);
        int drawn = 0;
        foreach (var (transform, alpha) in patches)
        {
            var reach = new Vector3(MathF.Max(new Vector3(transform.M11, 0, transform.M13).Length(), new Vector3(transform.M31, 0, transform.M33).Length()));
            if (!frustum.MayShow(transform.Translation - reach, transform.Translation + reach))
            {
                continue;
            }
            drawn++;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(alpha * 255));
            Raylib.DrawMesh(quad, material, Boundary.ForRaylib(transform));
        }
        return drawn;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(quad);
        Raylib.UnloadTexture(falloff);
    }
}
