using Overtime.Engine;
using Overtime.Game.Items;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Wiring;

/// <summary>A wiring step over a world without its objects stops at once and names the first one it missed.</summary>
public sealed class BareWorldTests
{
    public static TheoryData<string, string> Steps => new()
    {
        { "puzzles", "ToolBoxKey" },
        { "post-clear pictures", "Calender" },
        { "items", PickupRules.ObjectNames.First() },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_missing_node_is_named(string step, string missing)
    {
        var refs = SceneRefs.Create(new Scene("Bare"));
        Action attach = step switch
        {
            "puzzles" => () => PuzzleWiring.Attach(refs),
            "post-clear pictures" => () => PuzzleWiring.AttachPostClear(refs),
            _ => () => ItemsWiring.Attach(refs),
        };

        var e = Assert.Throws<InvalidOperationException>(attach);

        Assert.Contains($"'{missing}'", e.Message);
    }
}
