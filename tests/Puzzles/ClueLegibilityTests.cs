using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Puzzles;

/// <summary>In the real office, every clue faces its close-up's camera, lies in view and is written large enough to read.</summary>
[Collection("Statics")]
public class ClueLegibilityTests
{
    const float SmallestReadablePixels = 14f;

    public ClueLegibilityTests() => GameStatics.Reset();

    public static TheoryData<string, float[]> CloseUps => new()
    {
        { "Calender", [1.313f, 0.833f, -1.085f, -212.56f, -140f, 180f] },
        { "Sales", [-2.982f, 0.85f, 0.65f, 180f, 180f, 180f] },
        { "Order", [-0.81f, 0.875f, -4.7f, 180f, 0f, 180f] },
        { "Guidance", [-3.68f, 1.85f, -1.1125f, 180f, 450f, 180f] },
        { "BirdPhoto", [3.377f, 0.78f, -3.492f, -200f, 90f, 180f] },
        { "Poster", [-1.07f, 1f, 3.98f, 180f, 270f, 180f] },
    };

    static (GameHost Host, SceneNode Camera) GameAt(float[] pose)
    {
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        var camera = host.MainCamera!;
        camera.SetPose(new Vector3(pose[0], pose[1], pose[2]), new Vector3(pose[3], pose[4], pose[5]));
        return (host, camera);
    }

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void A_clue_faces_its_close_up_in_view_and_its_writing_is_readable(string board, float[] pose)
    {
        var (host, camera) = GameAt(pose);
        var node = host.FindAny(board)!;

        Assert.True(Vector3.Dot(-node.Forward, camera.Position - node.Position) > 0f, $"{board} turns its back on the camera");
        foreach (var piece in node.SelfAndDescendants().Where(n => n.Get<MeshShape>() is not null || n.Get<WorldText>() is not null))
        {
            var at = Projection.WorldToCanvas(camera, piece.Position);
            Assert.True(at is { } p && Projection.IsOnCanvas(p), $"{board}: {piece.Name} is out of view");
        }
        foreach (var text in node.SelfAndDescendants().Where(n => n.Get<WorldText>() is not null))
        {
            var foot = Projection.WorldToCanvas(camera, text.Position)!.Value;
            var head = Projection.WorldToCanvas(camera, text.Position + text.Up * text.Get<WorldText>()!.LineHeight)!.Value;
            Assert.True(Vector2.Distance(foot, head) >= SmallestReadablePixels,
                $"{board}: \"{text.Get<WorldText>()!.Text}\" is {Vector2.Distance(foot, head):0} px high");
        }
    }

    [Fact]
    public void The_door_locks_dials_stand_as_the_kitchenettes_squares_do()
    {
        var (host, camera) = GameAt([1.06f, 0.91f, -1.75f, -180f, 0f, 180f]);
        var at = new[] { "1st", "2nd", "3rd", "4th" }
            .Select(o => Projection.WorldToCanvas(camera, host.FindAny($"{o}DigitPresident")!.Position)!.Value).ToArray();

        Assert.True(at[0].X < at[1].X && at[2].X < at[3].X, "dials 1 and 3 stand left of 2 and 4");
        Assert.True(at[0].Y < at[2].Y && at[1].Y < at[3].Y, "dials 1 and 2 stand above 3 and 4");
    }
}
