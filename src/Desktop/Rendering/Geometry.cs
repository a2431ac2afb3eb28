using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// A corner of a triangle. <paramref name="Chart"/> numbers the piece of the shape's surface that is laid out flat for
/// a lightmap, and <paramref name="Uv2"/> is the corner's place in that piece, in scene units from its corner; the
/// merge turns it into a place in the lightmap. <paramref name="Tint"/> is the light the corner takes from the vertex
/// colour (RGBA, white when none).
/// </summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 Uv2 = default, int Chart = 0, uint Tint = uint.MaxValue);

/// <summary>
/// Triangle lists for the primitive shapes, already in raylib's right-handed local space and wound
/// counter-clockwise seen from outside; texture coordinates run in scene units times the texture scale. Each flat
/// face, a cylinder's side and each cap, a sphere and a ring are one lightmap chart each, in that order.
/// </summary>
public static class Geometry
{
    /// <summary>Decals (quads and world text) sit this far in front of the surface they lie on.</summary>
    public const float DecalLift = 0.003f;

    /// <summary>
    /// Steps round the full circle for cylinder, sphere and torus alike; the sphere, for instance,
    /// comes to 16 * 10 * 2 = 320 triangles.
    /// </summary>
    const int Segments = 16;

    public static List<Vertex> For(ShapeKind kind, Vector3 size, Vector3 offset, float uvScale)
    {
        var list = new List<Vertex>();
        switch (kind)
        {
            case ShapeKind.Box:
                Box(list, size, uvScale);
                break;
            case ShapeKind.Cylinder:
                Cylinder(list, size, uvScale);
                break;
            case ShapeKind.Sphere:
                Sphere(list, size, uvScale);
                break;
            case ShapeKind.Torus:
                Torus(list, size, uvScale);
                break;
            default:
                // Other kinds become a flat quad in the x-y plane that faces +z and uses only the
                // size's x and y.
                Face(list, new Vector3(0, 0, DecalLift), Vector3.UnitX, Vector3.UnitY, size.X, size.Y, uvScale);
                break;
        }
        // The offset arrives in the game's coordinates, so its z is negated: (1, 2, 3) moves the
        // shape by (1, 2, -3). The shapes themselves were built in raylib's space and must not be
        // mirrored again.
        var shift = Boundary.Point(offset);
        for (int i = 0; i < list.Count; i++)
        {
            list[i] = list[i] with { Position = list[i].Position + shift };
        }
        return list;
    }

    /// <summary>Each chart's extent: how far its corners reach from its corner, in scene units.</summary>
    public static Vector2[] ChartExtents(List<Vertex> vertices)
    {
        var extents = new Vector2[vertices.Max(v => v.Chart) + 1];
        foreach (var v in vertices)
        {
            extents[v.Chart] = Vector2.Max(extents[v.Chart], v.Uv2);
        }
        return extents;
    }

    /// <summary>A quad in the x-y plane facing +z for a render texture (whose top row is at v = 1).</summary>
    public static List<Vertex> Label(float width, float height, Vector2 anchor)
    {
        var list = new List<Vertex>();
        // The anchor is the point of the label that lands on the origin, counted from the top
        // left: (0, 0) puts the centre at (width / 2, -height / 2), so the label hangs right and
        // down, and (0.5, 0.5) centres it.
        var centre = new Vector3((0.5f - anchor.X) * width, (anchor.Y - 0.5f) * height, DecalLift);
        Face(list, centre, Vector3.UnitX, Vector3.UnitY, width, height, 0f);
        for (int i = 0; i < list.Count; i++)
        {
            // Replaces the texture coordinates Face made, hence the scale of 0 above. Measured
            // from the centre, the left edge gives u = 0 and the top edge v = 1. Width and height
            // must not be zero, as both are divisors.
            var p = list[i].Position - centre;
            list[i] = list[i] with { Uv = new Vector2(p.X / width + 0.5f, 0.5f + p.Y / height) };
        }
        return list;
    }

    static void Box(List<Vertex> list, Vector3 s, float k)
    {
        var h = s / 2f;
        // For each side the cross product of the two axes must point outwards, here -z cross y =
        // +x. Swapping the axes or one sign would turn both the normal and the winding inwards.
        Face(list, new(h.X, 0, 0), -Vector3.UnitZ, Vector3.UnitY, s.Z, s.Y, k);
        Face(list, new(-h.X, 0, 0), Vector3.UnitZ, Vector3.UnitY, s.Z, s.Y, k);
        Face(list, new(0, 0, h.Z), Vector3.UnitX, Vector3.UnitY, s.X, s.Y, k);
        Face(list, new(0, 0, -h.Z), -Vector3.UnitX, Vector3.UnitY, s.X, s.Y, k);
        Face(list, new(0, h.Y, 0), Vector3.UnitX, -Vector3.UnitZ, s.X, s.Z, k);
        Face(list, new(0, -h.Y, 0), Vector3.UnitX, Vector3.UnitZ, s.X, s.Z, k);
    }

    static void Face(List<Vertex> list, Vector3 centre, Vector3 u, Vector3 v, float du, float dv, float k)
    {
        var n = Vector3.Cross(u, v);
        var origin = centre - u * du / 2 - v * dv / 2;
        int chart = list.Count == 0 ? 0 : list[^1].Chart + 1;
        Vertex V(int a, int b) => new(origin + u * (a * du) + v * (b * dv), n, new Vector2(a * du * k, (1 - b) * dv * k), new Vector2(a * du, b * dv), chart);
        list.AddRange([V(0, 0), V(1, 0), V(1, 1), V(0, 0), V(1, 1), V(0, 1)]);
    }

    static void Cylinder(List<Vertex> list, Vector3 s, float k)
    {
        float rx = s.X / 2, rz = s.Z / 2, hy = s.Y / 2;
        float arc = MathF.PI * (rx + rz), around = arc * k;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments;
            var p0 = new Vector3(rx * MathF.Cos(a0), 0, rz * MathF.Sin(a0));
            var p1 = new Vector3(rx * MathF.Cos(a1), 0, rz * MathF.Sin(a1));
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0) / MathF.Max(rx, 1e-4f), 0, MathF.Sin(a0) / MathF.Max(rz, 1e-4f)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1) / MathF.Max(rx, 1e-4f), 0, MathF.Sin(a1) / MathF.Max(rz, 1e-4f)));
            float u0 = around * i / Segments, u1 = around * (i + 1) / Segments;
            float c0 = arc * i / Segments, c1 = arc * (i + 1) / Segments;
            var up = new Vector3(0, hy, 0);
            Triangle(list, new(p0 - up, n0, new(u0, s.Y * k), new(c0, 0)), new(p1 - up, n1, new(u1, s.Y * k), new(c1, 0)), new(p1 + up, n1, new(u1, 0), new(c1, s.Y)));
            Triangle(list, new(p0 - up, n0, new(u0, s.Y * k), new(c0, 0)), new(p1 + up, n1, new(u1, 0), new(c1, s.Y)), new(p0 + up, n0, new(u0, 0), new(c0, s.Y)));
            Vector2 Flat(Vector3 p) => new(p.X + rx, p.Z + rz);
            Vertex Cap(Vector3 p, Vector3 n, int chart) => new(p, n, Flat(p) * k, Flat(p), chart);
            Triangle(list, Cap(up, Vector3.UnitY, 1), Cap(p0 + up, Vector3.UnitY, 1), Cap(p1 + up, Vector3.UnitY, 1));
            Triangle(list, Cap(-up, -Vector3.UnitY, 2), Cap(p0 - up, -Vector3.UnitY, 2), Cap(p1 - up, -Vector3.UnitY, 2));
        }
    }

    static void Sphere(List<Vertex> list, Vector3 s, float k)
    {
        const int Rings = 10;
        var r = s / 2;
        Vertex At(int ring, int seg)
        {
            float phi = MathF.PI * ring / Rings, theta = MathF.Tau * seg / Segments;
            var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            var n = Vector3.Normalize(unit / Vector3.Max(r, new Vector3(1e-4f)));
            var chart = new Vector2((float)seg / Segments * MathF.PI * (r.X + r.Z), (float)ring / Rings * MathF.PI * r.Y);
            return new Vertex(unit * r, n, new Vector2((float)seg / Segments * s.X * k * MathF.PI, (float)ring / Rings * s.Y * k), chart);
        }
        for (int ring = 0; ring < Rings; ring++)
        {
            for (int seg = 0; seg < Segments; seg++)
            {
                Triangle(list, At(ring, seg), At(ring + 1, seg), At(ring + 1, seg + 1));
                Triangle(list, At(ring, seg), At(ring + 1, seg + 1), At(ring, seg + 1));
            }
        }
    }

    const int TubeSegments = 8;

    /// <summary>A tube of radius y/2 swept round an ellipse whose outer edge has the diameters x and z.</summary>
    static void Torus(List<Vertex> list, Vector3 s, float k)
    {
        float r = s.Y / 2, rx = MathF.Max(s.X / 2 - r, 0f), rz = MathF.Max(s.Z / 2 - r, 0f);
        Vertex At(int seg, int ring)
        {
            float theta = MathF.Tau * seg / Segments, phi = MathF.Tau * ring / TubeSegments;
            var along = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var core = new Vector3(rx * along.X, 0, rz * along.Z);
            var outward = Vector3.Normalize(new Vector3(along.X / MathF.Max(rx + r, 1e-4f), 0, along.Z / MathF.Max(rz + r, 1e-4f)));
            var normal = MathF.Cos(phi) * outward + MathF.Sin(phi) * Vector3.UnitY;
            var chart = new Vector2(MathF.PI * (rx + rz + 2 * r) * seg / Segments, MathF.Tau * r * ring / TubeSegments);
            return new Vertex(core + normal * r, normal, new Vector2(MathF.PI * (rx + rz) * k * seg / Segments, chart.Y * k), chart);
        }
        for (int seg = 0; seg < Segments; seg++)
        {
            for (int ring = 0; ring < TubeSegments; ring++)
            {
                Triangle(list, At(seg, ring), At(seg + 1, ring), At(seg + 1, ring + 1));
                Triangle(list, At(seg, ring), At(seg + 1, ring + 1), At(seg, ring + 1));
            }
        }
    }

    /// <summary>Adds a triangle, turned round if it would face against its own normals.</summary>
    static void Triangle(List<Vertex> list, Vertex a, Vertex b, Vertex c)
    {
        // A negative dot product means the corners run clockwise seen from the normals' side, and
        // swapping two of them reverses that. A triangle without area gives 0 and stays as it is.
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (Vector3.Dot(face, a.Normal + b.Normal + c.Normal) < 0)
        {
            (b, c) = (c, b);
        }
        list.AddRange([a, b, c]);
    }
}
