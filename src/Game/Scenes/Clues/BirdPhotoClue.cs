/*
 * Paints a flat picture onto the board it is given, using one ClueCanvas. Pieces go down from back
 * to front: backdrop, parrot, carton, cookie, with Over called before a piece that must cover what
 * is already there. Positions and sizes are fractions of the board's face, so the layout stretches
 * with the board while the round parts keep their shape.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>The photo on the unlocked laptop: the parrot with its favourite things, a grape-juice carton and a cookie.</summary>
internal static class BirdPhotoClue
{
    static readonly Color Sky = new(190, 225, 245);
    static readonly Color Feathers = new(60, 170, 80);
    static readonly Color Belly = new(150, 215, 110);
    static readonly Color Beak = new(245, 170, 40);
    static readonly Color Grape = new(110, 50, 140);
    static readonly Color Cookie = new(200, 150, 80);
    static readonly Color Chip = new(90, 55, 30);

    public static void Draw(SceneNode screen)
    {
        var photo = new ClueCanvas(screen, "BirdPicture");
        // Widths multiplied by this ratio are measured in face heights, so 0.08 * a by 0.08 comes
        // out as a true circle on any board.
        float a = photo.Height / photo.Width;
        photo.Rect(0f, 0f, 0.98f, 0.98f, Sky);
        photo.Rect(0f, -0.4f, 0.98f, 0.18f, new Color(170, 140, 100));
        photo.Over();

        // The parrot, on the left.
        photo.Oval(-0.22f, -0.08f, 0.42f * a, 0.55f, Feathers);
        photo.Oval(-0.22f, 0.3f, 0.3f * a, 0.3f, Feathers);
        photo.Over();
        photo.Oval(-0.22f, -0.12f, 0.26f * a, 0.36f, Belly);
        photo.Oval(-0.16f, 0.33f, 0.08f * a, 0.08f, Color.White);
        photo.Rect(-0.115f, 0.28f, 0.08f * a, 0.08f, Beak, 45f);
        photo.Over();
        photo.Oval(-0.155f, 0.33f, 0.04f * a, 0.04f, Color.Black);

        // The grape-juice carton, in the middle.
        photo.Rect(0.14f, -0.08f, 0.2f, 0.48f, Grape);
        // The carton ends at -0.08 + 0.24 = 0.16, just where this band starts (0.2 - 0.04), so
        // both can share a layer.
        photo.Rect(0.14f, 0.2f, 0.2f, 0.08f, Grape.Scaled(0.7f));
        photo.Over();
        photo.Rect(0.14f, -0.02f, 0.16f, 0.15f, Color.White);
        photo.Oval(0.1f, -0.2f, 0.05f * a, 0.05f, new Color(170, 110, 200));
        photo.Oval(0.16f, -0.2f, 0.05f * a, 0.05f, new Color(170, 110, 200));
        photo.Oval(0.13f, -0.26f, 0.05f * a, 0.05f, new Color(170, 110, 200));
        photo.Over();
        photo.Text("ぶどう", 0.14f, -0.02f, 0.09f, Grape, bold: true);

        // The cookie, on the right.
        photo.Oval(0.38f, -0.24f, 0.22f * a, 0.22f, Cookie);
        photo.Over();
        photo.Oval(0.35f, -0.2f, 0.04f * a, 0.04f, Chip);
        photo.Oval(0.42f, -0.23f, 0.04f * a, 0.04f, Chip);
        photo.Oval(0.37f, -0.29f, 0.04f * a, 0.04f, Chip);
    }
}
