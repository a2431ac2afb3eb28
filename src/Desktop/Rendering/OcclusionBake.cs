using System.Numerics;
using Overtime.Engine;
using System.Runtime.CompilerServices;

namespace Overtime.Desktop.Rendering;

/// <summary>A solid the bake darkens against: an oriented box in raylib space (round shapes by their box, shrunk).</summary>
public readonly record struct Occluder(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    /// <summary>The box a shape fills in raylib world space, shrunk by <paramref name="fill"/>; null when it is flat.</summary>
    public static Occluder? Of(MeshShape shape, Matrix4x4 world, float fill = 1f)
    {
        var m = Boundary.Transform(world);
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var half = shape.Size / 2f * fill * new Vector3(x.Length(), y.Length(), z.Length());
        if (half.X <= 0 || half.Y <= 0 || half.Z <= 0)
        {
            return null;
        }
        return new Occluder(Vector3.Transform(Boundary.Point(shape.Offset), m), Vector3.Normalize(x), Vector3.Normalize(y), Vector3.Normalize(z), half);
    }

    /// <summary>The box's corners' bounds in world space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var reach = Vector3.Abs(AxisX * Half.X) + Vector3.Abs(AxisY * Half.Y) + Vector3.Abs(AxisZ * Half.Z);
        return (Centre - reach, Centre + reach);
    }

    /// <summary>Signed distance from a point to the box: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        var d = p - Centre;
        var q = Vector3.Abs(new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ))) - Half;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }
}

/// <summary>
/// Ambient occlusion for the static merge's vertices: how much of the open space just in front of a surface is
/// taken by solids, sampled along its normal. Corners, the floor under a desk and the wall behind a cabinet
/// come out darker, with a soft falloff over about half a unit. Worked out once when a merged cell is built,
/// so a frame pays only one multiply per vertex.
/// </summary>
public sealed class OcclusionBake
{
    /// <summary>How far from a surface the samples go, in scene units.</summary>
    static readonly float[] Steps = [0.04f, 0.12f, 0.25f, 0.45f, 0.7f];

    /// <summary>How much light a surface loses where every sample lies in a solid, as along a room's inner corner.</summary>
    const float Strength = 0.6f;

    public const float Reach = 0.7f;

    const float CellSize = 0.5f;

    readonly Occluder[] occluders;
    readonly (Vector3 Min, Vector3 Max)[] bounds;
    readonly Dictionary<(int, int, int), int[]> cells = [];

    public OcclusionBake(IReadOnlyList<Occluder> solids)
    {
        occluders = [.. solids];
        bounds = [.. occluders.Select(o => o.Bounds())];
        Solids = occluders;
        var lists = new Dictionary<(int, int, int), List<int>>();
        for (int i = 0; i < occluders.Length; i++)
        {
            var (min, max) = bounds[i];
            // A sample up to Reach out sees solids up to twice that far from the surface point.
            var (lo, hi) = (Cell(min - new Vector3(2 * Reach)), Cell(max + new Vector3(2 * Reach)));
            for (int x = lo.X; x <= hi.X; x++)
            {
                for (int y = lo.Y; y <= hi.Y; y++)
                {
                    for (int z = lo.Z; z <= hi.Z; z++)
                    {
                        if (!lists.TryGetValue((x, y, z), out var list))
                        {
                            lists[(x, y, z)] = list = [];
                        }
                        list.Add(i);
                    }
                }
            }
        }
        foreach (var (key, list) in lists)
        {
            cells[key] = [.. list];
        }
    }

    public IReadOnlyList<Occluder> Solids { get; }

    /// <summary>The solids that can shade anything between two corners, in a fixed order.</summary>
    public IEnumerable<Occluder> SolidsNear(Vector3 min, Vector3 max)
    {
        var (from, to) = (min - new Vector3(2 * Reach), max + new Vector3(2 * Reach));
        return occluders.Where((_, i) =>
        {
            var (lo, hi) = bounds[i];
            return lo.X <= to.X && lo.Y <= to.Y && lo.Z <= to.Z && hi.X >= from.X && hi.Y >= from.Y && hi.Z >= from.Z;
        });
    }

    /// <summary>Light kept at a point of a surface facing along <paramref name="normal"/>: 1 in the open, less near solids.</summary>
    // Runs once per scene, so it is compiled optimised straight away rather than first in the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Shade(Vector3 position, Vector3 normal)
    {
        if (!cells.TryGetValue(Cell(position), out var near))
        {
            return 1f;
        }
        // A sample a step out is at most that step closer to a solid than the surface point is, so a solid
        // counts only for the steps longer than half its distance.
        Span<(int Index, float Distance)> close = stackalloc (int, float)[near.Length];
        int count = 0;
        foreach (var i in near)
        {
            float d = occluders[i].Distance(position);
            if (d < 2 * Reach)
            {
                close[count++] = (i, d);
            }
        }
        float occlusion = 0f;
        foreach (var step in Steps)
        {
            var p = position + normal * step;
            float free = step;
            for (int k = 0; k < count; k++)
            {
                if (close[k].Distance < 2 * step)
                {
                    free = MathF.Min(free, occluders[close[k].Index].Distance(p));
                }
            }
            occlusion += MathF.Min((step - MathF.Max(free, 0f)) / step, 1f);
        }
        return 1f - Strength * occlusion / Steps.Length;
    }

    /// <summary>Shades every vertex of the triangle lists in place, each distinct corner worked out once.</summary>
    public void Apply(IReadOnlyList<List<Vertex>> lists)
    {
        var corners = lists.SelectMany(l => l).Select(v => (v.Position, v.Normal)).Distinct().ToArray();
        var shades = new float[corners.Length];
        Parallel.For(0, corners.Length, i => shades[i] = Shade(corners[i].Position, corners[i].Normal));
        var byCorner = new Dictionary<(Vector3, Vector3), float>(corners.Length);
        for (int i = 0; i < corners.Length; i++)
        {
            byCorner[corners[i]] = shades[i];
        }
        foreach (var vertices in lists)
        {
            for (int i = 0; i < vertices.Count; i++)
            {
                vertices[i] = vertices[i] with { Shade = byCorner[(vertices[i].Position, vertices[i].Normal)] };
            }
        }
    }

    static (int X, int Y, int Z) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
}
