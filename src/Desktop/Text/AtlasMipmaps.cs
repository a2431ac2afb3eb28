using Raylib_cs;

namespace Overtime.Desktop.Text;

/// <summary>
/// The full mipmap chain of a grey-and-alpha atlas, each level the 2x2 box average of the one above, as the
/// GL driver would make it: built on the CPU so that a worker thread does it, not the GL context (the first
/// mipmap generation costs about 0.1 s on a software renderer).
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
        int levels = 1, total = 0;
        for (int w = image.Width, h = image.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += w * h * BytesPerPixel;
            if (w == 1 && h == 1)
            {
                break;
            }
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        int size = image.Width * image.Height * BytesPerPixel;
        Buffer.MemoryCopy(image.Data, data, size, size);
        Raylib.MemFree(image.Data);
        byte* source = data;
        for (int w = image.Width, h = image.Height, level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* target = source + w * h * BytesPerPixel;
            Halve(source, w, h, target, nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
        return image with { Data = data, Mipmaps = levels };
    }

    static void Halve(byte* source, int w, int h, byte* target, int nw, int nh)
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
