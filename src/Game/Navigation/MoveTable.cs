namespace Overtime.Game.Navigation;

/// <summary>Which navigation button a <see cref="MoveCamera"/> sits on (its <c>VectorNum</c>).</summary>
public static class NavButton
{
    public const int Right = 0;
    public const int Left = 1;
    public const int Under = 2;
}

/// <summary>One move of a navigation button: from a viewpoint to another, and the buttons shown there.</summary>
public sealed record Move(int From, int Button, int To, CameraPose Pose, ButtonSet Buttons);

/// <summary>The moves of the left, right and under buttons; every other pair of viewpoint and button goes nowhere.</summary>
public static class MoveTable
{
    const Visibility S = Visibility.Shown, H = Visibility.Hidden, T = Visibility.HiddenInTutorial;
    const int L = NavButton.Left, R = NavButton.Right, U = NavButton.Under;

    public static IReadOnlyList<Move> Rows { get; } =
    [
        To(1, R, 4, S, H, H),
        To(1, L, 3, S, S, H),
        To(3, R, 1, S, T, H),
        To(3, L, 5, T, S, H),
        To(4, L, 1, S, S, H),
        To(5, R, 3, S, S, H),
        To(5, L, 7, S, S, H),
        To(6, R, 13, S, H, H),
        To(6, U, 3, S, S, H),
        To(7, R, 5, S, S, H),
        To(7, L, 8, H, S, H),
        To(8, R, 7, S, S, H),
        To(9, R, 10, S, H, H),
        To(9, U, 8, H, S, H),
        To(10, L, 9, H, S, S),
        To(11, L, 14, H, S, H),
        new(11, U, 7, Viewpoints.HallwayFromRooms, new(S, S, H)),
        new(12, U, 7, Viewpoints.HallwayFromRooms, new(S, S, H)),
        To(13, L, 6, H, S, S),
        To(14, R, 11, S, H, S),
    ];

    public static Move? Find(int from, int button) => Rows.FirstOrDefault(m => m.From == from && m.Button == button);

    static Move To(int from, int button, int to, Visibility left, Visibility right, Visibility under) =>
        new(from, button, to, Viewpoints.Pose(to), new(left, right, under));
}
