/*
 * Feeds faulty script lines to the headless runner and checks the failure text, which has the form
 * of line number, command and reason. Most tests run in process and read the runner's ExitCode and
 * Failure. One builds a small scene whose button throws, and the last starts the real program to
 * check that the same text reaches standard error with exit code 1. Long lines and control
 * characters get tests of their own, since the message repeats the script's text.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Ui;
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.BadInput;

/// <summary>A bad script line fails the run with a message that names the line, the command and why.</summary>
public sealed class ScriptLineTests
{
    /// <summary>
    /// The count 99999999999 is beyond the int range and must be refused like any other non-number,
    /// not overflow. A path given to select is looked up as a plain node name.
    /// </summary>
    [Theory]
    [InlineData("jump NewGameButton", "unknown command 'jump'")]
    [InlineData("tap", "'tap' needs more words")]
    [InlineData("tap NoSuchNode", "there is no node named NoSuchNode")]
    [InlineData("tap NewGameButton x", "'x' is not a count")]
    [InlineData("wait -1", "'-1' is not a count")]
    [InlineData("wait 99999999999", "'99999999999' is not a count")]
    [InlineData("press SubtitleText", "SubtitleText is not a button")]
    [InlineData("press LoadGameButton", "LoadGameButton is not pressable")]
    [InlineData("expect", "'expect' needs more words")]
    [InlineData("expect colour red", "cannot expect 'colour'")]
    [InlineData("expect pref", "'expect' needs more words")]
    [InlineData("expect scene GameScene", "expected scene \"GameScene\" but it is \"TitleScene\"")]
    [InlineData("select ../../etc/passwd", "there is no node named ../../etc/passwd")]
    public void The_message_names_the_line(string bad, string why)
    {
        var host = HeadlessGame.Create();
        var runner = HeadlessGame.Run(host, ["# a comment", "", "wait 1", bad, "wait 1"]);

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal($"line 4: {bad}: {why}", runner.Failure);
    }

    [Fact]
    public void A_huge_failing_line_is_shown_once_cut_to_a_readable_length()
    {
        var name = new string('x', 1 << 20);
        var runner = HeadlessGame.Run(HeadlessGame.Create(), [$"tap {name}"]);

        Assert.StartsWith($"line 1: tap {name[..156]}... (1048580 characters): there is no node named xxx", runner.Failure);
        Assert.EndsWith("... (1048599 characters)", runner.Failure);
        Assert.InRange(runner.Failure!.Length, 200, 400);
    }

    [Fact]
    public void A_failing_line_s_control_bytes_are_shown_escaped_never_sent_to_the_terminal()
    {
        var runner = HeadlessGame.Run(HeadlessGame.Create(), ["tap \u001b[2Jgone\u0007"]);

        Assert.StartsWith("line 1: tap \\u001b[2Jgone\\u0007: ", runner.Failure);
        Assert.DoesNotContain(runner.Failure!, char.IsControl);
    }

    [Fact]
    public void A_line_the_game_throws_on_is_named_too()
    {
        // The host is built by hand so that a scene of the test's own can be registered, which has
        // to happen before LoadScene asks for it by name.
        var host = new GameHost(new HostServices());
        host.Register("Boom", _ =>
        {
            var scene = new Scene("Boom");
            UiParts.Button(scene.Canvas.AddChild("BoomButton"), UiParts.Centered(0, 0, 200, 80), "x", () => throw new InvalidOperationException("boom"));
            return scene;
        });
        host.LoadScene("Boom");

        var runner = HeadlessGame.Run(host, ["wait 1", "press BoomButton", "wait 1"]);

        Assert.Equal(1, runner.ExitCode);
        // The exception from the click handler must end up as the line's reason, with its type and
        // message, and not escape from Run.
        Assert.Equal("line 2: press BoomButton: the game threw InvalidOperationException: boom", runner.Failure);
    }

    [Fact]
    public void The_real_game_prints_the_one_line_and_exits_with_1()
    {
        var folder = Directory.CreateTempSubdirectory("bad-script-").FullName;
        try
        {
            var script = Path.Combine(folder, "bad.txt");
            File.WriteAllLines(script, ["wait 1", "expect pref OnGoingGame 1"]);

            // The data folder is new, so OnGoingGame has no stored value and the program reads it
            // as 0.
            var run = GameProcess.Run(GameProcess.Headless(script, Path.Combine(folder, "data")));

            Assert.Equal(1, run.ExitCode);
            Assert.Equal("line 2: expect pref OnGoingGame 1: expected pref \"1\" but it is \"0\"", run.Stderr.Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
