/*
 * Presses each navigation button at each viewpoint number and compares the outcome with a table
 * written out here, apart from the game's own Move.All. A pair with a row must reach that
 * viewpoint, pose and set of buttons; a pair without one must leave viewpoint and camera alone.
 * Two further tests check that left and right turn the view the way they say, and that the arrow
 * keys obey hidden buttons and the open menu.
 */
using System.Globalization;
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Tests.Scenes;

namespace Overtime.Tests.Navigation;

/// <summary>The moves between viewpoints, by button and by arrow key.</summary>
public sealed class MoveTableTests
{
    // from, button (L/R/U), to, the pose arrived in (the viewpoint's own, or V7b on the way out of the rooms),
    // buttons after (S shown, H hidden, T hidden in the tutorial).
    static readonly string[] table =
    [
        "1 R 4 V4 SHH",
        "1 L 3 V3 SSH",
        "3 R 1 V1 STH",
        "3 L 5 V5 TSH",
        "4 L 1 V1 SSH",
        "5 R 3 V3 SSH",
        "5 L 7 V7 SSH",
        "6 R 13 V13 SHH",
        "6 U 3 V3 SSH",
        "7 R 5 V5 SSH",
        "7 L 8 V8 HSH",
        "8 R 7 V7 SSH",
        "9 R 10 V10 SHH",
        "9 U 8 V8 HSH",
        "10 L 9 V9 HSS",
        "11 L 14 V14 HSH",
        "11 U 7 V7b SSH",
        "12 U 7 V7b SSH",
        "13 L 6 V6 HSS",
        "14 R 11 V11 SHS",
    ];

    /// <summary>
    /// Runs from 0 to one past the highest regular number, so numbers with no moves are covered
    /// too. With a highest of 14 that is 16 numbers, by three buttons and two modes: 96 cases.
    /// </summary>
    public static TheoryData<int, char, bool> Pairs()
    {
        var data = new TheoryData<int, char, bool>();
        foreach (int cut in Enumerable.Range(0, Viewpoint.Regular.Max(v => v.Number) + 2))
        {
            foreach (char b in "LRU")
            {
                data.Add(cut, b, false);
                data.Add(cut, b, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_button_at_every_viewpoint_moves_as_the_table_says(int cut, char button, bool tutorial)
    {
        var host = NavFixture.Host(tutorial);
        host.Frames(3);
        host.Play("read");
        var camera = host.Node("Main Camera");
        // A position and heading set apart from the viewpoints', so that a camera left alone can
        // be told from one that has moved.
        var start = new Vector3(5, 5, 5);
        camera.SetPose(start, new Vector3(0, 33, 0));
        var rotation = camera.Rotation;
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(cut);
        host.SetButtons("SHS");
        var audio = (RecordingAudio)host.Audio;
        audio.Played.Clear();

        // Pressed on the component itself, so a button that is hidden, as right is here, is tried
        // as well.
        ButtonNode(host, button).Get<NavigationButton>()!.Press();

        // The tap sounds once whether or not the press leads anywhere.
        Assert.Equal(["TapSound"], audio.Played);
        var row = table.Select(r => r.Split(' ')).FirstOrDefault(r => r[0] == $"{cut}" && r[1][0] == button);
        if (row is null)
        {
            Assert.Equal(Viewpoint.Numbered(cut), host.GameState.CurrentViewpoint);
            Assert.Equal(start, camera.Position);
            Assert.Equal(rotation, camera.Rotation);
            // Without a move the buttons stay as set above, except at 11 and 12, where the press
            // leaves only under showing.
            Assert.Equal(cut is 11 or 12 ? "HHS" : "SHS", host.Buttons());
            return;
        }
        Assert.Equal(int.Parse(row[2], CultureInfo.InvariantCulture), host.GameState.CurrentViewpoint?.Number);
        var pose = CameraPoses.All[row[3]];
        Assert.Equal(pose.Position, camera.Position);
        // The dot product is taken with its sign, so the negated quaternion, though the same
        // rotation, would not pass.
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(pose.Euler), camera.Rotation) > 0.99999f, $"rotation {camera.EulerAngles}");
        // T follows the mode: "TSH" on arriving at 5 means HSH in the tutorial and SSH outside it.
        Assert.Equal(row[4].Replace('T', tutorial ? 'H' : 'S'), host.Buttons());
    }

    [Fact]
    public void Left_turns_the_view_counter_clockwise_and_right_clockwise_by_less_than_half_a_turn()
    {
        foreach (var move in Move.All.Where(m => m.Button != NavButton.Under))
        {
            float from = Euler.Heading(Euler.ToQuaternion(move.From.Pose.Euler));
            float to = Euler.Heading(Euler.ToQuaternion(move.Pose.Euler));
            // Brings the difference into -180 to 180. From 350 to 20 it is -330, plus 540 is 210,
            // less 180 is 30, a turn clockwise. The 540 keeps the sum positive, as % in C# keeps
            // the sign of its left side.
            float turn = ((to - from) % 360 + 540) % 360 - 180;
            Assert.True(move.Button == NavButton.Left ? turn is < 0 and > -180 : turn is > 0 and < 180, $"{move.From} -> {move.To}: {turn}");
        }
    }

    [Fact]
    public void The_arrow_keys_press_only_the_buttons_shown_and_not_through_the_menu()
    {
        var host = NavFixture.Host();
        host.Frames(2);
        // Under is hidden at viewpoint 1, so Down must do nothing.
        host.PressKey(Key.Down);
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);
        host.PressKey(Key.Left);
        Assert.Equal(3, host.GameState.CurrentViewpoint?.Number);
        host.PressKey(Key.Right);
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);

        host.PressKey(Key.Escape);
        Assert.True(host.Shown("MenuPanel"));
        host.PressKey(Key.Left);
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("MenuPanel"));
        // Right moves again once the menu is closed, so the ignored Left was the menu's doing and
        // not a key left dead.
        host.PressKey(Key.Right);
        Assert.Equal(4, host.GameState.CurrentViewpoint?.Number);
    }

    /// <summary>
    /// Any letter but L and R means under, so a mistyped one would not be noticed here.
    /// </summary>
    static SceneNode ButtonNode(GameHost host, char button) => host.Node(button switch { 'L' => "ToLeftButton", 'R' => "ToRightButton", _ => "ToUnderButton" });
}
