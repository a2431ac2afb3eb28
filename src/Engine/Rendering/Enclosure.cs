using System.Numerics;

namespace Overtime.Engine;

/// <summary>
/// A closed container, such as a fridge, a safe or a lidded box: while every closure (door, lid, drawer) is shown and
/// drawn at its shut pose, nothing enclosed can be seen from anywhere, so the renderer leaves it out. The shut pose
/// is each closure's pose when the enclosure is made, in the scene's builder; a closure that has started to move,
/// even one frame into its motion, or has gone, unseals it.
/// </summary>
public sealed class Enclosure
{
    // Poses set back to shut by the rules may round a little differently from the built ones.
    const float Tolerance = 1e-4f;

    readonly (SceneNode Closure, Matrix4x4 Shut)[] closures;

    public Enclosure(params SceneNode[] closures)
    {
        if (closures.Length == 0)
        {
            throw new ArgumentException("An enclosure needs at least one closure.", nameof(closures));
        }
        this.closures = [.. closures.Select(c => (c, c.LocalMatrix))];
    }

    public bool Sealed
    {
        get
        {
            foreach (var (closure, shut) in closures)
            {
                if (!closure.DrawnActive || closure.IsRemoved || !Near(closure.DrawnLocalMatrix, shut))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Marks nodes as inside: each of them and everything under it.</summary>
    public Enclosure Holds(params SceneNode[] contents)
    {
        foreach (var node in contents)
        {
            node.Add(new Enclosed(this));
        }
        return this;
    }

    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > Tolerance)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
