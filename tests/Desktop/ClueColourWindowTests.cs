using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes.Clues;
using Overtime.Game.Tables;

namespace Overtime.Tests.Desktop;

/// <summary>
/// The colour clues in the real window, with the colour aid off and on: seen in greyscale and as a deuteranope sees
/// them, the four squares (and the pen stands' labels) can be told apart only with the aid.
/// </summary>
public sealed class ClueColourWindowTests : IDisposable
{
    // Two areas count as told apart when at least this share of their places differ plainly.
    const float Apart = 0.02f;

    readonly string folder = Directory.CreateTempSubdirectory("colour-aid-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly (string Name, Func<Vector3, Vector3> Eye)[] Eyes = [("greyscale", ColourVision.Grey), ("deuteranopia", ColourVision.Deuteranopia)];

    [VirtualDisplayFact]
    public void Only_with_the_aid_do_the_squares_and_the_pen_labels_stay_distinct_in_greyscale_and_to_a_deuteranope()
    {
        Shoot();
        var squares = Areas(CloseUpPoses.Order, "Order", n => n.Name.StartsWith("Square", StringComparison.Ordinal));
        var labels = Areas(CloseUpPoses.KiritaniDesk, "World", n => n.Name == ColourAid.MarksName && n.Parent!.Name.StartsWith("PenStand", StringComparison.Ordinal));
        Assert.Equal(4, squares.Count);
        Assert.Equal(3, labels.Count);

        foreach (var (name, eye) in Eyes)
        {
            Assert.True(SmallestDifference("order-on.png", squares, eye) >= Apart, $"with the aid, two squares look alike in {name}");
            Assert.True(SmallestDifference("pens-on.png", labels, eye) >= Apart, $"with the aid, two pen labels look alike in {name}");
            // Without it red and blue are one grey, red and green one colour to a deuteranope: the aid tells them apart.
            Assert.True(SmallestDifference("order-off.png", squares, eye) < Apart, $"without the aid, the squares already differ in {name}");
        }
    }

    float SmallestDifference(string shot, List<Area> areas, Func<Vector3, Vector3> eye)
    {
        var picture = Shot.Load(Path.Combine(folder, shot));
        float scale = picture.Width / ReferenceCanvas.Width;
        var scaled = areas.Select(a => new Area(a.Left * scale, a.Top * scale, a.Right * scale, a.Bottom * scale)).ToList();
        float smallest = 1f;
        for (int i = 0; i < scaled.Count; i++)
        {
            for (int j = i + 1; j < scaled.Count; j++)
            {
                smallest = MathF.Min(smallest, ColourVision.Difference(picture, scaled[i], scaled[j], eye));
            }
        }
        return smallest;
    }

    /// <summary>Where the flat pieces chosen under a node fall on the canvas from a close-up's pose, a little inside their edges.</summary>
    static List<Area> Areas(CameraPose pose, string under, Func<SceneNode, bool> chosen)
    {
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        var camera = host.MainCamera!;
        camera.SetPose(pose.Position, pose.Euler);
        return host.FindAny(under)!.SelfAndDescendants().Where(chosen).Select(n =>
        {
            var size = n.Get<MeshShape>()!.Size;
            var corners = new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }
                .Select(c => Vector3.Transform(new Vector3(c.Item1 * size.X / 2, c.Item2 * size.Y / 2, 0), n.WorldMatrix))
                .Select(p => Projection.WorldToCanvas(camera, p)!.Value);
            return Area.Around(corners, 0.08f);
        }).ToList();
    }

    /// <summary>Plays the colour script in the real window on a display of its own.</summary>
    void Shoot() => VirtualDisplay.Play("colour-aid.txt", folder);
}
