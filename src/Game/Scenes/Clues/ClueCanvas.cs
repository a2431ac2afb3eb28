using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// Draws a flat picture on the front (the -z face) of a board, in fractions of the board's face: x from -0.5 (left)
/// to 0.5 (right), y from -0.5 (bottom) to 0.5 (top). Text heights are fractions of the face's height.
/// </summary>
internal sealed class ClueCanvas
{
    // Pieces drawn later sit this much nearer the viewer, so that what is drawn over something stays in front.
    const float LayerStep = 0.0008f;

    // Quads and text are drawn lifted off their plane; rounded pieces get the same lift so layers stay in order.
    const float DecalLift = 0.003f;

    readonly SceneNode root;

    // The first layer already stands off the face: a board that is itself a quad would fight with it.
    int layer = 1;

    public ClueCanvas(SceneNode board, string name)
    {
        var (size, centre) = Face(board);
        Width = size.X;
        Height = size.Y;
        root = board.AddChild(name);
        root.LocalPosition = centre;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>The picture's own node: everything drawn hangs under it.</summary>
    public SceneNode Root => root;

    /// <summary>Draws the next pieces over what is drawn so far.</summary>
    public void Over() => layer++;

    public SceneNode Rect(float x, float y, float w, float h, Color colour, float turn = 0f, SceneNode? under = null) =>
        Piece(ShapeKind.Quad, x, y, new Vector3(w * Width, h * Height, 0f), colour, turn, under);

    /// <summary>An ellipse: a flattened sphere, w and h its full width and height.</summary>
    public SceneNode Oval(float x, float y, float w, float h, Color colour, float turn = 0f, SceneNode? under = null) =>
        Piece(ShapeKind.Sphere, x, y, new Vector3(w * Width, h * Height, 0.0005f), colour, turn, under);

    public SceneNode Text(string text, float x, float y, float height, Color colour, bool bold = false,
        TextAlign align = TextAlign.Center, SceneNode? under = null)
    {
        var node = Place("Text", x, y, 0f, under);
        node.Add(new WorldText(text, height * Height, colour) { Bold = bold, Align = align });
        return node;
    }

    /// <summary>An empty node at a point of the face, for pieces that turn together.</summary>
    public SceneNode Group(string name, float x, float y, float turn = 0f) => Place(name, x, y, turn, null);

    SceneNode Piece(ShapeKind kind, float x, float y, Vector3 size, Color colour, float turn, SceneNode? under)
    {
        var node = Place(kind.ToString(), x, y, turn, under);
        var shape = node.Add(new MeshShape(kind, size, new Material(colour)));
        if (kind != ShapeKind.Quad)
        {
            shape.Offset = new Vector3(0f, 0f, -DecalLift);
        }
        return node;
    }

    SceneNode Place(string name, float x, float y, float turn, SceneNode? under)
    {
        var node = (under ?? root).AddChild(name);
        // Inside a group, positions are relative to the group's point.
        var lift = under is null ? -layer * LayerStep : -0.5f * LayerStep;
        node.LocalPosition = new Vector3(x * Width, y * Height, lift);
        node.LocalEulerAngles = new Vector3(0f, 0f, turn);
        return node;
    }

    /// <summary>The size of the board's face and the middle of its front, in the board's space.</summary>
    internal static (Vector2 Size, Vector3 Centre) Face(SceneNode board)
    {
        if (board.Get<MeshShape>() is { } shape)
        {
            float depth = shape.Kind == ShapeKind.Quad ? 0f : shape.Size.Z / 2f;
            return (new Vector2(shape.Size.X, shape.Size.Y), shape.Offset - new Vector3(0f, 0f, depth));
        }
        if (board.Get<BoxCollider>() is { } box)
        {
            return (new Vector2(box.Size.X, box.Size.Y), box.Center - new Vector3(0f, 0f, box.Size.Z / 2f));
        }
        return (new Vector2(0.3f, 0.3f), Vector3.Zero);
    }
}
