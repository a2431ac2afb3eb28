/*
 * Defines the colours, textures and glow that the office's builders pass to their shapes, so that
 * objects naming the same entry match and one edit here recolours them together. Each entry is
 * built once, on first use of the class, and none reads another, so their order is free. The split
 * into groups is loose: some entries among the plain colours carry a texture too. One-off colours,
 * such as those in the president's painting, are built where they are drawn and don't follow
 * changes made here.
 */
using Overtime.Engine;

namespace Overtime.Game.Scenes.Office;

/// <summary>The office's materials: textures where the surfaces are large, plain colours for the rest.</summary>
static class Palette
{
    public static readonly Material Carpet = new(Color.Hex(0x5d6670)) { Texture = "floor_carpet", TextureScale = 1.2f };
    public static readonly Material WoodFloor = new(Color.Hex(0x9a7653)) { Texture = "floor_wood", TextureScale = 1f };
    public static readonly Material Tile = new(Color.Hex(0xc9c4b8)) { Texture = "floor_tile", TextureScale = 1.5f };
    /// <summary>
    /// Shares its texture and scale with PlasterWarm, and only the base colour tells the two walls
    /// apart. Change the scale in both, or the plaster's grain will differ between them.
    /// </summary>
    public static readonly Material Plaster = new(Color.Hex(0xe2dccf)) { Texture = "wall_plaster", TextureScale = 2.6f };
    public static readonly Material PlasterWarm = new(Color.Hex(0xe8d6b8)) { Texture = "wall_plaster", TextureScale = 2.6f };
    /// <summary>
    /// The glow is faint, 0x24 in the first channel against 0xf4 for CeilingPanel, so the tiles
    /// stay much dimmer than a lit panel.
    /// </summary>
    public static readonly Material CeilingTiles = new(Color.Hex(0xf4f2ec)) { Texture = "ceiling_tiles", TextureScale = 1.6f, Emissive = Color.Hex(0x242220) };
    public static readonly Material DeskWood = new(Color.Hex(0xc7a47a)) { Texture = "wood_desk" };
    /// <summary>
    /// Reaches beyond furniture: the president's desk top, the coffee table and the parrot's perch
    /// use it.
    /// </summary>
    public static readonly Material DarkWood = new(Color.Hex(0x5a3a24)) { Texture = "wood_dark" };
    public static readonly Material SofaFabric = new(Color.Hex(0x7a2f2a)) { Texture = "fabric_sofa" };
    public static readonly Material Metal = new(Color.Hex(0xa9adb2)) { Texture = "metal_brushed" };
    public static readonly Material SteelGrey = new(Color.Hex(0x7f868c)) { Texture = "metal_painted" };

    public static readonly Material DeskFrame = new(Color.Hex(0x6e7378));
    public static readonly Material Black = new(Color.Hex(0x202226));
    /// <summary>
    /// Remote also reads this entry's Albedo for its title text, so a new colour here changes
    /// lettering as well as solid parts.
    /// </summary>
    public static readonly Material Charcoal = new(Color.Hex(0x3a3d42));
    public static readonly Material White = new(Color.Hex(0xf2f2ee));
    public static readonly Material OffWhite = new(Color.Hex(0xdcd9cf));
    public static readonly Material Paper = new(Color.Hex(0xfbfaf4));
    public static readonly Material CableCover = new(Color.Hex(0x7a7d80));
    public static readonly Material Cardboard = new(Color.Hex(0xb08a5a));
    public static readonly Material ChairFabric = new(Color.Hex(0x2f4a6b));
    /// <summary>
    /// Uses the same texture as DeskWood and DoorWood but sets its own scale, where those two keep
    /// the Material default.
    /// </summary>
    public static readonly Material Plank = new(Color.Hex(0xa07850)) { Texture = "wood_desk", TextureScale = 3f };
    public static readonly Material Nail = new(Color.Hex(0x8a8e92));
    public static readonly Material DoorWood = new(Color.Hex(0x8a6a4a)) { Texture = "wood_desk" };
    public static readonly Material DoorFrame = new(Color.Hex(0x5b5f66));
    public static readonly Material Skirting = new(Color.Hex(0x6a4a32)) { Texture = "wood_dark", TextureScale = 2f };
    /// <summary>
    /// The one entry that gives Color.Hex a second argument. The bird cage's round body does the
    /// same with 40, and the parrot stands inside that body.
    /// </summary>
    public static readonly Material Glass = new(Color.Hex(0x9cc4d8, 90));
    public static readonly Material Hole = new(Color.Hex(0x0c0a08));
    public static readonly Material Rope = new(Color.Hex(0xc2a56e));
    public static readonly Material RopeShade = new(Color.Hex(0xa88c58));
    public static readonly Material Biscuit = new(Color.Hex(0xe2b878));
    public static readonly Material Chocolate = new(Color.Hex(0x5a3420));
    public static readonly Material Towel = new(Color.Hex(0x7fb7d9));
    public static readonly Material Cheese = new(Color.Hex(0xf2c94c));
    /// <summary>
    /// The cage's round body repeats 0xc9a13b by hand to add its second argument, so a change here
    /// must be made there too, or the body will no longer match its bars, base and door.
    /// </summary>
    public static readonly Material Brass = new(Color.Hex(0xc9a13b));
    public static readonly Material Silver = new(Color.Hex(0xd4d8dc));
    public static readonly Material Gold = new(Color.Hex(0xe0a82e));
    public static readonly Material TagGreen = new(Color.Hex(0x2f8a46));
    public static readonly Material TagOrange = new(Color.Hex(0xec8a2c));
    public static readonly Material TagRed = new(Color.Hex(0xc8383a));
    public static readonly Material BookRed = new(Color.Hex(0x8c2f2a));
    public static readonly Material BookNavy = new(Color.Hex(0x2a3a5c));
    public static readonly Material BookGreen = new(Color.Hex(0x355c3a));
    public static readonly Material BookTan = new(Color.Hex(0xb89a68));
    public static readonly Material Plant = new(Color.Hex(0x3f7a3a));
    public static readonly Material Pot = new(Color.Hex(0x8c5a3c));
    public static readonly Material MouseGrey = new(Color.Hex(0x8d8a86));
    public static readonly Material Pink = new(Color.Hex(0xe8a0a8));
    /// <summary>
    /// Colours the parrot's beak and feet.
    /// </summary>
    public static readonly Material Orange = new(Color.Hex(0xe88a3a));
    public static readonly Material MascotYellow = new(Color.Hex(0xf4c542));
    public static readonly Material ParrotGreen = new(Color.Hex(0x3fae4a));
    public static readonly Material ParrotRed = new(Color.Hex(0xd8392b));
    public static readonly Material ParrotBelly = new(Color.Hex(0x96d76e));
    public static readonly Material ParrotWing = new(Color.Hex(0x2f8a3c));
    public static readonly Material Umbrella = new(Color.Hex(0x2c3e66));
    public static readonly Material SafeGrey = new(Color.Hex(0x4b5258)) { Texture = "metal_painted" };
    public static readonly Material FridgeWhite = new(Color.Hex(0xeeeeea));
    public static readonly Material VendingRed = new(Color.Hex(0xc0302a));
    /// <summary>
    /// Also the jam drop on the biscuits, both the one on the table and the small one in the cage.
    /// </summary>
    public static readonly Material Red = new(Color.Hex(0xd03a30));
    public static readonly Material Blue = new(Color.Hex(0x2f6fd0));
    public static readonly Material Green = new(Color.Hex(0x3aa04a));
    public static readonly Material Yellow = new(Color.Hex(0xf0c93a));

    public static readonly Material LampOff = new(Color.Hex(0x30302e));
    /// <summary>
    /// Lit half of a pair with DarkRedLamp, which has no glow. A remote switch starts at position
    /// 0, so its red lamp there is dark and those at 1 and 2 use this entry, while the green lamps
    /// run the other way round. The surveillance camera's small light uses it too.
    /// </summary>
    public static readonly Material RedLamp = new(Color.Hex(0xff4a3a)) { Emissive = Color.Hex(0xff3020) };
    public static readonly Material GreenLamp = new(Color.Hex(0x4aff6a)) { Emissive = Color.Hex(0x20e040) };
    public static readonly Material DarkRedLamp = new(Color.Hex(0x5a1c18));
    public static readonly Material DarkGreenLamp = new(Color.Hex(0x1c4a24));
    public static readonly Material LampShade = new(Color.Hex(0xa08060)) { Emissive = Color.Hex(0x9a6a34) };
    public static readonly Material LitKey = new(Color.Hex(0xf4f4ee)) { Emissive = Color.Hex(0x7a7a70) };
    public static readonly Material CeilingPanel = new(Color.Hex(0xfffdf4)) { Emissive = Color.Hex(0xf4f0e0) };
    public static readonly Material WarmPanel = new(Color.Hex(0xfff0d0)) { Emissive = Color.Hex(0xf0d8a8) };
    /// <summary>
    /// Colours only the surface of the laptop's lock screen. The light it seems to cast is a
    /// separate PointLight with its own colour in DeskAndLaptop, so retint both together.
    /// </summary>
    public static readonly Material Screen = new(Color.Hex(0x1a3a5c)) { Emissive = Color.Hex(0x25507a) };
    public static readonly Material ScreenOff = new(Color.Hex(0x14171b));
    public static readonly Material VendingGlow = new(Color.Hex(0xf6f8ff)) { Emissive = Color.Hex(0xdde6ff) };
    public static readonly Material DialFace = new(Color.Hex(0xf4f1e6));
    /// <summary>
    /// The laptop's OK key and the remote's arrows use this, while the laptop's digit dials use
    /// DialFace, which sets the dials apart from the keys.
    /// </summary>
    public static readonly Material KeyFace = new(Color.Hex(0xd9dcdf));
    /// <summary>
    /// The glow is under half the base colour in each channel, for example 0x5a against 0xc7 in the
    /// second, so the display looks softly lit beside the lit lamps.
    /// </summary>
    public static readonly Material LcdGreen = new(Color.Hex(0x9fc79a)) { Emissive = Color.Hex(0x3c5a38) };
}
