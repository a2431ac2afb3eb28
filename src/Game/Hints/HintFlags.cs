/*
 * Copies a fixed set of progress flags from a preference store into plain boolean fields in one
 * call to Read. The result is detached from the store: a later save does not show in it, and
 * changing a field saves nothing. A fresh view of progress therefore needs another Read.
 */
using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Hints;

/// <summary>A snapshot of the progress flags the hint list looks at, read from the store just before each choice.</summary>
public sealed class HintFlags
{
    /// <summary>
    /// Each field starts false and gets its value only from the initialiser in Read. A flag added
    /// here but not there would read as false whatever the store holds, without any error.
    /// </summary>
    public bool hasEKey, hasPowerCable, isPowerCableSet, hasLoveLetter, isEDoorOpened, hasUmbrella, hasCKey,
        isCDoorOpened, isOpenToolBox, hasLadder, isLadderSet, isPDoorOpened, hasRope, hasHook, isHookSet, isRopeSet,
        hasTowel, isTowelSet, isUnlockLaptop, hasCheese, hasKote, isWoodRemoved, isMouseAppeared, hasKey,
        hasMetalDetector, hasCoin, UnlockBirdCage, isServedGrapeJuice, hasCockie, isServedCockie, isOpenKinko,
        hasBattery, isTakenAwayHuta, isSetBattery, hasEyeDrop, canSeeGuidance, UnlockBattery, UnlockEntranceDoor,
        ClearGame, isCoinInserted;

    /// <summary>
    /// Fields take the SaveKeys member of the same name, with two exceptions where the word order
    /// differs: isServedGrapeJuice is read from isGrapeJuiceServed, and isServedCockie from
    /// isCockieServed. The names cannot be matched up mechanically, so check the pair when adding
    /// or renaming a flag.
    /// </summary>
    public static HintFlags Read(PreferenceStore store) => new()
    {
        hasEKey = store.IsOn(SaveKeys.hasEKey),
        hasPowerCable = store.IsOn(SaveKeys.hasPowerCable),
        isPowerCableSet = store.IsOn(SaveKeys.isPowerCableSet),
        hasLoveLetter = store.IsOn(SaveKeys.hasLoveLetter),
        isEDoorOpened = store.IsOn(SaveKeys.isEDoorOpened),
        hasUmbrella = store.IsOn(SaveKeys.hasUmbrella),
        hasCKey = store.IsOn(SaveKeys.hasCKey),
        isCDoorOpened = store.IsOn(SaveKeys.isCDoorOpened),
        isOpenToolBox = store.IsOn(SaveKeys.isOpenToolBox),
        hasLadder = store.IsOn(SaveKeys.hasLadder),
        isLadderSet = store.IsOn(SaveKeys.isLadderSet),
        isPDoorOpened = store.IsOn(SaveKeys.isPDoorOpened),
        hasRope = store.IsOn(SaveKeys.hasRope),
        hasHook = store.IsOn(SaveKeys.hasHook),
        isHookSet = store.IsOn(SaveKeys.isHookSet),
        isRopeSet = store.IsOn(SaveKeys.isRopeSet),
        hasTowel = store.IsOn(SaveKeys.hasTowel),
        isTowelSet = store.IsOn(SaveKeys.isTowelSet),
        isUnlockLaptop = store.IsOn(SaveKeys.isUnlockLaptop),
        hasCheese = store.IsOn(SaveKeys.hasCheese),
        hasKote = store.IsOn(SaveKeys.hasKote),
        isWoodRemoved = store.IsOn(SaveKeys.isWoodRemoved),
        isMouseAppeared = store.IsOn(SaveKeys.isMouseAppeared),
        hasKey = store.IsOn(SaveKeys.hasKey),
        hasMetalDetector = store.IsOn(SaveKeys.hasMetalDetector),
        hasCoin = store.IsOn(SaveKeys.hasCoin),
        UnlockBirdCage = store.IsOn(SaveKeys.UnlockBirdCage),
        isServedGrapeJuice = store.IsOn(SaveKeys.isGrapeJuiceServed),
        hasCockie = store.IsOn(SaveKeys.hasCockie),
        isServedCockie = store.IsOn(SaveKeys.isCockieServed),
        isOpenKinko = store.IsOn(SaveKeys.isOpenKinko),
        hasBattery = store.IsOn(SaveKeys.hasBattery),
        isTakenAwayHuta = store.IsOn(SaveKeys.isTakenAwayHuta),
        isSetBattery = store.IsOn(SaveKeys.isSetBattery),
        hasEyeDrop = store.IsOn(SaveKeys.hasEyeDrop),
        canSeeGuidance = store.IsOn(SaveKeys.canSeeGuidance),
        UnlockBattery = store.IsOn(SaveKeys.UnlockBattery),
        UnlockEntranceDoor = store.IsOn(SaveKeys.UnlockEntranceDoor),
        ClearGame = store.IsOn(SaveKeys.ClearGame),
        isCoinInserted = store.IsOn(SaveKeys.isCoinInserted),
    };
}
