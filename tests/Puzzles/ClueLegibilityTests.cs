/*
 * Puts the main camera of the loaded game scene into a named close-up pose and projects the clue's
 * parts onto the canvas. From the projected points the tests judge facing, visibility and writing
 * size, and whether the door lock's dials are laid out in reading order.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Tests.Scenes;

namespace Overtime.Tests.Puzzles;

/// <summary>In the real office, every clue faces its close-up's camera, lies in view and is written large enough to read.</summary>
public class ClueLegibilityTests
{
    /// <summary>
    /// Compared with the canvas distance between a text's position and the point one line height
    /// above it.
    /// </summary>
    const float SmallestReadablePixels = 14f;

    /// <summary>Each clue board and the close-up it is read in, by the game's pose names.</summary>
    public static TheoryData<string, string> CloseUps => new()
    {
        { "Calender", "KiritaniDesk" },
        { "Sales", "Sales" },
        { "Order", "Order" },
        { "Guidance", "Guidance" },
        { "BirdPhoto", "Laptop" },
        { "Poster", "Poster" },
    };

    /// <summary>
    /// The pose is applied straight to the camera rather than reached by taps, so no game progress
    /// is needed to look at a clue.
    /// </summary>
    static (GameHost Host, SceneNode Camera) GameAt(string pose)
    {
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        var camera = host.MainCamera!;
        CameraPoses.All[pose].ApplyTo(camera);
        return (host, camera);
    }

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void A_clue_faces_its_close_up_in_view_and_its_writing_is_readable(string board, string pose)
    {
        var (host, camera) = GameAt(pose);
        var node = host.FindAny(board)!;

        // The readable side is the one opposite Forward. For a board at the origin with Forward
        // (0, 0, 1), a camera at z = -2 gives +2 and passes, while one at z = 2 gives -2 and
        // fails.
        Assert.True(Vector3.Dot(-node.Forward, camera.Position - node.Position) > 0f, $"{board} turns its back on the camera");
        foreach (var piece in node.SelfAndDescendants().Where(n => n.Get<MeshShape>() is not null || n.Get<WorldText>() is not null))
        {
            // Only the piece's position is tested, not its edges. A point that has no projection
            // comes back null and fails as well.
            var at = Projection.WorldToCanvas(camera, piece.Position);
            Assert.True(at is { } p && Projection.IsOnCanvas(p), $"{board}: {piece.Name} is out of view");
        }
        foreach (var text in node.SelfAndDescendants().Where(n => n.Get<WorldText>() is not null))
        {
            var foot = Projection.WorldToCanvas(camera, text.Position)!.Value;
            // Stepping along the text's own up direction means that slanted writing, or writing
            // seen at a steep angle, is measured at its shortened height.
            var head = Projection.WorldToCanvas(camera, text.Position + text.Up * text.Get<WorldText>()!.LineHeight)!.Value;
            Assert.True(Vector2.Distance(foot, head) >= SmallestReadablePixels,
                $"{board}: \"{text.Get<WorldText>()!.Text}\" is {Vector2.Distance(foot, head):0} px high");
        }
    }

    [Fact]
    public void The_door_locks_dials_stand_as_the_kitchenettes_squares_do()
    {
        var (host, camera) = GameAt("PresidentDoorLock");
        var at = new[] { "1st", "2nd", "3rd", "4th" }
            .Select(o => Projection.WorldToCanvas(camera, host.FindAny($"{o}DigitPresident")!.Position)!.Value).ToArray();

        // Smaller canvas Y is higher up, so the dials read 1 2 over 3 4, the same order in which
        // ClueTests reads the coloured squares.
        Assert.True(at[0].X < at[1].X && at[2].X < at[3].X, "dials 1 and 3 stand left of 2 and 4");
        Assert.True(at[0].Y < at[2].Y && at[1].Y < at[3].Y, "dials 1 and 2 stand above 3 and 4");
    }
}
