using System.Numerics;

namespace Overtime.Desktop.Rendering;

/// <summary>Whether a box in raylib world space can be seen through a view-projection (row-vector) matrix.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    public bool MayShow(Vector3 min, Vector3 max)
    {
        // Culled only when all eight corners lie beyond the same clip plane.
        int outside = 0x3F;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            int flags = (c.X < -c.W ? 1 : 0) | (c.X > c.W ? 2 : 0) | (c.Y < -c.W ? 4 : 0) | (c.Y > c.W ? 8 : 0) | (c.Z < -c.W ? 16 : 0) | (c.Z > c.W ? 32 : 0);
            outside &= flags;
            if (outside == 0)
            {
                return true;
            }
        }
        return false;
    }
}
