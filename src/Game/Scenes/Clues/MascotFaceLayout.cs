namespace Overtime.Game.Scenes.Clues;

/// <summary>
/// Where the mascot's face parts lie, in head heights from the face's centre (x to the right and y up as one
/// looks at the face). The guidance panel draws from it and the doll is built from it, so the clue and the doll
/// show one face. Every part turns about its own centre; the parts are spaced so that no pair of the switches'
/// angles lays one part over another.
/// </summary>
internal static class MascotFaceLayout
{
    /// <summary>A rectangle, or an oval when <paramref name="Round"/>, centred at (X, Y) in its part.</summary>
    public readonly record struct Piece(float X, float Y, float Width, float Height, bool Round = false);

    /// <summary>A part as the switch turns it: its node's name, its centre's height on the face and its pieces.</summary>
    public sealed record Part(string Name, float CentreY, Piece[] Pieces);

    public static readonly Part Eyebrows = new("Eyeblow", 0.3f, [new(-0.1f, 0f, 0.13f, 0.045f), new(0.1f, 0f, 0.13f, 0.045f)]);

    public static readonly Part Eyes = new("Eye", 0f, [new(-0.12f, 0f, 0.12f, 0.06f, Round: true), new(0.12f, 0f, 0.12f, 0.06f, Round: true)]);

    /// <summary>An arch, open side down at angle 0: turned half round it smiles.</summary>
    public static readonly Part Mouth = new("Mouth", -0.28f,
        [new(0f, 0.05f, 0.2f, 0.035f), new(-0.11f, 0f, 0.035f, 0.12f), new(0.11f, 0f, 0.035f, 0.12f)]);

    /// <summary>In the switches' order: part number 1 is the eyebrows, 2 the eyes, 3 the mouth.</summary>
    public static readonly Part[] Parts = [Eyebrows, Eyes, Mouth];

    public static readonly Piece[] Cheeks = [new(-0.3f, -0.12f, 0.14f, 0.08f, Round: true), new(0.3f, -0.12f, 0.14f, 0.08f, Round: true)];
}
