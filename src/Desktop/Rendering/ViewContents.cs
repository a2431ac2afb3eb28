using System.Numerics;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// What the 3D view holds this frame, walked from the loaded scenes: the opaque shapes at rest beside the merge
/// (the still part), the opaque shapes under a running <see cref="Motion"/> (what moves), and the labels,
/// transparent shapes and lights. What a sealed enclosure holds is still walked,
/// so that the merge keeps it.
/// </summary>
public sealed class ViewContents(StaticBatch batch)
{
    public List<(MeshShape Shape, Matrix4x4 World)> Still { get; } = [];
    public List<(MeshShape Shape, Matrix4x4 World)> Moving { get; } = [];
    public List<(MeshShape Shape, Matrix4x4 World)> Transparent { get; } = [];
    public List<(WorldText Text, Matrix4x4 World)> Labels { get; } = [];
    public List<(Vector3 Position, Vector3 Color, float Range)> Lights { get; } = [];

    /// <summary>The enclosures met, and whether each was sealed: the merge skips what a sealed one holds.</summary>
    public List<(Enclosure Enclosure, bool Sealed)> Enclosures { get; } = [];

    public void Collect(GameHost host)
    {
        Still.Clear();
        Moving.Clear();
        Transparent.Clear();
        Labels.Clear();
        Lights.Clear();
        Enclosures.Clear();
        batch.Begin(host.CurrentScene);
        foreach (var root in host.Roots)
        {
            Walk(root, Matrix4x4.Identity, null, false);
        }
        batch.Settle();
    }

    void Walk(SceneNode node, Matrix4x4 parentWorld, Enclosure? inside, bool moving)
    {
        if (!node.DrawnActive || node.IsRemoved)
        {
            return;
        }
        var world = node.DrawnLocalMatrix * parentWorld;
        if (node.Get<Enclosed>()?.By is { } by)
        {
            inside = by;
            if (!Enclosures.Exists(e => e.Enclosure == by))
            {
                Enclosures.Add((by, by.Sealed));
            }
        }
        bool unseen = inside?.Sealed == true;
        moving = moving || node.Get<Motion>() is { IsRunning: true };
        foreach (var c in node.Components)
        {
            switch (c)
            {
                case MeshShape shape when !batch.Covers(shape, world, inside) && !unseen:
                    if (shape.Material.Transparent)
                    {
                        Transparent.Add((shape, world));
                    }
                    else
                    {
                        (moving ? Moving : Still).Add((shape, world));
                    }
                    break;
                case WorldText text when text.Text.Length > 0 && !unseen:
                    Labels.Add((text, world));
                    break;
                case PointLight light:
                    Lights.Add((Boundary.Point(world.Translation), light.Color.Rgb() * light.Intensity, MathF.Max(light.Range, 0.01f)));
                    break;
            }
        }
        foreach (var child in node.Children)
        {
            Walk(child, world, inside, moving);
        }
    }
}
