using Overtime.Engine;

namespace Overtime.Game.Puzzles;

/// <summary>Lights and darkens the lamps of the devices: a lit lamp glows in its colour, a dark one is dull.</summary>
public static class Lamp
{
    public static readonly Color Green = new(60, 230, 90);
    public static readonly Color Red = new(240, 50, 40);

    public static void Set(SceneNode lamp, Color colour, bool lit)
    {
        if (lamp.Get<MeshShape>() is { } shape)
        {
            shape.Material = lit
                ? new Material(colour) { Emissive = colour }
                : new Material(colour.Scaled(0.25f));
        }
    }
}
