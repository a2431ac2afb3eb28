/*
 * Starts the headless game from a preference store seeded with values outside what the game saves,
 * and checks that scene, item strip and stored flags agree on the fallback reading. Continue seeds
 * an in-memory store with an ongoing game, presses the load button by script and runs a test's own
 * lines once GameScene is up. The tests then look at the host's nodes and preferences, or at the
 * runner's exit code and failure text. The log field is handed to the host, so a test can also
 * search what was logged.
 */
using Overtime.Engine.Automation;
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Items;
using Overtime.Game.Puzzles;
using Overtime.Game;
using Overtime.Game.Tables;

namespace Overtime.Tests.BadInput;

/// <summary>
/// Saved keys holding what the game never writes, continued in the real game scene: nothing crashes, nothing is
/// loaded by a stored string, and every reading agrees with what the player sees.
/// </summary>
public sealed class BadKeysTests
{
    readonly DebugLog log = new(output: TextWriter.Null);

    (GameHost Host, ScriptRunner Runner) Continue(Action<PreferenceStore> prepare, params string[] lines)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SaveKeys.OnGoingGame, 1);
        // Runs after the ongoing flag is set, so a test may override it, and before the host
        // exists, so the first scene already sees the seeded keys.
        prepare(prefs);
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs, Log = log });
        var runner = HeadlessGame.Run(host, ["press LoadGameButton", "expect scene GameScene", "wait 2", .. lines]);
        return (host, runner);
    }

    /// <summary>
    /// Brings a reading above 180 down by a full turn, so 350 becomes -10 while 180 stays. Without
    /// this, an angle that AngleOf gives as negative could miss its match by 360.
    /// </summary>
    static float Turn(SceneNode part) => part.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z;

    /// <summary>
    /// Each row holds three stored positions, then the three that must show. Only 0 to 2 pass
    /// through; 7, -1, 3 and the int limits fall back to 0. In the last two rows that fallback
    /// completes 2, 1, 0, so the lock must open although the stored third value is wrong.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 0, 1, 0)]
    [InlineData(-1, 1, 0, 0, 1, 0)]
    [InlineData(int.MaxValue, int.MinValue, 3, 0, 0, 0)]
    [InlineData(2, 1, 7, 2, 1, 0)]
    [InlineData(2, 1, -1, 2, 1, 0)]
    public void Face_positions_out_of_range_show_and_judge_position_0(int first, int second, int third, int shownFirst, int shownSecond, int shownThird)
    {
        var (host, runner) = Continue(p =>
        {
            p.SetInt(SaveKeys.FirstFaceNum, first);
            p.SetInt(SaveKeys.SecondFaceNum, second);
            p.SetInt(SaveKeys.ThirdFaceNum, third);
        });
        Assert.True(runner.ExitCode == 0, runner.Failure);

        // Sorted by PartNumber so that index 0, 1 and 2 line up with the first, second and third
        // stored values.
        var switches = host.FindAny("Remocon")!.GetAll<FaceSwitch>().OrderBy(s => s.PartNumber).ToArray();
        int[] shown = [shownFirst, shownSecond, shownThird];
        SceneNode[] parts = [switches[0].Eyebrows!, switches[1].Eye!, switches[2].Mouth!];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(shown[i], switches[i].Position);
            // AngleOf numbers the parts from 1, hence i + 1, and two decimals absorb float
            // rounding.
            Assert.Equal(FaceSwitch.AngleOf(i + 1, shown[i]), Turn(parts[i]), 2);
        }
        // The card reader's lock judges the face the player sees.
        bool match = shown is [2, 1, 0];
        Assert.Equal(match, host.Prefs.IsOn(SaveKeys.UnlockBattery));
        Assert.Equal(match, host.FindAny("GreenLight")!.ActiveSelf);

        host.GameState.CurrentViewpoint = Viewpoint.Numbered(99);
        // The step counts from the shown position, not the stored one: a third value of 7 shows as
        // 0 and is then saved as 1, not 8.
        switches[2].StepUp();
        Assert.Equal(shown[2] + 1, host.Prefs.GetInt(SaveKeys.ThirdFaceNum));
    }

    /// <summary>
    /// Near misses of the catalogue name (lower case, a trailing space, a trailing NUL, the
    /// has-key) stand beside paths and markup, because only an exact match may count as the cheese.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("<script>alert(1)</script>")]
    [InlineData("cheese")]
    [InlineData("Cheese ")]
    [InlineData("Cheese\0")]
    [InlineData("hasCheese")]
    [InlineData("x10k")]
    public void A_strange_held_item_does_nothing_and_loads_nothing(string held)
    {
        // The short token keeps 10,000 characters out of the test's display name.
        if (held == "x10k")
        {
            held = new string('x', 10_000);
        }
        var (host, runner) = Continue(p =>
        {
            p.SetString(SaveKeys.HoldingItem, held);
            // The cheese is owned and the wood is marked removed, which leaves the held name as
            // the thing under test.
            p.SetInt(ItemCatalogue.Cheese.HasKey!, 1);
            p.SetInt(SaveKeys.IsWoodRemoved, 1);
        },
            // The hole takes only the cheese itself.
            "press ToLeftButton", "expect cut 3", "tap WallHole", "expect cut 99", "tap WallHole", "wait 5",
            "expect pref isMouseAppeared 0", "expect pref hasCheese 1", "press ToUnderButton",
            // The strip and the detail view still work, with the catalogue's own picture.
            "select Cheese", "expect pref HoldingItem Cheese", "select Cheese", "wait 5");

        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.Equal(ItemCatalogue.Find("Cheese")!.PictureAddress, host.FindAny("ItemImage")!.Get<ItemPicture>()!.Address);
        // With no refusal in the log, the stored string was not even offered as a picture address.
        Assert.DoesNotContain(log.Recent, l => l.Contains("Refused picture address", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last column is the state the node must have while the flag reads false. Totte is the
    /// reverse of the others: it must stay active, so treating 2 or -1 as set would show up there
    /// as a hidden node.
    /// </summary>
    [Theory]
    [InlineData("hasCheese", "Cheese", false)]
    [InlineData(SaveKeys.IsOpenToolBox, "Totte", true)]
    [InlineData(SaveKeys.IsMouseAppeared, "Mouse", false)]
    [InlineData(SaveKeys.IsLadderSet, "LadderInERoom", false)]
    public void A_flag_of_2_or_minus_1_reads_false(string key, string shows, bool activeWhenFalse)
    {
        foreach (var value in new[] { 2, -1 })
        {
            var (host, runner) = Continue(p => p.SetInt(key, value));
            Assert.True(runner.ExitCode == 0, runner.Failure);
            // A has-key shows in the strip, the rest in the rooms.
            var node = host.FindAny(key.StartsWith("has", StringComparison.Ordinal) ? "Content" : "World")!.FindDescendant(shows);
            Assert.Equal(activeWhenFalse, node!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Continue_is_offered_only_for_a_game_flag_of_1(int value)
    {
        var host = HeadlessGame.Create(new HostServices { Prefs = new MemoryPreferenceStore() });
        host.Prefs.SetInt(SaveKeys.OnGoingGame, value);
        // The title is loaded after the flag is set, so the button's state is worked out from this
        // value.
        host.LoadScene("TitleScene");
        var runner = HeadlessGame.Run(host, ["wait 1", "press LoadGameButton"]);
        // The refusal is read from the script's failure text; EndsWith leaves out the leading line
        // number and command.
        Assert.EndsWith("LoadGameButton is not pressable", runner.Failure);
    }
}
