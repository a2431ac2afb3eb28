/*
 * Reads the host's two change counters, one for the 3D scene and one for the UI, before and after
 * a stretch of frames. AssertIdle expects them to stand still when nobody touches the game, apart
 * from a blinking icon. The second test is the counterpart: a player's act must move the counter
 * of the layer it changes, so a counter that never moved could not pass both. Places and Acts
 * supply the script lines that lead to each situation.
 */
using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The real scenes, left alone, change nothing on screen, so the window draws nothing while the player thinks.</summary>
public sealed class IdleFrameTests
{
    /// <summary>Two seconds alone: the 3D view never changes, the UI only as often as the message's click icon blinks.</summary>
    static void AssertIdle(GameHost host, string where, bool blinking)
    {
        // Lets movement left over from the setup run out first, so that only true idling is
        // measured.
        host.Frames(90);
        var before = host.Changes.Current;
        host.Frames(60);
        var after = host.Changes.Current;
        Assert.True(before.Scene == after.Scene, $"{where}: the 3D view changed in frames with no input");
        // One UI change is allowed per full blink interval in the 60 frames, with the fraction cut
        // off. If the frames lasted 2 seconds and BlinkSeconds were 0.6, 3.33 would become 3.
        long allowed = blinking ? (long)(60 * NavFixture.Dt / new MessageTypewriter().BlinkSeconds) : 0;
        Assert.True(after.Ui - before.Ui <= allowed, $"{where}: the UI changed {after.Ui - before.Ui} times in frames with no input");
    }

    static readonly string[] ToViewpointOne = ["press NewGameButton", "wait 1", "read", "press ToLeftButton", "press ToLeftButton", "tap TouchPanel",
        "select EmployeeCard", "tap TouchPanel", "read", "press ToUnderButton", "press ToRightButton", "press ToRightButton", "expect cut 1"];

    public static TheoryData<string, bool, string[]> Places => new()
    {
        { "the title", false, [] },
        { "the tutorial's first message, typed out", true, ["press NewGameButton", "wait 90"] },
        { "viewpoint 1", false, ToViewpointOne },
        { "a close-up", false, [.. ToViewpointOne, "press ToLeftButton", "press ToLeftButton", "tap TouchPanel", "expect cut 99"] },
        { "the menu", false, ["press NewGameButton", "wait 1", "read", "press MenuButton"] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_scene_left_alone_draws_nothing_new(string where, bool blinking, string[] lines)
    {
        var host = HeadlessGame.Create();
        host.Play(lines);
        AssertIdle(host, where, blinking);
    }

    /// <summary>
    /// The flag says whether the 3D view must change. The last row waits only 40 frames, so that
    /// the text is still being typed when the counters are first read.
    /// </summary>
    public static TheoryData<string, bool, string[], string[]> Acts => new()
    {
        { "turning to the next viewpoint", true, ToViewpointOne, ["press ToLeftButton"] },
        { "opening the menu", false, ToViewpointOne, ["press MenuButton", "wait 5"] },
        { "holding Space for the outlines", false, ToViewpointOne, ["hold Space 10", "wait 5"] },
        { "the first message typing out", false, ["press NewGameButton", "wait 40"], ["wait 3"] },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void What_the_player_does_marks_the_layer_it_changes(string act, bool moves3D, string[] setup, string[] lines)
    {
        var host = HeadlessGame.Create();
        host.Play(setup);
        var before = host.Changes.Current;
        host.Play(lines);
        var after = host.Changes.Current;
        // A UI change is demanded only of acts that leave the 3D view alone; for a turn it may
        // happen or not.
        Assert.True(moves3D || after.Ui != before.Ui, $"{act}: the UI did not change");
        // Fails both ways: when an act that should move the view does not, and when a mere UI act
        // makes the 3D view redraw.
        Assert.True(moves3D == (after.Scene != before.Scene), $"{act}: the 3D view {(moves3D ? "did not change" : "changed")}");
    }
}
