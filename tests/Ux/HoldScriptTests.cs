/*
 * Checks how the script's hold line maps to key states by recording one letter per frame and
 * comparing the joined string. Run builds a host with a KeyRecorder in its scene, plays the lines
 * to the end and returns the runner, whose exit code and failure text the tests read. The letters
 * gather in a field, which starts empty for every case because xUnit makes a new instance of the
 * class for each.
 */
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Tests.Engine;

namespace Overtime.Tests.Ux;

/// <summary>The script's <c>hold KEY N</c>: the key is down in the next N frames while the script goes on.</summary>
public sealed class HoldScriptTests
{
    sealed class KeyRecorder(List<string> frames) : Behaviour
    {
        /// <summary>
        /// The order matters: a press wins over a hold, and Space over Escape, so E appears only in
        /// a frame where Space is up.
        /// </summary>
        public override void Update() =>
            frames.Add(Input.KeyPressed(Key.Space) ? "P" : Input.KeyHeld(Key.Space) ? "H" : Input.KeyHeld(Key.Escape) ? "E" : "-");
    }

    readonly List<string> frames = [];

    ScriptRunner Run(params string[] lines)
    {
        var host = Fixtures.Host(scene => scene.Root.AddChild("Keys").Add(new KeyRecorder(frames)));
        var runner = new ScriptRunner(host, lines, new AutomationProbe());
        runner.RunToEnd();
        return runner;
    }

    /// <summary>
    /// Only wait lines add letters; hold itself spends no frame. In the second row one frame gives
    /// P, then the new hold takes over with the key still down, giving HHH and no second P. In the
    /// third, a count of 0 lets go early: PH, then two dashes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "hold Space 3", "wait 5" }, "PHH--")]
    [InlineData(new[] { "hold space 2", "wait 1", "hold Space 3", "wait 5" }, "PHHH--")]
    [InlineData(new[] { "hold Space 5", "wait 2", "hold Space 0", "wait 2" }, "PH--")]
    [InlineData(new[] { "hold Escape 1", "hold Space 2", "wait 3" }, "PH-")]
    public void The_key_is_pressed_in_the_first_frame_and_held_in_the_rest(string[] lines, string expected)
    {
        var runner = Run(lines);
        Assert.True(runner.ExitCode == 0, runner.Failure);
        Assert.Equal(expected, string.Concat(frames));
    }

    [Theory]
    [InlineData("hold Ctrl 3", "line 1: hold Ctrl 3: there is no key named Ctrl")]
    [InlineData("hold 5 3", "line 1: hold 5 3: there is no key named 5")]
    [InlineData("hold Space", "line 1: hold Space: 'hold' needs more words")]
    [InlineData("hold Space -1", "line 1: hold Space -1: '-1' is not a count")]
    public void A_bad_hold_line_fails_the_script_naming_it(string line, string failure)
    {
        var runner = Run(line);
        Assert.Equal(1, runner.ExitCode);
        Assert.StartsWith(failure, runner.Failure);
    }
}
