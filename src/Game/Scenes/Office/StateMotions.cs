using Overtime.Engine;
using static Overtime.Game.Scenes.Office.Kit;

namespace Overtime.Game.Scenes.Office;

/// <summary>
/// How the objects that play changes move on screen. The rules swing, slide, show and hide these nodes at once;
/// their motions make the picture follow in a fraction of a second.
/// </summary>
static class StateMotions
{
    // Offsets are in each node's own space; a pivot is the hinge.
    static readonly (string Name, Func<Motion> Make)[] table =
    [
        ("Door_Fridge_L", () => new Motion(0.45f)),
        ("Door_Fridge_R", () => new Motion(0.45f)),
        ("KinkoDoor", () => new Motion(0.6f)),
        ("KiritaniDrawer", () => new Motion(0.3f, ease: Easing.Out)),
        ("Eyeblow", () => new Motion(0.3f)),
        ("Eye", () => new Motion(0.3f)),
        ("Mouth", () => new Motion(0.3f)),
        // The toolbox lid and its handle swing up together about the lid's back edge; the catch flips out first.
        ("Uwabuta", () => new Motion(0.5f, vanish: new PoseOffset(Move: V(0, 0.04f, 0.06f), Turn: V(115, 0, 0), Pivot: V(0, 0.025f, 0.12f)))),
        ("Totte", () => new Motion(0.5f, vanish: new PoseOffset(Move: V(0, 0.04f, 0.06f), Turn: V(115, 0, 0), Pivot: V(0, 0, 0.12f)))),
        ("Humei", () => new Motion(0.25f, vanish: new PoseOffset(Turn: V(-100, 0, 0), Pivot: V(0, 0.025f, 0)))),
        // The distribution board's lid swings out on its left edge as it is lifted off.
        ("Huta", () => new Motion(0.4f, vanish: new PoseOffset(Move: V(0, 0, -0.08f), Turn: V(0, -75, 0), Pivot: V(-0.125f, 0, 0)))),
        ("BatteryInPanel", () => new Motion(0.3f, appear: new PoseOffset(Move: V(0, 0, -0.08f)), ease: Easing.Out)),
        // The planks come away from the wall hole towards the player, tipping.
        ("Wood", () => new Motion(0.4f, vanish: new PoseOffset(Move: V(0, 0.03f, -0.14f), Turn: V(0, 0, -20)))),
        ("BirdKey", () => new Motion(0.35f, vanish: new PoseOffset(Move: V(0, -0.14f, 0), Turn: V(0, 0, 35)), ease: Easing.In)),
        // The cage's door swings open from where the shut one stood, once the falling padlock has let go of its hasp.
        ("BirdCageDoorOpen", () => new Motion(0.6f, appear: new PoseOffset(Turn: V(0, -PresidentOffice.CageDoorOpenYaw, 0)), ease: Easing.After(0.35f, Easing.InOut))),
        // The printed page slides out of the copier onto its tray.
        ("LoveLetter", () => new Motion(0.6f, appear: new PoseOffset(Move: V(0, 0.01f, 0.15f)), ease: Easing.Out)),
        // The ladder is stood up and leans over onto the wall.
        ("LadderInERoom", () => new Motion(0.5f, appear: new PoseOffset(Turn: V(-14, 0, 0)))),
        // The mouse comes out of the hole behind it.
        ("Mouse", () => new Motion(0.6f, appear: new PoseOffset(Move: V(0, 0, -0.16f)), ease: Easing.Out)),
        // The clothesline is built in the president's office: the hook swings up onto its eye, the rope runs out from
        // the hook to its anchor, the towel drops over the line.
        ("HookInPRoom", () => new Motion(0.45f, appear: new PoseOffset(Move: V(0, -0.08f, 0.12f), Turn: V(-40, 0, 0)), ease: Easing.Out)),
        ("RopeStraight", () => new Motion(0.6f, appear: new PoseOffset(Pivot: V(0, 0, -1.31f), Scale: 0.02f), ease: Easing.Out)),
        ("RopeTowel", () => new Motion(0.45f, appear: new PoseOffset(Move: V(0, 0.16f, 0), Turn: V(0, 0, -20)), ease: Easing.Out)),
        // The parrot's juice and cookie are put in through the open door.
        ("BirdDrink", () => new Motion(0.5f, appear: new PoseOffset(Move: V(-0.24f, 0.05f, 0)), ease: Easing.Out)),
        ("BirdCockie", () => new Motion(0.5f, appear: new PoseOffset(Move: V(-0.24f, 0.07f, 0)), ease: Easing.Out)),
        // The coin goes into the vending machine's slot, where it rests out of sight.
        ("CoinInSlot", () => new Motion(0.5f, appear: new PoseOffset(Move: V(0, 0, -0.07f)), ease: Easing.In)),
    ];

    /// <summary>The post-clear office lacks some of the objects; the main one has them all. One walk finds them.</summary>
    public static void Attach(SceneNode world, bool postClear)
    {
        var wanted = table.ToDictionary(t => t.Name, t => t.Make);
        foreach (var node in world.SelfAndDescendants().ToList())
        {
            if (wanted.Remove(node.Name, out var make))
            {
                Moving(node).Add(make());
            }
        }
        if (!postClear && wanted.Count > 0)
        {
            throw new InvalidOperationException($"No object '{wanted.Keys.First()}' to give a motion.");
        }
    }
}
