using Overtime.Game.Items;

namespace Overtime.Game.Scenes;

/// <summary>Pickup on the item objects lying in the rooms, and the room restorer on <c>Items</c>.</summary>
public static class ItemsWiring
{
    public static void Attach(SceneRefs refs)
    {
        foreach (var name in PickupRules.ObjectNames)
        {
            refs.World.Need(name).Add(new TapAndGetItem { Content = refs.Content, MessagePanel = refs.MessagePanel, SE = refs.SE });
        }
        refs.Items.Add(new UpdateItemStatusInRoom
        {
            Huta = refs.World.Need("Huta"), Cheese = refs.World.Need("Cheese"), MetalDetector = refs.World.Need("MetalDetector"),
            Cockie = refs.World.Need("Cockie"), Umbrella = refs.World.Need("Umbrella"), PowerCable = refs.World.Need("PowerCable"),
            PowerCableStraight = refs.World.Need("PowerCableStraight"), LoveLetter = refs.World.Need("LoveLetter"),
            EKey = refs.World.Need("EKey"), Totte = refs.World.Need("Totte"), Uwabuta = refs.World.Need("Uwabuta"),
            Humei = refs.World.Need("Humei"), Kote = refs.World.Need("Kote"), CKey = refs.World.Need("CKey"),
            Ladder = refs.World.Need("Ladder"), Rope = refs.World.Need("Rope"), LadderInERoom = refs.World.Need("LadderInERoom"),
            HookInPRoom = refs.World.Need("HookInPRoom"), RopeStraight = refs.World.Need("RopeStraight"),
            RopeTowel = refs.World.Need("RopeTowel"), Towel = refs.World.Need("Towel"), Wood = refs.World.Need("Wood"),
            Mouse = refs.World.Need("Mouse"), CheeseInHole = refs.World.Need("CheeseInHole"), Key = refs.World.Need("Key"),
            BirdKey = refs.World.Need("BirdKey"), BirdCockie = refs.World.Need("BirdCockie"), BirdDrink = refs.World.Need("BirdDrink"),
            Battery = refs.World.Need("Battery"), BatteryInPanel = refs.World.Need("BatteryInPanel"),
            RedLight = refs.World.Need("RedLight"), GreenLight = refs.World.Need("GreenLight"), EyeDrop = refs.World.Need("EyeDrop"),
            BirdPhoto = refs.World.Need("BirdPhoto"), PCLock = refs.World.Need("PCLock"),
        });
    }
}
