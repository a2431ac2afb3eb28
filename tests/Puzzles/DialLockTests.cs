/*
 * Works the toolbox, laptop and president's door locks by tapping their dials and confirm objects
 * in a PuzzleRoom. Enter sets a combination, the confirm tap has it judged, and the outcome is
 * read from three places: the flag in the store, the sounds in Played and the dial's Index. Since
 * dial taps also add sounds, a test clears Played after dialling when it wants to see only what
 * confirming causes. The shared cases in Locks run each lock through the same opening and refusal.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;

namespace Overtime.Tests.Puzzles;

/// <summary>The three number locks: dials, answers and what opening does.</summary>
public class DialLockTests
{
    /// <summary>
    /// Each row holds the suffix of the dials' names, the object tapped to confirm, the flag set on
    /// opening, and the answer from the first dial to the fourth.
    /// </summary>
    public static TheoryData<string, string, string, int[]> Locks => new()
    {
        { "ToolBox", "ToolBoxKey", SaveKeys.IsOpenToolBox, [0, 8, 1, 1] },
        { "Laptop", "LaptopKey", SaveKeys.IsUnlockLaptop, [4, 8, 7, 0] },
        { "President", "PresidentDoorLock", SaveKeys.IsPDoorOpened, [2, 3, 4, 2] },
    };

    static string Dial(string lockName, int i) => $"{new[] { "1st", "2nd", "3rd", "4th" }[i]}Digit{lockName}";

    /// <summary>
    /// Taps each dial as many times as its digit, which is right only while the dials stand at 0,
    /// as in a new room. A digit of 0 means no tap.
    /// </summary>
    static void Enter(PuzzleRoom room, string lockName, int[] digits)
    {
        for (int i = 0; i < digits.Length; i++)
        {
            room.Tap(Dial(lockName, i), times: digits[i]);
        }
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void The_answer_opens_the_lock_once(string lockName, string confirm, string flag, int[] answer)
    {
        var room = new PuzzleRoom();
        Enter(room, lockName, answer);
        room.Played.Clear();

        room.Tap(confirm);
        // The second tap shows that an open lock stays quiet: the success sound must appear once,
        // not twice.
        room.Tap(confirm);

        Assert.Equal(1, room.Prefs.GetInt(flag));
        Assert.Equal(["TouchSuccess"], room.Played);
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_wrong_combination_is_silent_and_leaves_the_dials_for_another_try(string lockName, string confirm, string flag, int[] answer)
    {
        var room = new PuzzleRoom();
        var wrong = answer.ToArray();
        // Only the last dial is wrong, by one face: the toolbox's 1 becomes 2. The modulo keeps a
        // 9 within the dial by turning it into 0.
        wrong[3] = (wrong[3] + 1) % 10;
        Enter(room, lockName, wrong);
        room.Played.Clear();

        room.Tap(confirm);
        Assert.Equal(0, room.Prefs.GetInt(flag));
        Assert.Empty(room.Played);
        Assert.Equal(wrong[3], room.Get<NumberDial>(Dial(lockName, 3)).Index);

        // The dial stands one past the answer, so nine more taps complete a full turn of ten and
        // land on it: 2 + 9 = 11, which is face 1.
        room.Tap(Dial(lockName, 3), times: 9);
        room.Tap(confirm);
        Assert.Equal(1, room.Prefs.GetInt(flag));
    }

    [Fact]
    public void A_dial_wraps_from_its_last_face_to_0_and_its_label_follows()
    {
        var room = new PuzzleRoom();
        var label = room.Node("1stDigitLaptop").GetInChildren<WorldText>()!;
        Assert.Equal("0", label.Text);

        room.Tap("1stDigitLaptop", times: 9);
        Assert.Equal("9", label.Text);
        room.Tap("1stDigitLaptop");
        Assert.Equal("0", label.Text);
        Assert.Equal(0, room.Get<NumberDial>("1stDigitLaptop").Index);
        // Nine taps and the wrapping one each make a sound, so the wrap is an ordinary move.
        Assert.Equal(10, room.Played.Count(p => p == "ButtonSound"));
    }

    [Fact]
    public void Outside_a_close_up_dials_and_confirm_do_nothing()
    {
        var room = new PuzzleRoom();
        room.Tap("1stDigitPresident", cut: 8, times: 2);
        Assert.Equal(0, room.Get<NumberDial>("1stDigitPresident").Index);

        // The right answer is dialled within the close-up first, so the lock can stay shut only
        // because of where the confirm tap is made.
        Enter(room, "President", [2, 3, 4, 2]);
        room.Played.Clear();
        room.Tap("PresidentDoorLock", cut: 8);
        Assert.Equal(0, room.Prefs.GetInt(SaveKeys.IsPDoorOpened));
        Assert.Empty(room.Played);
    }

    [Fact]
    public void A_solved_lock_ignores_its_dials_even_after_a_reload()
    {
        var room = new PuzzleRoom();
        room.Prefs.SetInt(SaveKeys.IsOpenToolBox, 1);
        // The flag has to be in the store before loading, since the test is about a lock that
        // starts out solved.
        room.Load();

        room.Tap("2ndDigitToolBox", times: 3);
        room.Tap("ToolBoxKey");

        Assert.Equal(0, room.Get<NumberDial>("2ndDigitToolBox").Index);
        Assert.Empty(room.Played);
    }

    [Fact]
    public void Opening_the_toolbox_takes_off_its_lid_and_looks_inside_without_leaving_the_close_up()
    {
        var room = new PuzzleRoom();
        Enter(room, "ToolBox", [0, 8, 1, 1]);
        room.Tap("ToolBoxKey");

        Assert.All(new[] { "Totte", "Uwabuta", "Humei" }, n => Assert.False(room.Node(n).ActiveSelf));
        var camera = room.Host.MainCamera!;
        Assert.Equal(new Vector3(-2.8f, 1f, -4.599f), camera.Position);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 means the camera looks the right way.
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(-240, 0, 180), camera.Rotation) is > 0.9999f or < -0.9999f);
        Assert.Equal(99, room.Host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void An_answer_shorter_than_the_dials_never_opens_and_is_refused_by_the_scene_builder()
    {
        var room = new PuzzleRoom();
        var judge = room.Get<LaptopLock>("LaptopKey");
        // The dials all stand at 0 and agree with these three digits, so a judge that compared
        // only the shared length would open the lock.
        judge.Answer = [0, 0, 0];

        room.Tap("LaptopKey");

        Assert.Equal(0, room.Prefs.GetInt(SaveKeys.IsUnlockLaptop));
        var refused = Assert.Throws<InvalidOperationException>(() => PuzzleWiring.RefuseUnfitAnswer(judge));
        Assert.Contains("LaptopKey", refused.Message);
    }
}
