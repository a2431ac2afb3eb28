using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Flow;

/// <summary>
/// Saved progress as it stood at one moment: every flag and number of the key table but the hint records, read
/// from the store in one go, so that every rule of one refresh (the rooms, the lock, the hint) sees the same progress.
/// </summary>
public sealed class ProgressSnapshot
{
    readonly Dictionary<string, int> values;

    ProgressSnapshot(Dictionary<string, int> values) => this.values = values;

    public static ProgressSnapshot Read(PreferenceStore store) =>
        new(SaveKeys.ProgressKeys.ToDictionary(key => key, key => store.GetInt(key, 0), StringComparer.Ordinal));

    /// <summary>The flag equals 1, as every rule reads it.</summary>
    public bool Is(string flag) => values[flag] == 1;

    public int Number(string key) => values[key];
}
