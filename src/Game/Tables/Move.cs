namespace Overtime.Game.Tables;

/// <summary>Which navigation button a <c>NavigationButton</c> sits on; the values are the ones its data was built with.</summary>
public enum NavButton
{
    Right = 0,
    Left = 1,
    Under = 2,
}

/// <summary>One move of a navigation button: from a viewpoint to another, arriving in a pose and showing the new viewpoint's buttons.</summary>
public sealed record Move(Viewpoint From, NavButton Button, Viewpoint To, CameraPose Pose)
{
    public ButtonSet Buttons => To.Buttons;

    /// <summary>Whether the buttons shown on arrival read the tutorial: only where it can be running.</summary>
    public bool ReadsTutorial => Viewpoint.TutorialReach.Contains(From);

    /// <summary>Every move, read from the viewpoints' rows; every other pair of viewpoint and button goes nowhere.</summary>
    public static IEnumerable<Move> All =>
        Viewpoint.All.SelectMany(v => Enum.GetValues<NavButton>().Select(v.MoveBy)).OfType<Move>();
}
