namespace Overtime.Game.Navigation;

/// <summary>
/// The way out of a close-up, registered with the scene: what a close-up opened (the fridge, the drawer) listens
/// and shuts itself as the under button leaves it, so the way out knows nothing of what was opened.
/// </summary>
public sealed class CloseUpExit
{
    public event Action? Left;

    public void Leave() => Left?.Invoke();
}
