using System.Numerics;

namespace Overtime.Tests.Desktop;

/// <summary>How a picture looks to other eyes, and whether two parts of it can be told apart.</summary>
internal static class ColourVision
{
    public static Vector3 Grey(Vector3 rgb)
    {
        float y = Vector3.Dot(rgb, new Vector3(0.299f, 0.587f, 0.114f));
        return new Vector3(y);
    }

    // Machado, Oliveira and Fernandes (2009), deuteranopia at full severity.
    public static Vector3 Deuteranopia(Vector3 rgb) => new(
        Vector3.Dot(rgb, new Vector3(0.367322f, 0.860646f, -0.227968f)),
        Vector3.Dot(rgb, new Vector3(0.280085f, 0.672501f, 0.047413f)),
        Vector3.Dot(rgb, new Vector3(-0.011820f, 0.042940f, 0.968881f)));

    /// <summary>
    /// The share of places, sampled on the same grid over two areas, whose colours (as <paramref name="eye"/> sees
    /// them) differ by more than <paramref name="step"/> of 255.
    /// </summary>
    public static float Difference(Shot picture, Area a, Area b, Func<Vector3, Vector3> eye, float step = 40f)
    {
        const int GridSide = 64;
        int differing = 0;
        for (int j = 0; j < GridSide; j++)
        {
            for (int i = 0; i < GridSide; i++)
            {
                float u = (i + 0.5f) / GridSide, v = (j + 0.5f) / GridSide;
                if (Vector3.Distance(eye(picture.At(a.At(u, v))), eye(picture.At(b.At(u, v)))) > step)
                {
                    differing++;
                }
            }
        }
        return differing / (float)(GridSide * GridSide);
    }
}

/// <summary>A rectangle of a picture, in pixels.</summary>
internal readonly record struct Area(float Left, float Top, float Right, float Bottom)
{
    public Vector2 At(float u, float v) => new(Left + u * (Right - Left), Top + v * (Bottom - Top));

    public static Area Around(IEnumerable<Vector2> points, float inset)
    {
        var list = points.ToList();
        float l = list.Min(p => p.X), r = list.Max(p => p.X), t = list.Min(p => p.Y), b = list.Max(p => p.Y);
        float dx = (r - l) * inset, dy = (b - t) * inset;
        return new Area(l + dx, t + dy, r - dx, b - dy);
    }
}

/// <summary>A screenshot read from a PNG.</summary>
internal sealed class Shot(int width, int height, byte[] rgba)
{
    public static Shot Load(string path)
    {
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Shot(image.Width, image.Height, image.Data);
    }

    byte[] Rgba => rgba;

    public int Width => width;
    public int Height => height;

    /// <summary>How many pixels differ from the other picture's (of the same size) by more than <paramref name="levels"/> in a channel.</summary>
    public int PixelsApart(Shot other, int levels)
    {
        Assert.Equal((width, height), (other.Width, other.Height));
        int apart = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (Math.Abs(rgba[i] - other.Rgba[i]) > levels || Math.Abs(rgba[i + 1] - other.Rgba[i + 1]) > levels || Math.Abs(rgba[i + 2] - other.Rgba[i + 2]) > levels)
            {
                apart++;
            }
        }
        return apart;
    }

    public Vector3 At(Vector2 p)
    {
        int x = Math.Clamp((int)p.X, 0, width - 1), y = Math.Clamp((int)p.Y, 0, height - 1);
        int i = (y * width + x) * 4;
        return new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]);
    }
}
