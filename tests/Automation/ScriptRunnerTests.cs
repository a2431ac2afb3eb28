/*
 * Feeds script lines to a ScriptRunner over small test scenes and checks both their effects and
 * the exact failure text. The runner reports through ExitCode, Failure and LinesPassed, which the
 * tests read after RunToEnd returns. One class covers taps, presses, waits and expectations in a
 * shared scene layout; the other writes script files to a temporary folder and covers includes.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Tests.Engine;

namespace Overtime.Tests.Automation;

/// <summary>Script lines driving a small scene through the real input, and how a failing line is reported.</summary>
public class ScriptRunnerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the journal, the host and the
    /// press count start afresh.
    /// </summary>
    readonly List<string> journal = [];
    readonly GameHost host;
    int pressed;

    public ScriptRunnerTests()
    {
        host = Fixtures.Host(scene =>
        {
            // Each node serves one outcome: Crate is in plain view, Wall stands at the same x as
            // BehindWall but nearer (z 4 against 7), Away has a negative z and lies behind the
            // camera, and Sleeping is inactive. The probes write taps to the journal, which shows
            // whether a tap arrived.
            Fixtures.Box(scene.Root, "Crate", new Vector3(-1.5f, 0, 6)).Add(new Probe("crate", journal));
            Fixtures.Box(scene.Root, "Wall", new Vector3(1.5f, 0, 4), 2.5f);
            Fixtures.Box(scene.Root, "BehindWall", new Vector3(1.5f, 0, 7)).Add(new Probe("behind", journal));
            Fixtures.Box(scene.Root, "Away", new Vector3(0, 0, -6));
            Fixtures.Box(scene.Root, "Sleeping", new Vector3(0, 2, 6)).SetActive(false);
            var button = scene.Canvas.AddChild("OkButton");
            button.Add(UiRect.At(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(120, 40)));
            button.Add(new UiButton { OnClick = () => pressed++ });
        });
    }

    ScriptRunner Run(params string[] lines)
    {
        // The probe's viewpoint is what "expect cut" reads, so the cut is 7 throughout this class.
        var runner = new ScriptRunner(host, lines, new AutomationProbe { Viewpoint = () => 7 });
        runner.RunToEnd();
        return runner;
    }

    /// <summary>
    /// The comment line must be skipped, and a quoted empty value must be accepted by both set and
    /// expect.
    /// </summary>
    [Fact]
    public void Taps_and_presses_go_through_the_real_input_and_values_can_be_set_and_expected()
    {
        var runner = Run(
            "# a comment",
            "tap Crate 2",
            "press OkButton",
            "set HoldingItem Cheese",
            "set hasCheese 1",
            "expect pref HoldingItem Cheese",
            "expect pref hasCheese 1",
            "set HoldingItem \"\"",
            "expect pref HoldingItem \"\"",
            "expect cut 7",
            "expect scene Test",
            "wait 3");
        Assert.True(runner.ExitCode == 0, runner.Failure);
        // The 2 after "tap Crate" is a repeat count, hence two journal entries from one line.
        Assert.Equal(2, journal.Count(j => j == "crate.tap"));
        Assert.Equal(1, pressed);
    }

    /// <summary>
    /// The messages carry the line number, the line as written and the reason. A setting that was
    /// not set, such as hasRope, reads as "0", and a wait on a condition gives up after 3600
    /// frames.
    /// </summary>
    [Theory]
    [InlineData("tap BehindWall", "line 2: tap BehindWall: BehindWall is behind Wall")]
    [InlineData("tap Away", "line 2: tap Away: Away is behind the camera")]
    [InlineData("tap Sleeping", "line 2: tap Sleeping: Sleeping is inactive")]
    [InlineData("tap Nobody", "line 2: tap Nobody: there is no node named Nobody")]
    [InlineData("press Crate", "line 2: press Crate: Crate is not a button")]
    [InlineData("expect cut 3", "line 2: expect cut 3: expected cut \"3\" but it is \"7\"")]
    [InlineData("expect pref hasRope 1", "line 2: expect pref hasRope 1: expected pref \"1\" but it is \"0\"")]
    [InlineData("jump", "line 2: jump: unknown command 'jump'")]
    [InlineData("wait many", "line 2: wait many: 'many' is not a count")]
    [InlineData("wait cut 3", "line 2: wait cut 3: expected cut \"3\" but it is \"7\" after 3600 frames")]
    [InlineData("expect shown Sleeping", "line 2: expect shown Sleeping: expected shown \"Sleeping\" but it is \"(not shown)\"")]
    public void A_failing_line_stops_the_script_and_is_named(string line, string message)
    {
        // The passing "wait 1" comes first, which makes the tested line number 2. The tap after it
        // would reach the journal if the script went on past the failure.
        var runner = Run("wait 1", line, "tap Crate");
        Assert.Equal(1, runner.ExitCode);
        Assert.Equal(message, runner.Failure);
        Assert.DoesNotContain("crate.tap", journal);
    }

    [Fact]
    public void A_wait_on_what_expect_checks_runs_frames_until_it_holds()
    {
        // As a memo's picture comes: posted to the main thread from elsewhere, seen once a frame has run.
        host.Post(() => host.FindAny("Sleeping")!.SetActive(true));
        // The posted action has not run when the script starts, so the first line must run frames
        // until Sleeping is shown. The two lines after it would fail on an inactive node.
        var runner = Run("wait shown Sleeping", "expect shown Sleeping", "tap Sleeping");
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    [Fact]
    public void A_button_covered_by_a_panel_cannot_be_pressed()
    {
        // Added after OkButton, the panel lies over it, and BlocksPointer alone is enough to
        // refuse the press.
        var panel = host.CurrentScene!.Canvas.AddChild("Panel");
        panel.Add(new UiRect { BlocksPointer = true });
        var runner = Run("press OkButton");
        Assert.Equal("line 1: press OkButton: OkButton is covered by Panel", runner.Failure);
        Assert.Equal(0, pressed);
    }
}

/// <summary>Scripts that include other scripts from beside them.</summary>
public sealed class ScriptIncludeTests : IDisposable
{
    /// <summary>
    /// A separate folder per test, removed by Dispose, so script files do not leak from one test to
    /// another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("scripts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    ScriptRunner Run(params string[] lines)
    {
        var host = Fixtures.Host(scene => Fixtures.Box(scene.Root, "Crate", new Vector3(0, 0, 6)));
        // Includes are looked up in this folder. The probe has no viewpoint here, and the cut then
        // reads as "0".
        var runner = new ScriptRunner(host, lines, new AutomationProbe(), folder: folder);
        runner.RunToEnd();
        return runner;
    }

    [Fact]
    public void Included_lines_run_in_place_and_a_failure_names_their_file()
    {
        File.WriteAllText(Path.Combine(folder, "part.txt"), "tap Crate\nexpect cut 5\n");
        var runner = Run("wait 1", "include part.txt", "wait 1");
        Assert.Equal("part.txt line 2: expect cut 5: expected cut \"5\" but it is \"0\"", runner.Failure);
        // The two are the first "wait 1" and the included "tap Crate"; the include line itself is
        // not counted when a line inside it fails.
        Assert.Equal(2, runner.LinesPassed);
    }

    /// <summary>
    /// The parent path is refused outright, not reported as missing, although the test creates no
    /// such file. In the last row the first include is accepted and the one inside self.txt is
    /// refused, so the message names self.txt.
    /// </summary>
    [Theory]
    [InlineData("include ../secret.txt", "line 1: include ../secret.txt: cannot include '../secret.txt'")]
    [InlineData("include missing.txt", "line 1: include missing.txt: there is no script missing.txt")]
    [InlineData("include self.txt", "self.txt line 1: include self.txt: cannot include 'self.txt'")]
    public void Includes_stay_beside_the_script_and_cannot_loop(string line, string message)
    {
        File.WriteAllText(Path.Combine(folder, "self.txt"), "include self.txt\n");
        var runner = Run(line);
        Assert.Equal(message, runner.Failure);
    }
}
