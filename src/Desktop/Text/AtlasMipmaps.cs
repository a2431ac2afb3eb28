using Raylib_cs;

namespace Overtime.Desktop.Text;

/// <summary>
/// The full mipmap chain of a grey-and-alpha atlas, each level the 2x2 box average of the one above, as the
/// GL driver would make it: built on the CPU so that a worker thread does it, not the GL context (the first
/// mipmap generation costs about 0.1 s on a software renderer). Not raylib's <c>ImageMipmaps</c>: it resamples with a
/// sharper filter, and on the game's atlas its first levels differ from the box average by up to 91 of 255 in alpha at
/// the glyphs' edges, so small text would look different.
/// </summary>
public static unsafe class AtlasMipmaps
{
    const int BytesPerPixel = 2;

    /// <summary>The image with every level appended in one block, as raylib uploads it; the original is freed.</summary>
    public static Image Add(Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != 1 || image.Width <= 0 || image.Height <= 0)
        {
            return image;
        }
        var (levels, total) = Chain(image.Width, image.Height);
        var data = (byte*)Raylib.MemAlloc((uint)total);
        int size = image.Width * image.Height * BytesPerPixel;
        Buffer.MemoryCopy(image.Data, data, size, size);
        Raylib.MemFree(image.Data);
        Fill(new Span<byte>(data, total), image.Width, image.Height);
        return image with { Data = data, Mipmaps = levels };
    }

    /// <summary>How many levels down to one pixel, and the bytes they take together.</summary>
    public static (int Levels, int Bytes) Chain(int width, int height)
    {
        int levels = 1, total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += w * h * BytesPerPixel;
            if (w == 1 && h == 1)
            {
                return (levels, total);
            }
        }
    }

    /// <summary>Computes every level after the first, which the chain already holds.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int at = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2), next = at + w * h * BytesPerPixel;
            Halve(chain[at..next], w, h, chain.Slice(next, nw * nh * BytesPerPixel), nw, nh);
            at = next;
            w = nw;
            h = nh;
        }
    }

    static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < BytesPerPixel; c++)
                {
                    int sum = source[(y0 * w + x0) * BytesPerPixel + c] + source[(y0 * w + x1) * BytesPerPixel + c]
                        + source[(y1 * w + x0) * BytesPerPixel + c] + source[(y1 * w + x1) * BytesPerPixel + c];
                    target[(y * nw + x) * BytesPerPixel + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
