using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Items;

/// <summary>
/// Rebuilds the rooms from saved progress: which items still lie where they were found, which tools are in
/// place, what happened at the bird cage, and the lamp that judges the face switches. Safe to run at any time.
/// </summary>
public sealed class UpdateItemStatusInRoom : Behaviour
{
    public SceneNode? Huta, Cheese, MetalDetector, Cockie, Umbrella, PowerCable, PowerCableStraight, LoveLetter, EKey,
        Totte, Uwabuta, Humei, Kote, CKey, Ladder, Rope, LadderInERoom, HookInPRoom, RopeStraight, RopeTowel, Towel, Wood,
        Mouse, CheeseInHole, Key, BirdKey, BirdCockie, BirdDrink, Battery, BatteryInPanel, RedLight, GreenLight, EyeDrop,
        BirdPhoto, PCLock;

    public override void Start() => SetUpItemStatusInRoom();

    public void SetUpItemStatusInRoom()
    {
        var p = RoomProgress.Read(Prefs);
        Show(Huta, !p.isTakenAwayHuta);
        Show(Cheese, !p.hasCheese && !p.isMouseAppeared);
        Show(MetalDetector, !p.hasMetalDetector && !p.hasCoin && !p.isCoinInserted);
        Show(Cockie, !p.hasCockie && !p.isServedCockie);
        Show(Umbrella, !p.hasUmbrella && !p.hasCKey && !p.isCDoorOpened);
        Show(PowerCable, !p.hasPowerCable && !p.isPowerCableSet);
        Show(PowerCableStraight, p.isPowerCableSet);
        Show(LoveLetter, p.isPowerCableSet && !p.hasLoveLetter);
        Show(EKey, !p.hasEKey && !p.isEDoorOpened);
        Show(Totte, !p.isOpenToolBox);
        Show(Uwabuta, !p.isOpenToolBox);
        Show(Humei, !p.isOpenToolBox);
        Show(Kote, !p.hasKote && !p.isWoodRemoved);
        Show(CKey, !p.hasCKey && !p.isCDoorOpened);
        Show(Ladder, !p.hasLadder && !p.isLadderSet);
        Show(Rope, !p.hasRope && !p.isRopeSet);
        Show(LadderInERoom, p.isLadderSet);
        Show(HookInPRoom, p.isHookSet);
        Show(RopeStraight, p.isRopeSet);
        Show(RopeTowel, p.isTowelSet);
        Show(Towel, !p.hasTowel && !p.isTowelSet);
        Show(Wood, !p.isWoodRemoved);
        Show(Mouse, p.isMouseAppeared);
        Show(CheeseInHole, p.isMouseAppeared);
        Show(Key, p.isMouseAppeared && !p.hasKey && !p.UnlockBirdCage);
        Show(BirdKey, !p.UnlockBirdCage);
        Show(BirdCockie, p.isServedCockie);
        Show(BirdDrink, p.isServedGrapeJuice);
        Show(Battery, !p.hasBattery && !p.isSetBattery);
        Show(BatteryInPanel, p.isSetBattery);
        CheckFaces(p.FacesMatch);
        Show(EyeDrop, !p.hasEyeDrop && !p.canSeeGuidance);
        Show(BirdPhoto, p.isUnlockLaptop);
        Show(PCLock, !p.isUnlockLaptop);
    }

    // The only place that judges the face switches: the card reader reads the result.
    void CheckFaces(bool match)
    {
        Prefs.SetBool(SaveKeys.UnlockBattery, match);
        Show(RedLight, !match);
        Show(GreenLight, match);
    }

    static void Show(SceneNode? node, bool active) => node?.SetActive(active);
}
