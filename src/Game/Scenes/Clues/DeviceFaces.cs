using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Puzzles;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The faces of the devices: the labels of dials and keys, the safe's display digits, the remote's lamps.</summary>
internal static class DeviceFaces
{
    static readonly Color Ink = new(25, 25, 30);
    static readonly Color Chalk = new(245, 245, 240);

    /// <summary>The text a device shows: its own label where the office gave it one, else one on its front.</summary>
    public static WorldText Label(SceneNode node, string text)
    {
        if (node.GetInChildren<WorldText>() is { } existing)
        {
            existing.Text = text;
            return existing;
        }
        var (size, front) = ClueCanvas.Face(node);
        var label = node.AddChild($"{node.Name}Label");
        label.LocalPosition = new Vector3(0f, 0f, front.Z);
        return label.Add(new WorldText(text, MathF.Min(size.X, size.Y) * 0.6f, InkOn(node)) { Bold = true });
    }

    /// <summary>The ten digit pictures of a display position, all hidden: the position starts empty.</summary>
    public static SceneNode[] DisplayDigits(SceneNode position)
    {
        var (size, front) = ClueCanvas.Face(position);
        var digits = new SceneNode[10];
        for (int d = 0; d < digits.Length; d++)
        {
            var digit = position.AddChild($"{position.Name}Digit{d}");
            digit.LocalPosition = new Vector3(0f, 0f, front.Z);
            digit.Add(new WorldText(d.ToString(), size.Y * 0.75f, InkOn(position)) { Bold = true });
            digit.SetActive(false);
            digits[d] = digit;
        }
        return digits;
    }

    /// <summary>
    /// A switch's lamps, a green and a red one for each position, stacked from its down button (position 0) to
    /// its up button (position 2). Lamps the office already placed are used as they are.
    /// </summary>
    public static (SceneNode[] Green, SceneNode[] Red) Lamps(SceneNode remote, string ordinal, SceneNode up, SceneNode down)
    {
        var green = new SceneNode[3];
        var red = new SceneNode[3];
        Matrix4x4.Invert(remote.WorldMatrix, out var toRemote);
        var bottom = Vector3.Transform(down.Position, toRemote);
        var top = Vector3.Transform(up.Position, toRemote);
        var (_, front) = ClueCanvas.Face(remote);
        float pitch = Vector3.Distance(bottom, top) / 4f;
        float lamp = pitch * 0.55f;
        for (int i = 0; i < 3; i++)
        {
            var at = Vector3.Lerp(bottom, top, (i + 1) / 4f) with { Z = front.Z };
            green[i] = remote.FindDescendant($"{ordinal}Green{i}") ?? NewLamp(remote, $"{ordinal}Green{i}", at + new Vector3(-lamp * 0.6f, 0f, 0f), lamp);
            red[i] = remote.FindDescendant($"{ordinal}Red{i}") ?? NewLamp(remote, $"{ordinal}Red{i}", at + new Vector3(lamp * 0.6f, 0f, 0f), lamp);
            MakeMovable(green[i]);
            MakeMovable(red[i]);
        }
        return (green, red);
    }

    /// <summary>Shapes that a device moves or recolours must not be merged into the room's static geometry.</summary>
    public static void MakeMovable(SceneNode node)
    {
        foreach (var n in node.SelfAndDescendants())
        {
            foreach (var shape in n.GetAll<MeshShape>())
            {
                shape.Static = false;
            }
        }
    }

    static SceneNode NewLamp(SceneNode remote, string name, Vector3 at, float size)
    {
        var lamp = remote.AddChild(name);
        lamp.LocalPosition = at;
        lamp.Add(new MeshShape(ShapeKind.Quad, new Vector3(size, size, 0f), new Material(Lamp.Red.Scaled(0.25f))));
        return lamp;
    }

    static Color InkOn(SceneNode node)
    {
        var back = node.Get<MeshShape>()?.Material.Albedo ?? Color.White;
        float light = 0.299f * back.R + 0.587f * back.G + 0.114f * back.B;
        return light > 128f ? Ink : Chalk;
    }
}
