/*
 * Takes a one-time copy of the saved flags and face positions so that the room's objects are
 * judged against one consistent state. UpdateItemStatusInRoom calls Read at the start of a rebuild
 * and then works out each object's visibility from the returned fields. Nothing here writes to the
 * store, and a later change there reaches the rooms only through a new Read.
 */
using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Items;

/// <summary>The progress that decides how the rooms look, read from the store in one go.</summary>
public sealed record RoomProgress
{
    /// <summary>
    /// An item stays gone from the room once it is held or has been used up, so its row tests
    /// several flags together. Trading the umbrella sets hasCKey and clears hasUmbrella; the
    /// umbrella stays hidden because its row also needs hasCKey to be false.
    /// </summary>
    public bool isTakenAwayHuta, hasCheese, hasMetalDetector, hasCockie, hasUmbrella, hasPowerCable, isPowerCableSet,
        hasLoveLetter, hasEKey, isEDoorOpened, hasKote, isOpenToolBox, hasCKey, isCDoorOpened, hasLadder, isLadderSet,
        hasRope, isRopeSet, isHookSet, isTowelSet, hasTowel, hasCoin, hasKey, isWoodRemoved, isMouseAppeared,
        UnlockBirdCage, isServedGrapeJuice, isServedCockie, hasBattery, isSetBattery;

    /// <summary>
    /// Read keeps these within 0 to 2. Stored values 2, 1 and 5 arrive as 2, 1 and 0, which makes
    /// FacesMatch true.
    /// </summary>
    public int FirstFace, SecondFace, ThirdFace;

    /// <summary>
    /// isCoinInserted keeps the metal detector hidden even when both hasMetalDetector and hasCoin
    /// are false.
    /// </summary>
    public bool hasEyeDrop, isUnlockLaptop, canSeeGuidance, isCoinInserted;

    /// <summary>The face-switch combination that releases the card reader: eyebrows 2, eyes 1, mouth 0.</summary>
    public bool FacesMatch => FirstFace == 2 && SecondFace == 1 && ThirdFace == 0;

    // A position outside 0 to 2 is shown as 0 by the switch, so it is judged as 0 too.
    static int Face(PreferenceStore prefs, string key) => prefs.GetInt(key, 0) is >= 0 and <= 2 and var position ? position : 0;

    /// <summary>
    /// A new flag needs both a field and a line here; without the line it stays false and raises no
    /// error. isServedGrapeJuice and isServedCockie come from keys whose words are in another
    /// order, so match them by key, not by field name.
    /// </summary>
    public static RoomProgress Read(PreferenceStore prefs) => new()
    {
        isTakenAwayHuta = prefs.GetBool(SaveKeys.isTakenAwayHuta, false),
        hasCheese = prefs.GetBool(SaveKeys.hasCheese, false),
        hasMetalDetector = prefs.GetBool(SaveKeys.hasMetalDetector, false),
        hasCockie = prefs.GetBool(SaveKeys.hasCockie, false),
        hasUmbrella = prefs.GetBool(SaveKeys.hasUmbrella, false),
        hasPowerCable = prefs.GetBool(SaveKeys.hasPowerCable, false),
        isPowerCableSet = prefs.GetBool(SaveKeys.isPowerCableSet, false),
        hasLoveLetter = prefs.GetBool(SaveKeys.hasLoveLetter, false),
        hasEKey = prefs.GetBool(SaveKeys.hasEKey, false),
        isEDoorOpened = prefs.GetBool(SaveKeys.isEDoorOpened, false),
        hasKote = prefs.GetBool(SaveKeys.hasKote, false),
        isOpenToolBox = prefs.GetBool(SaveKeys.isOpenToolBox, false),
        hasCKey = prefs.GetBool(SaveKeys.hasCKey, false),
        isCDoorOpened = prefs.GetBool(SaveKeys.isCDoorOpened, false),
        hasLadder = prefs.GetBool(SaveKeys.hasLadder, false),
        isLadderSet = prefs.GetBool(SaveKeys.isLadderSet, false),
        hasRope = prefs.GetBool(SaveKeys.hasRope, false),
        isRopeSet = prefs.GetBool(SaveKeys.isRopeSet, false),
        isHookSet = prefs.GetBool(SaveKeys.isHookSet, false),
        isTowelSet = prefs.GetBool(SaveKeys.isTowelSet, false),
        hasTowel = prefs.GetBool(SaveKeys.hasTowel, false),
        hasCoin = prefs.GetBool(SaveKeys.hasCoin, false),
        hasKey = prefs.GetBool(SaveKeys.hasKey, false),
        isWoodRemoved = prefs.GetBool(SaveKeys.isWoodRemoved, false),
        isMouseAppeared = prefs.GetBool(SaveKeys.isMouseAppeared, false),
        UnlockBirdCage = prefs.GetBool(SaveKeys.UnlockBirdCage, false),
        isServedGrapeJuice = prefs.GetBool(SaveKeys.isGrapeJuiceServed, false),
        isServedCockie = prefs.GetBool(SaveKeys.isCockieServed, false),
        hasBattery = prefs.GetBool(SaveKeys.hasBattery, false),
        isSetBattery = prefs.GetBool(SaveKeys.isSetBattery, false),
        FirstFace = Face(prefs, SaveKeys.FirstFaceNum),
        SecondFace = Face(prefs, SaveKeys.SecondFaceNum),
        ThirdFace = Face(prefs, SaveKeys.ThirdFaceNum),
        hasEyeDrop = prefs.GetBool(SaveKeys.hasEyeDrop, false),
        isUnlockLaptop = prefs.GetBool(SaveKeys.isUnlockLaptop, false),
        canSeeGuidance = prefs.GetBool(SaveKeys.canSeeGuidance, false),
        isCoinInserted = prefs.GetBool(SaveKeys.isCoinInserted, false),
    };
}
