using Overtime.Engine;
using Overtime.Game.Scenes.Office;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes;

/// <summary>
/// The rooms of the office and every object in them, at 19:00 after overtime. The post-clear variant keeps the
/// rooms and drops the puzzle items; objects that progress shows start as a new game shows them.
/// </summary>
public static class OfficeBuilder
{
    public static void Build(SceneRefs refs, bool postClear)
    {
        var world = refs.World;
        Structure.Build(world);
        Doors.Build(world);
        OfficeFloor.Build(world, postClear);
        Hallway.Build(world, postClear);
        Cafeteria.Build(world, postClear);
        EquipmentRoom.Build(world, postClear);
        Kitchenette.Build(world, postClear);
        PresidentOffice.Build(world, postClear);
        WallDressing.Build(world);
        SideWalls.Build(world);
        Lights(world, refs.Scene.Lighting);
        StateMotions.Attach(world, postClear);
    }

    static void Lights(SceneNode world, Lighting lighting)
    {
        // Dim, slightly blue fill from the evening sky; the lamps do the rest.
        lighting.Ambient = new Color(54, 54, 66);
        lighting.Sun = new Color(54, 58, 88);
        lighting.SunDirection = System.Numerics.Vector3.Normalize(V(0.6f, -0.5f, 0.3f));
        lighting.Background = new Color(16, 18, 32);

        var lights = world.AddChild("Lights");
        var office = new Color(255, 240, 214);
        var warm = new Color(255, 204, 150);
        Shell.CeilingLight(lights, V(-2.5f, 0, -0.4f), office);
        Shell.CeilingLight(lights, V(-0.2f, 0, -0.4f), office);
        Shell.CeilingLight(lights, V(1.9f, 0, -0.4f), office);
        Shell.CeilingLight(lights, V(-3.95f, 0, 1.7f), office, 0.6f, 2.5f);
        Shell.CeilingLight(lights, V(-2.0f, 0, 2.3f), office, 0.9f);
        Shell.CeilingLight(lights, V(-2.0f, 0, 3.9f), office, 0.9f);
        Shell.CeilingLight(lights, V(-3.5f, 0, -3.6f), office, 0.8f);
        Shell.CeilingLight(lights, V(-1.45f, 0, -3.7f), warm, 1f, 3.5f, Palette.WarmPanel);
        Shell.CeilingLight(lights, V(0.6f, 0, -3.3f), warm, 0.9f);
        Shell.CeilingLight(lights, V(3.2f, 0, -3.4f), warm, 0.9f);
    }
}
