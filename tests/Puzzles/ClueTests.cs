/*
 * Reads the clues out of the scene's nodes as a player would read them from the picture, and
 * compares the result with the answer held by the matching lock. Under and Texts gather the shapes
 * and writing below a named node, and the tests then work from colours, positions and text. The
 * last two tests cover the guidance panel, whose drawing depends on the store in the game scene
 * and is present from the start after the escape.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes;
using Overtime.Game.Scenes.Clues;
using Overtime.Game.Tables;
using Overtime.Tests.Scenes;

namespace Overtime.Tests.Puzzles;

/// <summary>The pictures in the rooms say what the locks want: reading the drawn clues gives each answer.</summary>
public class ClueTests
{
    static IEnumerable<SceneNode> Under(PuzzleRoom room, string name) => room.Node(name).SelfAndDescendants();

    /// <summary>
    /// Pairs each text with its node, because the tests tell which texts belong together by their
    /// positions.
    /// </summary>
    static IEnumerable<(string Text, SceneNode Node)> Texts(PuzzleRoom room, string board) =>
        Under(room, board).Where(n => n.Get<WorldText>() is not null).Select(n => (n.Get<WorldText>()!.Text, n));

    [Fact]
    public void Counting_the_pens_by_the_kitchenettes_colours_gives_the_door_code()
    {
        var room = new PuzzleRoom();
        var pens = Under(room, "PenStand1").Concat(Under(room, "PenStand2"))
            .Where(n => n.Name == "Pen").Select(n => n.Get<MeshShape>()!.Material.Albedo).ToList();
        // Colours must match exactly; a pen in a slightly different shade would be counted under
        // none of them.
        int Count(Color c) => pens.Count(p => p == c);
        Assert.Equal(7, pens.Count);
        // 3 + 2 + 2 makes up the 7 pens above, so no pen has a colour outside the clue's four.
        Assert.Equal((3, 2, 2, 0), (Count(OrderClue.Red), Count(OrderClue.Blue), Count(OrderClue.Yellow), Count(OrderClue.Green)));

        // Reading order of the squares (left to right, top to bottom) is the dials' order.
        var squares = Under(room, "Order").Where(n => n.Get<MeshShape>() is { Kind: ShapeKind.Quad } s && s.Material.Albedo != new Color(250, 250, 250))
            .OrderByDescending(n => n.LocalPosition.Y).ThenBy(n => n.LocalPosition.X)
            .Select(n => n.Get<MeshShape>()!.Material.Albedo);
        // No pen is green, so a green square counts as blue and yellow mixed: 2 + 2 = 4. Red gives
        // 3, and blue or yellow gives 2, which are the digits of the door code 2 3 4 2.
        var code = squares.Select(c => c == OrderClue.Green ? Count(OrderClue.Blue) + Count(OrderClue.Yellow) : Count(c));

        Assert.Equal(room.Get<PresidentDoorKeypad>("PresidentDoorLock").Answer, code);
    }

    [Fact]
    public void The_figure_marked_last_month_on_the_sales_board_is_the_laptops_password()
    {
        var room = new PuzzleRoom();
        var texts = Texts(room, "Sales").ToList();
        var tag = texts.Single(t => t.Text == "先月").Node;
        // The figure is matched to its tag by column: digits only, at the same local X. Single
        // throws if no figure or more than one fits.
        var figure = texts.Single(t => t.Text.All(char.IsAsciiDigit) && MathF.Abs(t.Node.LocalPosition.X - tag.LocalPosition.X) < 1e-4f).Text;

        Assert.Equal(string.Concat(room.Get<LaptopLock>("LaptopKey").Answer), figure);
        Assert.Contains(texts, t => t.Text == "月別売上（万円）");
    }

    [Fact]
    public void The_calendar_shows_July_with_a_heart_on_the_11th_and_his_birthday_a_month_later_opens_the_toolbox()
    {
        var room = new PuzzleRoom();
        var texts = Texts(room, "Calender").ToList();
        var heart = room.Node("Heart");
        var day = texts.Single(t => t.Text == "11").Node;

        Assert.Contains(texts, t => t.Text == "7月");
        // Only X and Y are compared, so the heart and the number may lie at different depths.
        Assert.Equal(heart.LocalPosition.X, day.LocalPosition.X, 4);
        Assert.Equal(heart.LocalPosition.Y, day.LocalPosition.Y, 4);
        // A month after 11 July is 11 August, dialled as 08 11. The month is not computed here:
        // the lock's answer is compared with fixed digits, so a changed calendar needs both
        // edited.
        Assert.Equal([0, 8, 1, 1], room.Get<ToolboxLock>("ToolBoxKey").Answer);
    }

    [Fact]
    public void The_guidance_panel_shows_the_doors_face_only_once_the_eye_drops_are_used()
    {
        var room = new PuzzleRoom();
        var drawing = room.Node("GuidanceDrawing");
        Assert.False(drawing.ActiveSelf);
        Assert.True(room.Node("GuidanceBlur").ActiveSelf);

        room.Prefs.SetInt(SaveKeys.CanSeeGuidance, 1);
        // The panel is checked only after a frame has run, since writing the flag alone does not
        // redraw it.
        room.Frame();

        Assert.True(drawing.ActiveSelf);
        Assert.False(room.Node("GuidanceBlur").ActiveSelf);
        float Turn(string part) => room.Node(part).LocalEulerAngles.Z;
        Assert.Equal(FaceSwitch.AngleOf(1, 2), Turn("DrawnEyebrows"), 2);
        // The eyes' angle at position 1 is negative, and LocalEulerAngles reports it as a turn
        // below 360: the -34 expected in FaceSwitchTests reads as 326.
        Assert.Equal(360f + FaceSwitch.AngleOf(2, 1), Turn("DrawnEyes"), 2);
        Assert.Equal(FaceSwitch.AngleOf(3, 0), Turn("DrawnMouth"), 2);
    }

    [Fact]
    public void After_the_escape_the_guidance_panel_shows_the_face_not_a_blank_board()
    {
        var host = OfficeScene.Load(GameScenes.PostClear);
        host.Frame(1f / 30f, new InputState());
        var guidance = OfficeScene.World(host).Need("Guidance");

        // If the drawing is missing the value is null, which Assert.True rejects too.
        Assert.True(guidance.FindDescendant("GuidanceDrawing")?.ActiveInHierarchy);
        // In this scene the blur does not exist at all, whereas the game scene keeps it and
        // switches it off.
        Assert.Null(guidance.FindDescendant("GuidanceBlur"));
    }
}
