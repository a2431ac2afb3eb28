using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>Where the arrows and the d-pad take the focus: along the row, else the nearest within 45 degrees, else anything ahead.</summary>
public sealed class FocusTargetsTests
{
    static readonly FocusTarget From = Target("From", 500, 500);

    static FocusTarget Target(string name, float x, float y) => new(new SceneNode(name), new Vector2(x, y));

    [Theory]
    // Right: the far one straight ahead, not the near one mostly below.
    [InlineData(1, 0, "Ahead", "Ahead:900,510 Below:560,640")]
    // Right: of two inside the cone and off the row, the one a shorter step away.
    [InlineData(1, 0, "Near", "Far:900,560 Near:700,600")]
    // Right: along the row to the far end, not down to a nearer one inside the cone (a memo's ＜ to its ＞, not 削除).
    [InlineData(1, 0, "Row", "Row:1100,510 Lower:700,690")]
    // Up: nothing inside the cone, so the nearest of what lies above at all.
    [InlineData(0, -1, "Steep", "Steep:800,400 Shallow:1000,350")]
    // Left: nothing lies that way.
    [InlineData(-1, 0, "", "Right:900,500 Below:500,900")]
    public void The_step_goes_to_the_nearest_target_that_way(float dx, float dy, string expected, string layout)
    {
        var targets = layout.Split(' ').Select(entry =>
        {
            var (name, at) = (entry.Split(':')[0], entry.Split(':')[1].Split(',').Select(float.Parse).ToArray());
            return Target(name, at[0], at[1]);
        }).Append(From).ToList();

        var step = FocusTargets.Toward(targets, From, new Vector2(dx, dy));

        Assert.Equal(expected, step?.Node.Name ?? "");
    }
}
