using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Items;

/// <summary>
/// Keeps the inventory strip's slots in step with the items carried: a slot is there exactly while its
/// has-key is 1. The employee card's slot is not managed: it is always there.
/// </summary>
public sealed class ManageScrollItemStatus : Behaviour
{
    public SceneNode? Cheese, MetalDetector, Cockie, Umbrella, PowerCable, LoveLetter, EKey, Kote, CKey, Ladder, Rope,
        Hook, Towel, PocketCoin, AppleJuice, OrangeJuice, GrapeJuice, PeachJuice, PearJuice, Key, Battery, EyeDrop;

    public override void Start() => CheckAndUpdateItemStatus();

    public void CheckAndUpdateItemStatus()
    {
        (SceneNode? slot, string hasKey)[] slots =
        [
            (Cheese, SaveKeys.hasCheese), (MetalDetector, SaveKeys.hasMetalDetector), (Cockie, SaveKeys.hasCockie),
            (Umbrella, SaveKeys.hasUmbrella), (PowerCable, SaveKeys.hasPowerCable), (LoveLetter, SaveKeys.hasLoveLetter),
            (EKey, SaveKeys.hasEKey), (Kote, SaveKeys.hasKote), (CKey, SaveKeys.hasCKey), (Ladder, SaveKeys.hasLadder),
            (Rope, SaveKeys.hasRope), (Hook, SaveKeys.hasHook), (Towel, SaveKeys.hasTowel), (PocketCoin, SaveKeys.hasCoin),
            (AppleJuice, SaveKeys.hasAppleJuice), (OrangeJuice, SaveKeys.hasOrangeJuice), (GrapeJuice, SaveKeys.hasGrapeJuice),
            (PeachJuice, SaveKeys.hasPeachJuice), (PearJuice, SaveKeys.hasPearJuice), (Key, SaveKeys.hasKey),
            (Battery, SaveKeys.hasBattery), (EyeDrop, SaveKeys.hasEyeDrop),
        ];
        foreach (var (slot, hasKey) in slots)
        {
            slot?.SetActive(Prefs.IsOn(hasKey));
        }
        // Laid out at once: a slot that appeared must be where it is drawn for the very next click.
        Node.Get<InventorySlotRow>()?.Arrange();
    }
}
