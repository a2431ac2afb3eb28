using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>An oriented box in raylib space that a shape fills.</summary>
public readonly record struct Occluder(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    /// <summary>The box a shape fills in raylib world space; null when it is flat.</summary>
    public static Occluder? Of(MeshShape shape, Matrix4x4 world)
    {
        var m = Boundary.Transform(world);
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var half = shape.Size / 2f * new Vector3(x.Length(), y.Length(), z.Length());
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
}
