using System.Numerics;

namespace Overtime.Game.Tables;

/// <summary>
/// One viewpoint, described once: its number (what scripts expect and the rows compare), where the camera stands,
/// which navigation buttons it shows and where each of them leads. The moves, the button rule and the rooms'
/// entries are all read from these rows. A close-up has no pose of its own: the examined object's handler places
/// the camera. Number 2 is not used.
/// </summary>
public sealed class Viewpoint
{
    const Visibility S = Visibility.Shown, H = Visibility.Hidden, T = Visibility.HiddenInTutorial;

    /// <summary>The hallway as seen on the way back out of the equipment room or the kitchenette.</summary>
    public static readonly CameraPose HallwayFromRooms = At(-3.85f, 0.8f, 1.6f, 0, -200, 0);

    public static readonly Viewpoint Desks = new(1, At(0, 0.8f, -1.75f, -180, -140, 180), new(S, T, H), left: To(3), right: To(4));
    public static readonly Viewpoint CafeteriaDoor = new(3, At(0, 0.8f, -1.75f, -180, 140, 180), new(S, S, H), left: To(5), right: To(1));
    public static readonly Viewpoint Mascot = new(4, At(1, 0.8f, -1.75f, -180, -100, 180), new(S, H, H), left: To(1));
    public static readonly Viewpoint Entrance = new(5, At(0, 0.8f, -1.75f, -180, -252, 180), new(T, S, H), left: To(7), right: To(3));
    public static readonly Viewpoint Cafeteria = new(6, At(-2, 0.8f, 1.28f, -180, 180, 180), new(H, S, S), right: To(13), under: To(3));
    public static readonly Viewpoint HallwayDoors = new(7, At(-4.141f, 0.8f, 1.515f, 180, -388, 180), new(S, S, H), left: To(8), right: To(5));
    public static readonly Viewpoint PresidentsDoor = new(8, At(-1, 0.8f, 0, -180, -45, 180), new(H, S, H), right: To(7));
    public static readonly Viewpoint PresidentsOffice = new(9, At(-0.4f, 0.8f, -2.3f, -180, 290, -180), new(H, S, S), right: To(10), under: To(8));
    public static readonly Viewpoint SurveillanceCamera = new(10, At(2.8f, 1.2f, -2.5f, -180, 48, 180), new(S, H, H), left: To(9));

    // A press in either room shows only the way back first, whichever button it was.
    public static readonly Viewpoint EquipmentRoom =
        new(11, At(-3.2f, 0.8f, -2, -180, 0, -180), new(S, H, S), left: To(14), under: To(7, HallwayFromRooms), pressShowsOnlyBack: true);
    public static readonly Viewpoint Kitchenette =
        new(12, At(-1.2f, 0.8f, -2, -180, 0, -180), new(H, H, S), under: To(7, HallwayFromRooms), pressShowsOnlyBack: true);

    public static readonly Viewpoint CafeteriaTable = new(13, At(-2.995f, 0.8f, 3.538f, -180, -90, 180), new(S, H, H), left: To(6));
    public static readonly Viewpoint EquipmentRoomWall = new(14, At(-4.312f, 0.8f, -3.91f, -180, -90, 180), new(H, S, H), right: To(11));

    /// <summary>A close-up in the main scene; the under button goes back to where it was entered from.</summary>
    public static readonly Viewpoint CloseUp = new(99, null, new(H, H, S));

    /// <summary>A close-up in the post-clear scene.</summary>
    public static readonly Viewpoint PostClearCloseUp = new(100, null, new(H, H, S));

    /// <summary>Every row, the close-ups last.</summary>
    public static readonly IReadOnlyList<Viewpoint> All =
    [
        Desks, CafeteriaDoor, Mascot, Entrance, Cafeteria, HallwayDoors, PresidentsDoor, PresidentsOffice, SurveillanceCamera,
        EquipmentRoom, Kitchenette, CafeteriaTable, EquipmentRoomWall, CloseUp, PostClearCloseUp,
    ];

    static readonly Dictionary<int, Viewpoint> byNumber = All.ToDictionary(v => v.Number);

    /// <summary>
    /// Where the tutorial's buttons lead from the desks (1, 3 and 5). Only moves from there read the tutorial;
    /// elsewhere it cannot be running, and a move shows its buttons as outside it.
    /// </summary>
    public static readonly IReadOnlySet<Viewpoint> TutorialReach = ReachedInTutorial();

    readonly CameraPose? pose;
    readonly Exit? left, right, under;

    Viewpoint(int number, CameraPose? pose, ButtonSet buttons, Exit? left = null, Exit? right = null, Exit? under = null, bool pressShowsOnlyBack = false)
    {
        Number = number;
        this.pose = pose;
        Buttons = buttons;
        this.left = left;
        this.right = right;
        this.under = under;
        PressShowsOnlyBack = pressShowsOnlyBack;
    }

    public int Number { get; }

    /// <summary>The buttons shown here; a move or a panel closing shows them.</summary>
    public ButtonSet Buttons { get; }

    /// <summary>A press of any button here hides the turns and shows the way back before it moves.</summary>
    public bool PressShowsOnlyBack { get; }

    public bool IsCloseUp => pose is null;

    /// <summary>The regular viewpoints, those with a pose of their own, in order.</summary>
    public static IEnumerable<Viewpoint> Regular => All.Where(v => !v.IsCloseUp);

    public CameraPose Pose => pose ?? throw new InvalidOperationException($"Viewpoint {Number} is a close-up: its object places the camera.");

    /// <summary>The row of a number; none for a number that is no viewpoint (0 before any scene, 2).</summary>
    public static Viewpoint? Numbered(int number) => byNumber.GetValueOrDefault(number);

    /// <summary>Where a button leads from here; none where the button goes nowhere.</summary>
    public Move? MoveBy(NavButton button)
    {
        if ((button switch { NavButton.Left => left, NavButton.Right => right, _ => under }) is not { } exit)
        {
            return null;
        }
        var to = byNumber[exit.To];
        return new Move(this, button, to, exit.Arrival ?? to.Pose);
    }

    public override string ToString() => $"viewpoint {Number}";

    static HashSet<Viewpoint> ReachedInTutorial()
    {
        var reached = new HashSet<Viewpoint> { Desks };
        var next = new Queue<Viewpoint>(reached);
        while (next.TryDequeue(out var from))
        {
            foreach (var move in Enum.GetValues<NavButton>().Select(from.MoveBy).OfType<Move>())
            {
                if (ButtonSet.IsShown(from.Buttons.Of(move.Button), tutorial: true) && reached.Add(move.To))
                {
                    next.Enqueue(move.To);
                }
            }
        }
        return reached;
    }

    static Exit To(int number, CameraPose? arrival = null) => new(number, arrival);

    static CameraPose At(float x, float y, float z, float rx, float ry, float rz) => new(new Vector3(x, y, z), new Vector3(rx, ry, rz));

    /// <summary>A button's way out: the viewpoint it leads to, and the pose it arrives in where that is not the viewpoint's own.</summary>
    readonly record struct Exit(int To, CameraPose? Arrival);
}
