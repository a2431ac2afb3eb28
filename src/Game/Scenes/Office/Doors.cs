using System.Numerics;
using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// The doors between rooms and the president's door lock. The hallway doors stand a little north of the wall line,
/// so that the cameras standing in their doorways are never inside a door.
/// </summary>
static class Doors
{
    public static void Build(SceneNode world)
    {
        var doors = world.AddChild("Doors");
        Shell.Door(doors, "CafeDoor", V(-2.0f, 0, 1.2f), 0f, 0.7f, Palette.DoorWood);
        Shell.Door(doors, "EquipmentRoomDoor", V(-3.2f, 0, -1.955f), 180f, 0.7f, Palette.SteelGrey);
        Shell.Door(doors, "KitchenetteDoor", V(-1.2f, 0, -1.955f), 180f, 0.7f, Palette.DoorWood);
        Shell.Door(doors, "PresidentDoor", V(0.55f, 0, -1.955f), 180f, 0.7f, Palette.DarkWood);
        Plate(doors, "CafeSign", V(-2.0f, 1.73f, 1.143f), 0f, "カフェテリア");
        Plate(doors, "EquipmentRoomSign", V(-3.2f, 1.73f, -1.943f), 180f, "用具室");
        Plate(doors, "KitchenetteSign", V(-1.2f, 1.73f, -1.943f), 180f, "給湯室");
        Plate(doors, "PresidentSign", V(0.55f, 1.73f, -1.943f), 180f, "社長室");
        PresidentLock(doors);
    }

    // Big enough to read from the viewpoints across the room; the widest name still fits over its door. The
    // glyphs fill about six tenths of a line.
    const float SignLetter = 0.15f;

    static void Plate(SceneNode parent, string name, Vector3 at, float yaw, string text)
    {
        var plate = Node(parent, name, at, yaw);
        float width = Math.Max(0.36f, text.Length * SignLetter * 0.62f + 0.08f);
        Box(plate, V(0, 0, 0.004f), V(width, SignLetter * 0.6f + 0.05f, 0.008f), Palette.Charcoal);
        Label(plate, text, SignLetter, Color.White, bold: true);
    }

    /// <summary>The lock beside the president's door: four dials in a 2x2 grid, confirmed on the panel itself.</summary>
    static void PresidentLock(SceneNode parent)
    {
        var panel = Node(parent, "PresidentDoorLock", V(1.06f, 0.91f, -1.93f), 180f);
        Box(panel, V(0, 0, 0.01f), V(0.16f, 0.2f, 0.02f), Palette.Charcoal);
        Label(Node(panel, "Confirm", V(0, -0.083f, -0.001f)), "OK", 0.022f, Color.White, bold: true);
        Collider(panel, V(0, 0, 0.008f), V(0.16f, 0.2f, 0.025f));
        string[] dials = ["1stDigitPresident", "2ndDigitPresident", "3rdDigitPresident", "4thDigitPresident"];
        for (int i = 0; i < dials.Length; i++)
        {
            float x = i % 2 == 0 ? -0.036f : 0.036f;
            float y = i < 2 ? 0.036f : -0.036f;
            Key(panel, dials[i], V(x, y, -0.014f), new Vector2(0.05f, 0.055f), "0", Palette.DialFace, Color.Hex(0x202020));
        }
    }
}
