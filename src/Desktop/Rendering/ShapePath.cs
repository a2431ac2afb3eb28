using System.Numerics;
using System.Text;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// A shape's name for the light baked for it: the names of its nodes from the scene's root, each with its place among
/// same-named siblings where it has any, and the shape's place on its node, so that a shape is found again in a
/// scene built anew. The bake also keeps where the shape stood, so a renamed or moved one is simply not matched.
/// </summary>
public static class ShapePath
{
    public static string Of(MeshShape shape)
    {
        var text = new StringBuilder();
        Append(text, shape.Node);
        int index = 0;
        foreach (var other in shape.Node.GetAll<MeshShape>())
        {
            if (ReferenceEquals(other, shape))
            {
                break;
            }
            index++;
        }
        return text.Append('#').Append(index).ToString();
    }

    /// <summary>Where the shape's centre stands in raylib world space.</summary>
    public static Vector3 Centre(MeshShape shape, Matrix4x4 world) => Boundary.Point(Vector3.Transform(shape.Offset, world));

    /// <summary>From below the scene's root, whose name is the scene's: both office scenes share their rooms.</summary>
    static void Append(StringBuilder text, SceneNode node)
    {
        if (node.Parent is not { } parent)
        {
            return;
        }
        if (parent.Parent is not null)
        {
            Append(text, parent);
            text.Append('/');
        }
        text.Append(node.Name);
        int same = 0;
        foreach (var sibling in parent.Children)
        {
            if (ReferenceEquals(sibling, node))
            {
                break;
            }
            if (sibling.Name == node.Name)
            {
                same++;
            }
        }
        if (same > 0)
        {
            text.Append('.').Append(same);
        }
    }
}
