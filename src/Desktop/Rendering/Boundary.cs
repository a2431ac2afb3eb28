using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The one place where the game's left-handed coordinates become raylib's right-handed ones:
/// a point (x, y, z) becomes (x, y, -z) and a transform M becomes S*M*S with S = diag(1, 1, -1).
/// </summary>
public static class Boundary
{
    static readonly Matrix4x4 S = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Matrix4x4 Transform(Matrix4x4 m) => S * m * S;

    /// <summary>raylib reads matrices in the transposed layout of System.Numerics.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Raylib_cs.Color Rl(this Color c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 Rgb(this Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
