using Overtime.Engine;

namespace Overtime.Game.Tables;

/// <summary>Flags in the store: 1 is true, and every other value, a missing key included, is false.</summary>
public static class PreferenceFlags
{
    public static void SetBool(this PreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    public static bool GetBool(this PreferenceStore store, string key, bool defaultValue) => store.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>The reading every rule uses: the flag equals 1.</summary>
    public static bool IsOn(this PreferenceStore store, string key) => store.GetInt(key, 0) == 1;
}
