using System.Numerics;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The rooms' walls, floors, ceilings and doors as occluders, in raylib world space: a box is hidden when it lies wholly
/// beyond the plane of one wall face turned to the eye, and every one of its corners, seen from the eye, falls inside
/// that face's outline. The box's picture is the hull of its corners' pictures, so each line of sight to it then
/// passes through the opaque wall first: what this hides would have drawn no pixel.
/// </summary>
public sealed class WallOcclusion
{
    /// <summary>The shorter side a face needs to be worth testing against: walls, doors and table tops, not small furniture.</summary>
    const float MinSide = 0.6f;

    /// <summary>Lines of sight that graze a face's edge do not count as blocked.</summary>
    const float EdgeMargin = 0.002f;

    readonly record struct Face(Vector3 Centre, Vector3 Normal, Vector3 U, Vector3 V, float HalfU, float HalfV, float Height);

    readonly List<Face> faces = [];
    Vector3 eye;

    public int FaceCount => faces.Count;

    /// <summary>Whether a solid is big enough to hide anything.</summary>
    public static bool IsWall(Occluder box)
    {
        var sides = box.Half * 2;
        float smallest = MathF.Min(sides.X, MathF.Min(sides.Y, sides.Z));
        float largest = MathF.Max(sides.X, MathF.Max(sides.Y, sides.Z));
        float middle = sides.X + sides.Y + sides.Z - smallest - largest;
        return middle >= MinSide;
    }

    /// <summary>
    /// Takes the faces of the walls turned to the eye, in view and far enough from it that the near plane cuts
    /// nothing of them away: <paramref name="nearReach"/> is how far from the eye the near plane can reach, at the
    /// view's corners.
    /// </summary>
    public void Look(IEnumerable<Occluder> walls, Vector3 eye, Frustum frustum, float nearReach)
    {
        this.eye = eye;
        faces.Clear();
        foreach (var wall in walls)
        {
            if (!frustum.MayShow(wall.Bounds().Min, wall.Bounds().Max))
            {
                continue;
            }
            ReadOnlySpan<Vector3> axes = [wall.AxisX, wall.AxisY, wall.AxisZ];
            ReadOnlySpan<float> halves = [wall.Half.X, wall.Half.Y, wall.Half.Z];
            for (int a = 0; a < 3; a++)
            {
                int b = (a + 1) % 3, c = (a + 2) % 3;
                if (MathF.Min(halves[b], halves[c]) * 2 < MinSide)
                {
                    continue;
                }
                foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var outward = axes[a] * sign;
                    var centre = wall.Centre + outward * halves[a];
                    float height = Vector3.Dot(eye - centre, outward);
                    if (height > 2 * nearReach)
                    {
                        faces.Add(new Face(centre, -outward, axes[b], axes[c], halves[b] - EdgeMargin, halves[c] - EdgeMargin, height));
                    }
                }
            }
        }
        faces.Sort((x, y) => (y.HalfU * y.HalfV / (y.Height * y.Height)).CompareTo(x.HalfU * x.HalfV / (x.Height * x.Height)));
    }

    /// <summary>True when one face hides the whole box.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        foreach (var face in faces)
        {
            if (HiddenBy(face, min, max))
            {
                return true;
            }
        }
        return false;
    }

    bool HiddenBy(in Face face, Vector3 min, Vector3 max)
    {
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var ray = corner - eye;
            float along = Vector3.Dot(ray, face.Normal);
            // Beyond the face's plane, strictly: the wall's own surfaces are never hidden by it.
            if (along <= face.Height + EdgeMargin)
            {
                return false;
            }
            var onPlane = eye + ray * (face.Height / along) - face.Centre;
            if (MathF.Abs(Vector3.Dot(onPlane, face.U)) > face.HalfU || MathF.Abs(Vector3.Dot(onPlane, face.V)) > face.HalfV)
            {
                return false;
            }
        }
        return true;
    }
}
