using Overtime.Engine;
using Overtime.Game.Items;

namespace Overtime.Game.Scenes;

/// <summary>Pickup on the item objects lying in the rooms, and the room restorer on <c>Items</c>.</summary>
public static class ItemsWiring
{
    public static void Attach(SceneRefs refs)
    {
        foreach (var name in PickupRules.ObjectNames)
        {
            Require(refs, name).Add(new TapAndGetItem { Content = refs.Content, MessagePanel = refs.MessagePanel, SE = refs.SE });
        }
        refs.Items.Add(new UpdateItemStatusInRoom
        {
            Huta = Require(refs, "Huta"), Cheese = Require(refs, "Cheese"), MetalDetector = Require(refs, "MetalDetector"),
            Cockie = Require(refs, "Cockie"), Umbrella = Require(refs, "Umbrella"), PowerCable = Require(refs, "PowerCable"),
            PowerCableStraight = Require(refs, "PowerCableStraight"), LoveLetter = Require(refs, "LoveLetter"),
            EKey = Require(refs, "EKey"), Totte = Require(refs, "Totte"), Uwabuta = Require(refs, "Uwabuta"),
            Humei = Require(refs, "Humei"), Kote = Require(refs, "Kote"), CKey = Require(refs, "CKey"),
            Ladder = Require(refs, "Ladder"), Rope = Require(refs, "Rope"), LadderInERoom = Require(refs, "LadderInERoom"),
            HookInPRoom = Require(refs, "HookInPRoom"), RopeStraight = Require(refs, "RopeStraight"),
            RopeTowel = Require(refs, "RopeTowel"), Towel = Require(refs, "Towel"), Wood = Require(refs, "Wood"),
            Mouse = Require(refs, "Mouse"), CheeseInHole = Require(refs, "CheeseInHole"), Key = Require(refs, "Key"),
            BirdKey = Require(refs, "BirdKey"), BirdCockie = Require(refs, "BirdCockie"), BirdDrink = Require(refs, "BirdDrink"),
            Battery = Require(refs, "Battery"), BatteryInPanel = Require(refs, "BatteryInPanel"),
            RedLight = Require(refs, "RedLight"), GreenLight = Require(refs, "GreenLight"), EyeDrop = Require(refs, "EyeDrop"),
            BirdPhoto = Require(refs, "BirdPhoto"), PCLock = Require(refs, "PCLock"),
        });
    }

    static SceneNode Require(SceneRefs refs, string name) =>
        refs.World.FindDescendant(name) ?? throw new InvalidOperationException($"The items need a node named '{name}' in the world.");
}
