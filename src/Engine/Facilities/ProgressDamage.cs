namespace Overtime.Engine;

/// <summary>What was wrong with the saved progress when it was read.</summary>
public enum ProgressDamage
{
    None,

    /// <summary>The document was unreadable; the backup, one save older, stands in.</summary>
    RestoredFromBackup,

    /// <summary>Neither the document nor a backup could be read: the game starts afresh.</summary>
    Lost,
}
