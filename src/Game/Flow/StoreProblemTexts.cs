using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>What went wrong with the saved progress or settings, in words for the player; null when all was well.</summary>
public static class StoreProblemTexts
{
    const string CannotSave = "進行状況を保存できません。このまま遊べますが、終了すると失われます。";

    public static string? Of(FilePreferenceStore store) => Joined(
        store.Damage switch
        {
            ProgressDamage.RestoredFromBackup => "セーブデータが壊れていたため、ひとつ前の状態から再開します。",
            ProgressDamage.Lost => "セーブデータが壊れていたため、最初から始めます。",
            _ => null,
        },
        store.UnwritableAtStart ? CannotSave : null);

    public static string? Of(PlayerSettings settings) => settings.WereDamaged ? "設定ファイルが壊れていたため、設定を初期状態に戻しました。" : null;

    /// <summary>Both stores' problems, the progress first, one to a line.</summary>
    public static string? Of(PreferenceStore prefs, PlayerSettings settings) => Joined(prefs is FilePreferenceStore file ? Of(file) : null, Of(settings));

    static string? Joined(params string?[] problems) =>
        problems.Any(p => p is not null) ? string.Join("\n", problems.OfType<string>()) : null;
}
