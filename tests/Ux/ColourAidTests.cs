/*
 * Runs the game on a temporary settings folder and checks the colour aid's marks and its menu
 * switch. The first test compares the marks' text with the names that ColourAid gives to the
 * actual material colours, so repainting an object without renaming it is caught. The second
 * presses the switch, reads the saved settings back from the folder and starts another host on it
 * to see that the choice lasts.
 */
using Overtime.Engine;
using Overtime.Game.Scenes;
using Overtime.Game.Scenes.Clues;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The colour aid in the real game: what its marks say, and its switch in the menu, saved with the settings.</summary>
public sealed class ColourAidTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test, which is how a second start sees what the first one saved.
    /// xUnit builds the class anew for each test, so tests don't share it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("ux-colour-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    GameHost Continue() => SettingsGame.Continue(folder, log);

    /// <summary>
    /// Collects the marks by name whether they are active or not, so the same list can be checked
    /// before and after the switch.
    /// </summary>
    static List<SceneNode> Marks(GameHost host) =>
        host.CurrentScene!.Root.SelfAndDescendants().Where(n => n.Name == ColourAid.MarksName).ToList();

    /// <summary>
    /// Joins the texts in tree order; nodes without a text yield null, which Concat treats as
    /// empty.
    /// </summary>
    static string Names(SceneNode node) =>
        string.Concat(node.SelfAndDescendants().Select(n => n.Get<WorldText>()?.Text));

    [Fact]
    public void Each_square_and_each_pen_stand_is_named_for_its_colour_and_the_names_differ()
    {
        var host = Continue();
        var world = host.Node("World");

        var squares = Enumerable.Range(1, 4).Select(i => world.FindDescendant($"Square{i}")!).ToList();
        var badges = world.FindDescendant("Order")!.FindDescendant(ColourAid.MarksName)!;
        Assert.Equal(["青", "赤", "緑", "黄"], squares.Select(s => ColourAid.NameOf(s.Get<MeshShape>()!.Material.Albedo)));
        Assert.Equal("青赤緑黄", Names(badges));

        foreach (var stand in world.SelfAndDescendants().Where(n => n.Name.StartsWith("PenStand", StringComparison.Ordinal)))
        {
            // Distinct keeps the first of each name in child order, so pens of 青, 青 and 赤 must be
            // marked "青赤".
            var pens = stand.Children.Where(n => n.Name == "Pen").Select(p => ColourAid.NameOf(p.Get<MeshShape>()!.Material.Albedo)).Distinct();
            Assert.Equal(string.Concat(pens), Names(stand.FindDescendant(ColourAid.MarksName)!));
        }
    }

    [Fact]
    public void The_menu_switch_shows_every_mark_at_once_and_a_new_start_keeps_it()
    {
        var host = Continue();
        var marks = Marks(host);
        // Fixes the number of marks at five, since Assert.All would also pass on an empty list.
        Assert.Equal(1 + 3 + 1, marks.Count);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));

        host.Play("press MenuButton", "press " + ColourAidUi.ButtonName);
        Assert.Equal("色の見分けを補助：オン", host.Node(ColourAidUi.ButtonName).GetInChildren<TextLabel>()!.Text);
        Assert.All(marks, m => Assert.True(m.ActiveSelf));
        Assert.True(PlayerSettings.Load(folder, log).ColourAid);

        var again = Continue();
        Assert.All(Marks(again), m => Assert.True(m.ActiveSelf));
        // The second host starts with the aid on, so the same press now turns it off, and that
        // must be saved too.
        again.Play("press MenuButton", "press " + ColourAidUi.ButtonName);
        Assert.All(Marks(again), m => Assert.False(m.ActiveSelf));
        Assert.False(PlayerSettings.Load(folder, log).ColourAid);
    }
}
