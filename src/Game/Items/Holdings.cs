using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Items;

/// <summary>
/// Whether a tap could answer is asked with each thing the player could hold: nothing, or any item they carry.
/// The outlines, the hand and the focus ring are then the same whichever item is held, so cycling through the
/// items tells no more than clicking would.
/// </summary>
public static class Holdings
{
    public static bool AnyAnswers(PreferenceStore prefs, Func<string, bool> answersHolding) =>
        answersHolding("") || ItemCatalogue.All.Any(item => item.IsCarried(prefs.IsOn) && answersHolding(item.Identifier));
}
