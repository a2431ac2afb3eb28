/*
 * Plays the tutorial, the memo album and the menu using simulated pad input, and checks where the
 * focus ring goes and what each press does. MoveTo steers the ring to a named target by comparing
 * canvas positions, as a player would by eye, and Pad then presses a button on it. The helpers
 * feed the host one InputState a frame, so how long a button or the stick is held is set by the
 * number of frames.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Memos;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Memos;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The tutorial played with a simulated gamepad alone: the d-pad and the stick move the ring, A, B, Start and the shoulders.</summary>
public sealed class GamepadTests
{
    /// <summary>
    /// Null both when the focus layer is missing and when no ring is up.
    /// </summary>
    static SceneNode? Focused(GameHost host) => host.Find(FocusUi.LayerName)?.Get<KeyboardFocus>()?.Focused;

    static void Pad(GameHost host, PadButton button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            var input = new InputState();
            input.Press(button);
            host.Frame(NavFixture.Dt, input);
            // The empty frame lets the button go, so that the next call counts as a new press and
            // not as one long hold.
            host.Frames(1);
        }
    }

    static void Stick(GameHost host, Vector2 stick, int frames)
    {
        // Gives the same deflection on each frame with no neutral frame after it, so consecutive
        // calls join into one continuous movement.
        for (int i = 0; i < frames; i++)
        {
            host.Frame(NavFixture.Dt, new InputState { LeftStick = stick });
        }
    }

    /// <summary>As a player does: pushes the d-pad toward the target from the ring, up or down to its row, then along it, until the ring is on it.</summary>
    static void MoveTo(GameHost host, string name)
    {
        for (int step = 0; step < 40; step++)
        {
            if (Focused(host) is not { } from)
            {
                // With no ring up there is no position to steer from; a first push brings the ring
                // up and uses one of the 40 steps.
                Pad(host, PadButton.Right);
                continue;
            }
            if (from.Name == name)
            {
                return;
            }
            // Collected again on each step, because a press can change which targets exist. Single
            // throws if the wanted name is absent or ambiguous.
            var targets = FocusTargets.Collect(host);
            var at = targets.Single(t => t.Node == from).At;
            var to = targets.Single(t => t.Node.Name == name).At - at;
            // Canvas Y grows downwards. A gap of 40 or more is closed vertically first; less
            // counts as the same row. An offset of (300, 30) gives Right, (300, -60) gives Up.
            Pad(host, MathF.Abs(to.Y) >= 40f ? (to.Y > 0 ? PadButton.Down : PadButton.Up) : (to.X > 0 ? PadButton.Right : PadButton.Left));
        }
        Assert.Fail($"the d-pad never brought the ring to {name}; it is on {Focused(host)?.Name}");
    }

    static void ReadWithA(GameHost host)
    {
        // The first press may only complete a page that is still typing, so the number of presses
        // isn't fixed; the limit of 100 stops an endless loop.
        for (int n = 0; host.GameState.MessageShowing; n++)
        {
            Assert.True(n < 100, "A never closed the message");
            Pad(host, PadButton.A);
        }
    }

    [Fact]
    public void The_tutorial_plays_from_the_title_to_the_refused_card_with_the_pad_alone()
    {
        var host = HeadlessGame.Create();
        host.Frames(2);
        MoveTo(host, "NewGameButton");
        Pad(host, PadButton.A);
        host.Frames(40);
        Assert.Equal(GameScenes.Game, host.CurrentScene?.Name);
        ReadWithA(host);

        MoveTo(host, "ToLeftButton");
        // The ring stays on the button through the first turn, so two presses lead from viewpoint
        // 1 past 3 to 5.
        Pad(host, PadButton.A, 2);
        Assert.Equal(5, host.GameState.CurrentViewpoint?.Number);
        MoveTo(host, "TouchPanel");
        Pad(host, PadButton.A);
        Assert.Equal(Viewpoint.CloseUp.Number, host.GameState.CurrentViewpoint?.Number);

        // The shoulder takes the ring straight to the carried card, and A then holds it. The panel
        // refuses the card only once it is held.
        Pad(host, PadButton.RightShoulder);
        Assert.Equal("EmployeeCard", Focused(host)?.Name);
        Pad(host, PadButton.A);
        Assert.Equal("EmployeeCard", host.Prefs.GetString(SaveKeys.HoldingItem));
        MoveTo(host, "TouchPanel");
        Pad(host, PadButton.A);
        Assert.Equal("開かない！", GameAutomation.Probe(host).MessagePage());
        ReadWithA(host);
        Assert.Equal(0, host.Prefs.GetInt(SaveKeys.IsTutorial));

        // B undoes one level at a time: here it leaves the close-up, and below it closes the menu.
        Pad(host, PadButton.B);
        Assert.Equal(5, host.GameState.CurrentViewpoint?.Number);
        Pad(host, PadButton.Start);
        Assert.True(host.Shown("MenuPanel"));
        Pad(host, PadButton.B);
        Assert.False(host.Shown("MenuPanel"));
    }

    [Fact]
    public void Every_memo_control_and_the_volume_are_reached_and_pressed_with_the_pad_alone()
    {
        var host = MemoGame.Continued();
        Pad(host, PadButton.Y);
        MoveTo(host, MemoUi.CameraButtonName);
        Pad(host, PadButton.A);
        // One memo came from Y and one from the camera button.
        Assert.Equal(2, host.Memos.Memos.Count);

        Pad(host, PadButton.Start);
        MoveTo(host, VolumeUi.SofterName);
        Pad(host, PadButton.A);
        Assert.Equal(90, host.Settings.Volume);
        MoveTo(host, VolumeUi.LouderName);
        Pad(host, PadButton.A);
        Assert.Equal(100, host.Settings.Volume);
        MoveTo(host, MenuUi.MemoButtonName);
        Pad(host, PadButton.A);
        MoveTo(host, "MemoSlot2");
        Pad(host, PadButton.A);
        var viewer = host.Node("MemoViewer").Get<MemoViewer>()!;
        // Index counts from zero, so opening MemoSlot2 gives 1.
        var pages = new List<int> { viewer.Index };
        // The last pair leaves the ring on MemoNext but presses the left shoulder, which must turn
        // back all the same: 1, 0, 1, 0.
        foreach (var (button, press) in new[] { ("MemoPrevious", PadButton.A), ("MemoNext", PadButton.A), ("MemoNext", PadButton.LeftShoulder) })
        {
            MoveTo(host, button);
            Pad(host, press);
            pages.Add(viewer.Index);
        }
        Assert.Equal([1, 0, 1, 0], pages);
        MoveTo(host, "MemoDeleteButton");
        Pad(host, PadButton.A);
        // Declining comes first, so that the memo is still there for the second round, which
        // deletes it.
        MoveTo(host, "KeepMemoButton");
        Pad(host, PadButton.A);
        MoveTo(host, "MemoDeleteButton");
        Pad(host, PadButton.A);
        MoveTo(host, "DeleteMemoButton");
        Pad(host, PadButton.A);
        Assert.Single(host.Memos.Memos);
        MoveTo(host, "MemoViewerClose");
        Pad(host, PadButton.A);
        Pad(host, PadButton.B, 2);
        Assert.False(host.Shown("MenuPanel"));

        // A full album's question: the oldest, a chosen one, or none (B).
        Pad(host, PadButton.Y, MemoAlbum.Capacity - 1);
        // One memo was left, and Capacity - 1 more fill the album exactly. From here Y asks which
        // memo to give up.
        Assert.True(host.Memos.IsFull);
        Pad(host, PadButton.Y);
        MoveTo(host, "ReplaceOldestButton");
        Pad(host, PadButton.A);
        Pad(host, PadButton.Y);
        MoveTo(host, "MemoSlot5");
        Pad(host, PadButton.A);
        Assert.False(host.Shown(MemoUi.PageName));
        // Copied to an array, so a later change to the album can't change the expected value as
        // well.
        var kept = host.Memos.Memos.ToArray();
        Pad(host, PadButton.Y);
        Pad(host, PadButton.B);
        Assert.False(host.Shown(MemoUi.PageName));
        Assert.Equal(kept, host.Memos.Memos);
    }

    [Fact]
    public void The_stick_moves_the_ring_one_step_a_push_and_again_only_after_it_comes_back()
    {
        var host = HeadlessGame.Create();
        host.Play("press NewGameButton", "read");
        // Brings the ring up, which gives the stick a place to start from.
        Pad(host, PadButton.Left);
        var start = Focused(host);
        Assert.NotNull(start);

        Stick(host, new Vector2(0.9f, 0.1f), 10);
        var once = Focused(host);
        Assert.NotEqual(start, once);

        // At 0.4 the stick has not come back far enough to allow another step, so the push to 0.9
        // that follows must leave the ring alone.
        Stick(host, new Vector2(0.4f, 0f), 3);
        Stick(host, new Vector2(0.9f, 0f), 3);
        Assert.Equal(once, Focused(host));

        // One frame at rest is enough to allow the next push.
        Stick(host, Vector2.Zero, 1);
        Stick(host, new Vector2(-0.9f, 0f), 3);
        Assert.NotEqual(once, Focused(host));
    }
}
