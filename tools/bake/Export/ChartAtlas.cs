using System.Numerics;
using Overtime.Desktop.Rendering;

namespace Overtime.Bake;

/// <summary>
/// Lays lightmap charts out in rows on an atlas of a fixed width, tallest first, after a white block in the
/// top left corner that stands for light 1 (what a corner without a chart reads). Each chart takes its size in
/// texels, at least one, plus the padding on every side.
/// </summary>
public sealed class ChartAtlas(int width, float density, int padding)
{
    public const int WhiteBlock = 4;

    public int Width => width;
    public int Height { get; private set; }
    public float Density => density;
    public int Padding => padding;

    /// <summary>A chart's size in texels, padding included.</summary>
    public (int W, int H) Size(Vector2 extent) =>
        (Lightmap.Texels(extent.X, density) + 2 * padding, Lightmap.Texels(extent.Y, density) + 2 * padding);

    /// <summary>Where a corner lies in the atlas (0..1, top row first): the same sum as <see cref="Lightmap.AtlasPlace"/>.</summary>
    public Vector2 Place((int X, int Y) chart, Vector2 local, Vector2 extent) => Texel(chart, Lightmap.InChart(local, extent, density));

    /// <summary>A place given in texels from the chart's corner inside its padding.</summary>
    public Vector2 Texel((int X, int Y) chart, Vector2 texel) =>
        new((chart.X + padding + texel.X) / width, (chart.Y + padding + texel.Y) / Height);

    /// <summary>Places every chart of every shape; returns each shape's chart corners, in its chart order.</summary>
    public Dictionary<string, (int X, int Y)[]> Pack(IReadOnlyList<(string Path, Vector2[] Extents)> shapes)
    {
        var charts = shapes.SelectMany((s, i) => s.Extents.Select((e, c) => (Shape: i, Chart: c, Size: Size(e))))
            .OrderByDescending(c => c.Size.H).ThenByDescending(c => c.Size.W).ThenBy(c => c.Shape).ThenBy(c => c.Chart).ToList();
        var placed = shapes.Select(s => new (int, int)[s.Extents.Length]).ToArray();
        int x = WhiteBlock, y = 0, row = WhiteBlock;
        foreach (var (shape, chart, (w, h)) in charts)
        {
            if (w > width)
            {
                throw new InvalidOperationException($"A chart of {shapes[shape].Path} is {w} texels wide, wider than the atlas.");
            }
            if (x + w > width)
            {
                (x, y, row) = (0, y + row, 0);
            }
            placed[shape][chart] = (x, y);
            x += w;
            row = Math.Max(row, h);
        }
        Height = (y + row + 3) / 4 * 4;
        return shapes.Select((s, i) => (s.Path, placed[i])).ToDictionary(p => p.Path, p => p.Item2);
    }
}
