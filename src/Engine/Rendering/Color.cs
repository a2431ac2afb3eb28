/*
 * Compares by its four bytes, so setters that check equality skip redrawing for an equal colour.
 */
namespace Overtime.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Red is the high byte: 0x336699 gives 0x33, 0x66, 0x99.
    /// </summary>
    public static Color Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    public Color Scaled(float factor) => new(Scale(R, factor), Scale(G, factor), Scale(B, factor), A);

    /// <summary>
    /// Clamping before the cast makes 200 * 1.5 = 300 end at 255.
    /// </summary>
    static byte Scale(byte c, float f) => (byte)Math.Clamp(MathF.Round(c * f), 0, 255);
}
