namespace Overtime.Game.Navigation;

/// <summary>Whether a navigation button shows; a few are hidden while the tutorial runs.</summary>
public enum Visibility
{
    Shown,
    Hidden,
    HiddenInTutorial,
}

/// <summary>The left, right and under buttons' visibility together.</summary>
public readonly record struct ButtonSet(Visibility Left, Visibility Right, Visibility Under)
{
    public static bool IsShown(Visibility v, bool tutorial) => v == Visibility.Shown || (v == Visibility.HiddenInTutorial && !tutorial);
}

/// <summary>Which navigation buttons each viewpoint shows.</summary>
public static class ButtonRule
{
    const Visibility S = Visibility.Shown, H = Visibility.Hidden, T = Visibility.HiddenInTutorial;

    static readonly Dictionary<int, ButtonSet> rules = new()
    {
        [1] = new(S, T, H),
        [3] = new(S, S, H),
        [7] = new(S, S, H),
        [4] = new(S, H, H),
        [10] = new(S, H, H),
        [13] = new(S, H, H),
        [5] = new(T, S, H),
        [6] = new(H, S, S),
        [9] = new(H, S, S),
        [8] = new(H, S, H),
        [14] = new(H, S, H),
        [11] = new(S, H, S),
        [12] = new(H, H, S),
        [Viewpoints.CloseUpMain] = new(H, H, S),
        [Viewpoints.CloseUpPostClear] = new(H, H, S),
    };

    /// <summary>The buttons of a viewpoint; none for a number without a rule (the buttons then stay as they are).</summary>
    public static ButtonSet? For(int cut) => rules.TryGetValue(cut, out var set) ? set : null;
}
