/*
 * Paints the ads' pictures out of plain box nodes, without image files. Draw picks one routine by
 * the art value, and that routine places its parts through Painter, which turns fractions of the
 * square into pixels and calls HouseAdOverlay. Later shapes cover earlier ones, so the order of
 * calls is part of each picture.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>The product pictures of the house ads, drawn from flat rounded shapes in a square.</summary>
static class HouseAdPictures
{
    /// <summary>
    /// The size is the square's side in pixels and is not read from the node. An art value without
    /// a case adds no shapes and leaves the bare backdrop.
    /// </summary>
    public static void Draw(SceneNode square, HouseAdArt art, float size, HouseAd ad)
    {
        var draw = new Painter(square, size);
        switch (art)
        {
            case HouseAdArt.Coffee:
                Coffee(draw, ad);
                break;
            case HouseAdArt.GameTitle:
                GameTitle(draw, ad);
                break;
            case HouseAdArt.Chair:
                Chair(draw, ad);
                break;
            case HouseAdArt.Taxi:
                Taxi(draw, ad);
                break;
        }
    }

    static void Coffee(Painter p, HouseAd ad)
    {
        var cream = ad.Ink;
        for (int i = 0; i < 3; i++)
        {
            // Three thin pills at x 0.36, 0.46 and 0.56; the remainder sets the middle one 0.04
            // lower.
            p.Shape(0.36f + i * 0.1f, 0.14f + (i % 2) * 0.04f, 0.035f, 0.18f, cream.WithAlpha(120), 0.5f);
        }
        // The handle is a clear shape with only a border. It reaches 0.06 under the cup, which is
        // drawn next and hides that side of the ring.
        p.Shape(0.62f, 0.44f, 0.16f, 0.2f, Color.Clear, 0.45f, cream, 0.035f);
        p.Shape(0.26f, 0.4f, 0.42f, 0.38f, cream, 0.12f);
        p.Shape(0.26f, 0.52f, 0.42f, 0.08f, ad.Accent);
        p.Shape(0.18f, 0.76f, 0.62f, 0.07f, cream.Scaled(0.85f), 0.5f);
    }

    static void GameTitle(Painter p, HouseAd ad)
    {
        p.Shape(0.56f, 0.1f, 0.3f, 0.3f, ad.Accent, 0.5f);
        // A disc in the backdrop colour covers part of the accent disc and leaves a crescent, so
        // it must follow it and match the ground.
        p.Shape(0.5f, 0.06f, 0.26f, 0.26f, ad.ArtBackdrop, 0.5f);
        // Read in pairs, x then y, for four stars; the length must stay even or the loop reads
        // past the end.
        float[] stars = [0.14f, 0.12f, 0.3f, 0.26f, 0.86f, 0.46f, 0.42f, 0.08f];
        for (int i = 0; i < stars.Length; i += 2)
        {
            p.Shape(stars[i], stars[i + 1], 0.025f, 0.025f, ad.Ink, 0.5f);
        }
        p.Shape(0.1f, 0.5f, 0.8f, 0.42f, new Color(70, 46, 34), 0.04f);
        Color[] spines = [Color.Hex(0xB23A48), Color.Hex(0x3A7CA5), Color.Hex(0xE3B23C), Color.Hex(0x5B8E55), Color.Hex(0x8E5BA8)];
        for (int shelf = 0; shelf < 2; shelf++)
        {
            for (int i = 0; i < 9; i++)
            {
                // The remainder runs 0, 2, 4, 1, 3 and repeats, so heights vary between 0.13 and
                // 0.178 without chance.
                float h = 0.13f + (i * 7 % 5) * 0.012f;
                // Subtracting the height from 0.17 stands the books of a row on one line, at 0.71
                // and 0.91. The shelf shift makes the lower row start at the third colour.
                p.Shape(0.14f + i * 0.08f, 0.54f + shelf * 0.2f + (0.17f - h), 0.06f, h, spines[(i + shelf * 2) % spines.Length]);
            }
        }
    }

    static void Chair(Painter p, HouseAd ad)
    {
        var frame = ad.Ink;
        p.Shape(0.3f, 0.08f, 0.4f, 0.4f, ad.Accent, 0.18f);
        // Overlaps both the back, which ends at 0.48, and the seat, which starts at 0.54, so no
        // gap shows.
        p.Shape(0.47f, 0.46f, 0.06f, 0.1f, frame);
        p.Shape(0.22f, 0.54f, 0.56f, 0.12f, ad.Accent.Scaled(0.85f), 0.4f);
        p.Shape(0.47f, 0.66f, 0.06f, 0.16f, frame);
        p.Shape(0.2f, 0.8f, 0.6f, 0.04f, frame, 0.5f);
        // With a width of 0.06 these are centred on 0.2, 0.5 and 0.8, the ends and middle of the
        // base.
        foreach (float x in new[] { 0.17f, 0.47f, 0.77f })
        {
            p.Shape(x, 0.84f, 0.06f, 0.06f, frame, 0.5f);
        }
    }

    static void Taxi(Painter p, HouseAd ad)
    {
        var body = ad.Ink;
        p.Shape(0.38f, 0.26f, 0.24f, 0.08f, Color.White, 0.3f);
        // Uses the same rectangle as the white sign before it, so the two must move together.
        p.Label(0.38f, 0.26f, 0.24f, 0.08f, "TAXI", body);
        p.Shape(0.24f, 0.34f, 0.52f, 0.2f, body, 0.3f);
        p.Shape(0.29f, 0.38f, 0.19f, 0.12f, Color.Hex(0x9FD3F0), 0.15f);
        p.Shape(0.52f, 0.38f, 0.19f, 0.12f, Color.Hex(0x9FD3F0), 0.15f);
        p.Shape(0.1f, 0.5f, 0.8f, 0.2f, body, 0.25f);
        p.Shape(0.12f, 0.56f, 0.08f, 0.05f, Color.Hex(0xFFF3B0), 0.5f);
        p.Shape(0.8f, 0.56f, 0.08f, 0.05f, Color.Hex(0xFF6B5B), 0.5f);
        // Drawn last so that the wheels cover the lower edge of the body, which ends at 0.7.
        foreach (float x in new[] { 0.2f, 0.64f })
        {
            p.Shape(x, 0.64f, 0.16f, 0.16f, new Color(30, 30, 30), 0.5f, Color.Hex(0xBBBBBB), 0.02f);
        }
    }

    /// <summary>Places shapes by fractions of the square; a radius is a fraction of the shorter side.</summary>
    readonly struct Painter(SceneNode square, float size)
    {
        /// <summary>
        /// In a 380-pixel square, 0.42 by 0.38 becomes 159.6 by 144.4 pixels, and a round of 0.12 a
        /// radius of about 17.3. A round of 0.5 gives a circle or a pill.
        /// </summary>
        public void Shape(float x, float y, float w, float h, Color color, float round = 0, Color? border = null, float borderWidth = 0)
        {
            var at = new Vector2(x, y) * size;
            var extent = new Vector2(w, h) * size;
            HouseAdOverlay.Box(square, "Art", at, extent, color, round * MathF.Min(extent.X, extent.Y), border, borderWidth * size);
        }

        /// <summary>
        /// The text is three quarters of the box height: 0.08 of a 380 square gives 22.8.
        /// </summary>
        public void Label(float x, float y, float w, float h, string text, Color color) =>
            HouseAdOverlay.Text(square, "ArtLabel", new Vector2(x, y) * size, new Vector2(w, h) * size, text, h * size * 0.75f, color, TextAlign.Center, bold: true);
    }
}
