using Overtime.Engine;

namespace Overtime.Bench.Window;

/// <summary>
/// A change the UI really draws, for the benchmark: the tint of one button's picture (the menu button's, or on the
/// title the new game button's), or of every picture the UI shows, flipped by one step of red and back.
/// </summary>
sealed class TintFlip(List<UiImage> images)
{
    bool flipped;

    public static TintFlip OneButton(GameHost host) =>
        new([.. new[] { "MenuButton", "NewGameButton" }.Select(host.FindAny).Select(n => n?.Get<UiImage>()).OfType<UiImage>().Take(1)]);

    public static TintFlip WholeUi(GameHost host) => new(Shown(host));

    static List<UiImage> Shown(GameHost host) =>
        host.Roots.SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.ActiveInHierarchy && n.Get<UiRect>() is not null && n.Get<UiImage>() is { Enabled: true })
            .Select(n => n.Get<UiImage>()!).ToList();

    public void Flip()
    {
        foreach (var image in images)
        {
            image.Tint = image.Tint with { R = (byte)(image.Tint.R ^ 1) };
        }
        flipped = !flipped;
    }

    public void Restore()
    {
        if (flipped)
        {
            Flip();
        }
    }
}
