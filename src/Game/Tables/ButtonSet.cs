namespace Overtime.Game.Tables;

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

    public Visibility Of(NavButton button) => button switch { NavButton.Left => Left, NavButton.Right => Right, _ => Under };
}
