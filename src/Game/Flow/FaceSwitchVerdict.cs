using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Flow;

/// <summary>
/// The face-switch lock: the mascot's face set to eyebrows 2, eyes 1, mouth 0 releases the card reader. The only
/// place that judges the switches; the switches record the verdict as they start and as they move, where the card
/// reader and the hints read it.
/// </summary>
public static class FaceSwitchVerdict
{
    static readonly int[] Combination = [2, 1, 0];

    public static bool Matches(ProgressSnapshot progress) =>
        SaveKeys.FaceKeys.Select(key => Position(progress, key)).SequenceEqual(Combination);

    /// <summary>Judges the saved positions and records the verdict.</summary>
    public static void Record(PreferenceStore store) =>
        store.SetBool(SaveKeys.UnlockBattery, Matches(ProgressSnapshot.Read(store)));

    // A position outside 0 to 2 is shown as 0 by the switch, so it is judged as 0 too.
    static int Position(ProgressSnapshot progress, string key) =>
        progress.Number(key) is >= 0 and <= 2 and var position ? position : 0;
}
