namespace Overtime.Desktop.Ui;

/// <summary>What a kept picture shows: the UI's items, compared by value, over one version of the 3D view.</summary>
public sealed class ShownItems(IEnumerable<UiDraw> items, long sceneVersion)
{
    readonly List<UiDraw> items = [.. items];

    /// <summary>Whether a frame of <paramref name="frame"/> over this version of the 3D view shows the same picture.</summary>
    public bool Match(IReadOnlyList<UiDraw> frame, long version) => version == sceneVersion && items.SequenceEqual(frame);
}
