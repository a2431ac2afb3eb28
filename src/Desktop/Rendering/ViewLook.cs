namespace Overtime.Desktop.Rendering;

/// <summary>
/// Everything a view's whole 3D picture is drawn from, by value: its still part and how each item of its overlay
/// looks. Two equal looks draw the same pixels, so a picture drawn ahead for one stands for the other.
/// </summary>
public sealed class ViewLook(StillView still, SceneRenderer.OverlayItem[] overlay) : IEquatable<ViewLook>
{
    readonly SceneRenderer.OverlayItem[] overlay = overlay;

    public StillView Still => still;

    public bool Equals(ViewLook? other) => other is not null && still.Equals(other.Still) && overlay.AsSpan().SequenceEqual(other.overlay);

    public override bool Equals(object? obj) => Equals(obj as ViewLook);

    public override int GetHashCode() => HashCode.Combine(still, overlay.Length);
}
