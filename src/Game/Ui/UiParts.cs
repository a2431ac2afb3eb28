using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>The look shared by the game's panels and buttons, and small builders for them.</summary>
public static class UiParts
{
    public static readonly Color Ink = new(245, 245, 240);
    public static readonly Color PanelFill = new(16, 20, 32, 228);
    public static readonly Color PanelEdge = new(200, 210, 235, 200);
    public static readonly Color ButtonFill = new(38, 48, 72, 235);
    public static readonly Color ButtonEdge = new(170, 190, 230);
    public static readonly Color Dimmer = new(0, 0, 0, 150);

    /// <summary>A rounded panel on the node; it takes presses when <paramref name="blocks"/> is set.</summary>
    public static SceneNode Box(SceneNode node, UiRect rect, Color fill, float radius = 14f, bool blocks = false, bool edge = true)
    {
        rect.BlocksPointer = blocks;
        node.Add(rect);
        node.Add(new UiImage { Tint = fill, CornerRadius = radius, Border = edge ? PanelEdge : Color.Clear, BorderWidth = edge ? 2f : 0f });
        return node;
    }

    /// <summary>A flat shape of the key visuals: a filled rect, rounded when given a radius.</summary>
    public static SceneNode Shape(SceneNode parent, string name, UiRect rect, Color fill, float radius = 0f)
    {
        var node = parent.AddChild(name);
        node.Add(rect);
        node.Add(new UiImage { Tint = fill, CornerRadius = radius });
        return node;
    }

    public static TextLabel Label(SceneNode parent, string name, UiRect rect, string text, float size, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var node = parent.AddChild(name);
        node.Add(rect);
        return node.Add(new TextLabel { Text = text, Size = size, Color = Ink, Align = align, Bold = bold, Wrap = false });
    }

    /// <summary>A labelled button on the node, its label a child filling it.</summary>
    public static UiButton Button(SceneNode node, UiRect rect, string label, Action? onClick, float textSize = 28f)
    {
        node.Add(rect);
        node.Add(new UiImage { Tint = ButtonFill, CornerRadius = 12f, Border = ButtonEdge, BorderWidth = 2f });
        Label(node, "Label", UiRect.Fill(), label, textSize, bold: true);
        return node.Add(new UiButton { OnClick = onClick });
    }

    public static UiRect Centered(float x, float y, float width, float height) => UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));
}
