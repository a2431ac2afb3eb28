/*
 * Moves the three switches of the remote by tapping their Up and Down buttons, and checks that the
 * drawn part, the lamps, the saved position and the sound agree. Switch, Turn and Lamps turn the
 * scene's nodes into values that are easy to compare. Other tests write positions to the store and
 * reload, because the switches take their start from there. The last one follows the UnlockBattery
 * flag, which is on only while the positions are 2, 1, 0 in the cases shown.
 */
using Overtime.Engine;
using Overtime.Game.Puzzles;
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>The remote's face switches, their lamps and saved positions.</summary>
public class FaceSwitchTests
{
    /// <summary>
    /// The switches all sit on the Remocon node and are told apart by PartNumber; Single throws if
    /// a number is missing or used twice.
    /// </summary>
    static FaceSwitch Switch(PuzzleRoom room, int faceNum) =>
        room.Node("Remocon").GetAll<FaceSwitch>().Single(s => s.PartNumber == faceNum);

    /// <summary>
    /// Brings angles above 180 into the negative range, so 324 reads as -36. Exactly 180 stays as
    /// it is, which the mouth at position 0 relies on.
    /// </summary>
    static float Turn(PuzzleRoom room, string part) => room.Node(part).LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z;

    static bool Lit(SceneNode lamp) => lamp.Get<MeshShape>()!.Material.Emissive != Color.Black;

    /// <summary>The positions whose green lamp is lit, and whose red lamp is lit.</summary>
    static string Lamps(FaceSwitch s) =>
        $"green {string.Concat(Enumerable.Range(0, 3).Where(i => Lit(s.GreenLamps[i])))} red {string.Concat(Enumerable.Range(0, 3).Where(i => Lit(s.RedLamps[i])))}";

    [Fact]
    public void Up_moves_the_eyebrows_the_lamps_and_the_saved_position()
    {
        var room = new PuzzleRoom();
        var eyebrows = Switch(room, 1);
        Assert.Equal(-36f, Turn(room, "Eyeblow"), 2);
        // At position 0 the green lamp is lit there and the red lamps at 1 and 2, so each position
        // shows one colour.
        Assert.Equal("green 0 red 12", Lamps(eyebrows));

        room.Tap("1stUp");

        Assert.Equal(0f, Turn(room, "Eyeblow"), 2);
        // The default of -1 tells a position that was never saved from a saved 0.
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.FirstFaceNum, -1));
        Assert.Equal("green 1 red 02", Lamps(eyebrows));
        Assert.Equal(["ButtonSound"], room.Played);
    }

    [Fact]
    public void Up_at_2_and_down_at_0_change_nothing_and_are_silent()
    {
        var room = new PuzzleRoom();
        room.Tap("3rdDown");
        room.Tap("3rdUp", times: 2);
        // Removes the sounds of the two moves that brought the mouth to 2, leaving only what the
        // refused taps might add.
        room.Played.Clear();

        room.Tap("3rdUp");
        Assert.Equal(2, Switch(room, 3).Position);
        room.Tap("2ndDown");
        Assert.Equal(0, Switch(room, 2).Position);
        Assert.Empty(room.Played);
        // A refused tap does not write to the store either, so the default comes back.
        Assert.Equal(-1, room.Prefs.GetInt(SaveKeys.SecondFaceNum, -1));
    }

    [Fact]
    public void The_door_combination_saves_2_1_0_with_the_faces_the_panel_shows()
    {
        var room = new PuzzleRoom();
        room.Tap("1stUp", times: 2);
        room.Tap("2ndUp");
        room.Tap("3rdUp");
        // The third switch already stands at 0, but that is saved only when it moves. Going up and
        // back down stores the 0; without it the key would read -1 below.
        room.Tap("3rdDown");

        Assert.Equal([2, 1, 0], SaveKeys.FaceKeys.Select(k => room.Prefs.GetInt(k, -1)));
        Assert.Equal(43f, Turn(room, "Eyeblow"), 2);
        Assert.Equal(-34f, Turn(room, "Eye"), 2);
        Assert.Equal(180f, Turn(room, "Mouth"), 2);
    }

    [Fact]
    public void Buttons_do_nothing_outside_the_close_up()
    {
        var room = new PuzzleRoom();
        room.Tap("1stUp", cut: 9);
        Assert.Equal(0, Switch(room, 1).Position);
        Assert.Empty(room.Played);
    }

    [Fact]
    public void After_a_reload_each_switch_stands_where_it_was_saved()
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.FirstFaceNum, 2);
        room.Prefs.SetInt(SaveKeys.ThirdFaceNum, 1);
        // The saved positions take effect when the room is loaded, so they are written first.
        room.Load();

        Assert.Equal(43f, Turn(room, "Eyeblow"), 2);
        Assert.Equal(90f, Turn(room, "Mouth"), 2);
        Assert.Equal("green 2 red 01", Lamps(Switch(room, 1)));

        room.Tap("1stDown");
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.FirstFaceNum));
        Assert.Equal(0f, Turn(room, "Eyeblow"), 2);
    }

    /// <summary>A continued game may hold the positions without the verdict: the switches record it as they start, and again as they move.</summary>
    [Fact]
    public void The_verdict_follows_the_switches_from_the_saved_positions_on()
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.FirstFaceNum, 2);
        // The third position is left unsaved and counts as 0, which completes 2, 1, 0 without a
        // tap.
        room.Prefs.SetInt(SaveKeys.SecondFaceNum, 1);
        room.Load();
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.UnlockBattery));

        room.Tap("3rdUp");
        // The verdict is withdrawn as soon as one switch leaves the combination, so the flag is
        // not a one-time unlock.
        Assert.Equal(0, room.Prefs.GetInt(SaveKeys.UnlockBattery));
        room.Tap("3rdDown");
        Assert.Equal(1, room.Prefs.GetInt(SaveKeys.UnlockBattery));
    }
}
