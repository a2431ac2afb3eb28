using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>What went wrong with the saved progress, settings, records or memos, in words for the player; null when all was well.</summary>
public static class StoreProblemTexts
{
    const string CannotSave = "進行状況を保存できません。このまま遊べますが、終了すると失われます。";

    /// <summary>Another game holds the data folder: this one plays on without saving anything.</summary>
    public const string InUse = "別のゲームが同じデータフォルダを使っているため、保存せずに遊びます。";

    public static string? Of(FilePreferenceStore store) => Joined(
        store.Damage switch
        {
            ProgressDamage.RestoredFromBackup => "セーブデータが壊れていたため、ひとつ前の状態から再開します。",
            ProgressDamage.Lost => "セーブデータが壊れていたため、最初から始めます。",
            _ => null,
        },
        store.UnwritableAtStart ? CannotSave : null);

    public static string? Of(PlayerSettings settings) => settings.WereDamaged ? "設定ファイルが壊れていたため、設定を初期状態に戻しました。" : null;

    public static string? Of(MemoAlbum memos) => memos.WereDamaged ? "メモの一部が壊れていたため、取り除きました。" : null;

    public static string? Of(EscapeRecords records) => records.WereDamaged ? "記録ファイルが壊れていたため、記録を初期状態に戻しました。" : null;

    /// <summary>Every file's problem, the progress first, one to a line.</summary>
    public static string? Of(PreferenceStore prefs, PlayerSettings settings, EscapeRecords records, MemoAlbum? memos = null) => Joined(
        prefs switch
        {
            FilePreferenceStore file => Of(file),
            FolderInUseStore => InUse,
            _ => null,
        },
        Of(settings),
        Of(records),
        memos is null ? null : Of(memos));

    static string? Joined(params string?[] problems) =>
        problems.Any(p => p is not null) ? string.Join("\n", problems.OfType<string>()) : null;
}
