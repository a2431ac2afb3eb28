using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Scenes.Office;

/// <summary>Small builders for the office's nodes: a posed node, box pieces, colliders and labels.</summary>
static class Kit
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A node at a local position, turned by a heading (degrees clockwise from above) and an optional tilt.</summary>
    public static SceneNode Node(SceneNode parent, string name, Vector3 position, float yaw = 0f, float pitch = 0f, float roll = 0f)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = position;
        if (yaw != 0f || pitch != 0f || roll != 0f)
        {
            node.LocalRotation = Euler.ToQuaternion(pitch, yaw, roll);
        }
        return node;
    }

    /// <summary>Adds a shape to a node, centred at an offset in the node's space.</summary>
    public static MeshShape Shape(SceneNode node, ShapeKind kind, Vector3 offset, Vector3 size, Material material) =>
        node.Add(new MeshShape(kind, size, material) { Offset = offset });

    public static MeshShape Box(SceneNode node, Vector3 offset, Vector3 size, Material material) =>
        Shape(node, ShapeKind.Box, offset, size, material);

    public static BoxCollider Collider(SceneNode node, Vector3 centre, Vector3 size) =>
        node.Add(new BoxCollider(size) { Center = centre });

    /// <summary>A node holding one box centred on it, with a collider of the same size when solid.</summary>
    public static SceneNode Block(SceneNode parent, string name, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var node = Node(parent, name, centre);
        Box(node, Vector3.Zero, size, material);
        if (solid)
        {
            Collider(node, Vector3.Zero, size);
        }
        return node;
    }

    public static WorldText Label(SceneNode node, string text, float lineHeight, Color color, bool bold = false) =>
        node.Add(new WorldText(text, lineHeight, color) { Bold = bold });

    /// <summary>Marks every shape on the node and below it as moving, so the renderer does not merge it.</summary>
    public static SceneNode Moving(SceneNode node)
    {
        foreach (var n in node.SelfAndDescendants())
        {
            foreach (var shape in n.GetAll<MeshShape>())
            {
                shape.Static = false;
            }
        }
        return node;
    }

    public static SceneNode Hidden(SceneNode node)
    {
        node.SetActive(false);
        return Moving(node);
    }

    /// <summary>
    /// A control on a device face: a small raised key behind a label, both facing the node's -z, with a collider.
    /// The label sits on the node itself, as the device behaviours expect.
    /// </summary>
    public static SceneNode Key(SceneNode parent, string name, Vector3 position, Vector2 size, string text, Material keyMaterial, Color textColor, float depth = 0.012f)
    {
        var node = Node(parent, name, position);
        Box(node, V(0, 0, depth / 2f + 0.001f), V(size.X, size.Y, depth), keyMaterial);
        Label(node, text, size.Y * 0.7f, textColor, bold: true);
        Collider(node, V(0, 0, depth / 2f - 0.002f), V(size.X, size.Y, depth + 0.006f));
        return Moving(node);
    }
}
