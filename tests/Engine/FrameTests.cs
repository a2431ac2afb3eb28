/*
 * Drives small scenes frame by frame with chosen time steps and inputs, and checks what ran and
 * when. Probe behaviours write to a journal list shared with the test, so order shows up as a
 * sequence of strings. The timing tests record Time.Elapsed or count frames instead, and accept a
 * range because a step can only happen on a frame.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>The order of the steps within a frame, routines and the fader.</summary>
public class FrameTests
{
    [Fact]
    public void Awake_at_load_start_before_the_first_update_and_late_activation_starts_next_frame()
    {
        var journal = new List<string>();
        SceneNode late = null!;
        var host = Fixtures.Host(scene =>
        {
            var a = scene.Root.AddChild("A");
            var probeA = a.Add(new Probe("a", journal));
            late = scene.Root.AddChild("Late");
            // The node is inactive before its probe is added, yet loading still runs the probe's
            // awake; only start and update wait for activation.
            late.SetActive(false);
            late.Add(new Probe("late", journal));
            probeA.OnUpdate = () => late.SetActive(true);
        });
        Assert.Equal(["a.awake", "late.awake"], journal);

        host.Frame(0.033f, new InputState());
        Assert.Equal(["a.awake", "late.awake", "a.start", "a.update"], journal);

        // Late was switched on during the previous frame's update, too late to join it. Its start
        // now comes ahead of a.update, and Skip(4) drops the entries checked above.
        host.Frame(0.033f, new InputState());
        Assert.Equal(["late.start", "a.update", "late.update"], journal.Skip(4));
    }

    [Fact]
    public void A_tap_reaches_behaviours_after_the_pointer_step_and_before_start_steps()
    {
        var journal = new List<string>();
        var host = Fixtures.Host(scene => Fixtures.Box(scene.Root, "Target", new Vector3(0, 0, 5)).Add(new Probe("t", journal)));
        host.Frame(0.033f, Fixtures.Click(Fixtures.Centre));
        Assert.Equal(["t.awake", "t.tap", "t.start", "t.update"], journal);
    }

    [Fact]
    public void Find_by_name_skips_inactive_nodes_and_their_children()
    {
        var host = Fixtures.Host(scene =>
        {
            var off = scene.Root.AddChild("Off");
            off.SetActive(false);
            off.AddChild("Child");
            scene.Root.AddChild("On").AddChild("Deep");
        });
        Assert.Null(host.Find("Off"));
        Assert.Null(host.Find("Child"));
        Assert.NotNull(host.FindAny("Child"));
        Assert.Equal("Deep", host.Find("Deep")?.Name);
    }

    [Fact]
    public void Timed_routines_wait_their_seconds_and_stop_with_their_node()
    {
        var ticks = new List<double>();
        SceneNode owner = null!;
        var host = Fixtures.Host(scene => owner = scene.Root.AddChild("Owner"));
        var runner = new RoutineBehaviour(ticks);
        owner.Add(runner);
        // 40 frames of 0.1 s make 4 s: enough for the 0.5 s wait but not for the 100 s one, hence
        // two ticks. The gap between them is five or six frames, depending on rounding.
        for (int i = 0; i < 40; i++)
        {
            host.Frame(0.1f, new InputState());
        }
        Assert.Equal(2, ticks.Count);
        Assert.InRange(ticks[1] - ticks[0], 0.49, 0.61);

        owner.Remove();
        // The 100 s wait would still be pending after these further 4 s, so an empty routine list
        // must come from the owner's removal.
        for (int i = 0; i < 40; i++)
        {
            host.Frame(0.1f, new InputState());
        }
        Assert.Equal(0, host.Routines.Count);
    }

    sealed class RoutineBehaviour(List<double> ticks) : Behaviour
    {
        public override void Start() => StartRoutine(Tick());

        System.Collections.IEnumerator Tick()
        {
            ticks.Add(Time.Elapsed);
            yield return new WaitSeconds(0.5f);
            ticks.Add(Time.Elapsed);
            yield return new WaitSeconds(100f);
            ticks.Add(Time.Elapsed);
        }
    }

    [Fact]
    public void Input_is_ignored_while_the_fader_runs_and_the_scene_changes_at_its_middle()
    {
        var journal = new List<string>();
        var host = Fixtures.Host(scene => Fixtures.Box(scene.Root, "Target", new Vector3(0, 0, 5)).Add(new Probe("t", journal)));
        host.Register("Other", _ => new Scene("Other"));
        host.Fader.FadeToScene("Other", 1f);
        host.Frame(0.1f, Fixtures.Click(Fixtures.Centre));
        Assert.DoesNotContain("t.tap", journal);

        int frames = 0;
        // A fade that never ended would leave frames at 101, outside the range below. A 1 s fade
        // takes about ten frames, one already spent on the click.
        while (host.Fader.IsFading && frames++ < 100)
        {
            host.Frame(0.1f, new InputState());
        }
        Assert.Equal("Other", host.CurrentScene?.Name);
        Assert.InRange(frames, 9, 13);
    }
}
