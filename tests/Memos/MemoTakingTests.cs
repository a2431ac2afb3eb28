/*
 * Takes memos in the running game by key, pad and camera button, and checks the album, the sound,
 * the notice and the replace question. The tests start from a continued game, except the patrol's,
 * which enters its scene from the ending. A memo stores the number of a place, and MemoPlaces
 * turns that into the name shown. With the album at capacity, taking one more opens the memo page
 * with the new memo waiting, and the album changes only once a choice is made there.
 */
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Memos;
using Overtime.Game.Scenes;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Memos;

/// <summary>Taking a memo through the real game scene: how, where it is said to be from, when not, and a full album's question.</summary>
public sealed class MemoTakingTests
{
    [Theory]
    [InlineData("key M")]
    [InlineData("pad Y")]
    [InlineData("press " + MemoUi.CameraButtonName)]
    public void A_memo_is_taken_with_a_shutter_and_a_brief_notice(string take)
    {
        var host = MemoGame.Continued();
        var audio = (RecordingAudio)host.Audio;
        host.Play("press ToRightButton", "expect cut 4");
        // The turn to viewpoint 4 has made sounds of its own. Clearing them here leaves only what
        // taking the memo plays, which for the camera button too is the shutter alone, with no tap
        // sound.
        audio.Played.Clear();

        host.Play(take, "wait 1");

        Assert.Equal(4, Assert.Single(host.Memos.Memos).Place);
        Assert.Equal(["Shutter"], audio.Played);
        Assert.True(host.Shown("MemoNotice"));
        Assert.Equal(MemoTaker.Saved, host.Text("MemoNotice"));
        host.Play("wait 60");
        Assert.False(host.Shown("MemoNotice"));
    }

    [Fact]
    public void A_memo_of_a_close_up_or_with_a_message_open_is_taken_and_named_after_the_viewpoint_it_was_entered_from()
    {
        var host = MemoGame.Continued();
        // Two turns lead from 1 through 3 to 5, and the tap enters the close-up, numbered 99.
        host.Play("press ToLeftButton", "press ToLeftButton", "expect cut 5", "tap TouchPanel", "expect cut 99");
        host.TakeMemos(1);
        host.Play("press ToUnderButton", "expect cut 5", "tap Umbrella");
        Assert.True(host.GameState.MessageShowing);
        // The camera goes with the rest of the HUD while the message shows; M takes a memo all the same.
        Assert.False(host.Shown(MemoUi.CameraButtonName));
        host.TakeMemos(1);
        host.Play("read");
        Assert.True(host.Shown(MemoUi.CameraButtonName));

        // The first memo was taken at 99 yet holds 5, the viewpoint the close-up was entered from.
        // The second was taken at 5 itself, with the message open.
        Assert.Equal([5, 5], host.Memos.Memos.Select(m => m.Place));
        Assert.Equal("執務室・出口", MemoPlaces.NameOf(host.Memos.Memos[0].Place));
    }

    [Fact]
    public void The_patrol_after_the_escape_takes_memos_too()
    {
        var host = HeadlessGame.Create(startScene: GameScenes.End);
        // "read" puts the opening messages away before M is pressed, so this covers the patrol
        // itself and not a memo with a message open.
        host.Play("press ToAddSceneButton", "expect scene AddScene", "expect cut 9", "read", "key M", "wait 1");

        Assert.Equal(9, Assert.Single(host.Memos.Memos).Place);
        Assert.Equal("社長室", MemoPlaces.NameOf(host.Memos.Memos[0].Place));
    }

    /// <summary>
    /// Each entry brings a continued game into one state in which no memo may be taken, and its
    /// name becomes the failure message. The fade entry stops right after the press, while the
    /// tutorial entry waits its fades out. The ad is laid on the canvas directly, so no real ad has
    /// to come up.
    /// </summary>
    public static TheoryData<string, Action<GameHost>> Barred => new()
    {
        { "the tutorial", host => host.Play("press MenuButton", "press TitleButton", "wait 40", "press NewGameButton", "wait 40", "read") },
        { "the menu", host => host.Play("press MenuButton") },
        { "the hint question", host => host.Play("press MenuButton", "press HintButton") },
        { "the memo page", host => host.Play("press MenuButton", "press MemoButton", "press MemoCloseButton", "press BackButton", "press MenuButton", "press MemoButton") },
        { "a fade", host => host.Play("press MenuButton", "press TitleButton") },
        { "an ad", host => host.CurrentScene!.Canvas.Add(HouseAdOverlay.FullScreen(HouseAds.All[0], () => { })) },
    };

    [Theory]
    [MemberData(nameof(Barred))]
    public void No_memo_is_taken_during(string what, Action<GameHost> open)
    {
        var host = MemoGame.Continued();
        open(host);
        // One frame lets the camera button take on the state just opened before it is read.
        host.Frames(1);
        // The button and the M key are two ways to the same act, so each is checked separately.
        Assert.False(host.Node(MemoUi.CameraButtonName).Get<UiButton>()!.Pressable, what);

        host.Play("key M", "wait 1");

        Assert.True(host.Memos.Memos.Count == 0, what);
    }

    [Fact]
    public void A_thirteenth_memo_asks_which_to_replace_and_goes_in_as_the_newest()
    {
        var host = MemoGame.Continued();
        host.TakeMemos(MemoAlbum.Capacity);
        var before = host.Memos.Memos.ToArray();
        // The full album was taken at viewpoint 1, so a new memo from 4 can be recognised by its
        // place.
        host.Play("press ToRightButton", "expect cut 4");

        host.TakeMemos(1);

        Assert.True(host.Shown(MemoUi.PageName));
        Assert.Equal(MemoPage.ReplaceTitle, host.Text("MemoTitle"));
        Assert.True(host.Shown("NewMemo"));
        // Its edge and the first slot's, both drawn outside their rects, do not meet.
        Assert.True(UiLayout.RectOf(host.Node("NewMemo")).Bottom + 4 < UiLayout.RectOf(host.Node("MemoSlot1")).Y, "the new memo covers the first slot's edge");
        // Asking alone changes nothing: the album is still the same twelve in the same order.
        Assert.Equal(before, host.Memos.Memos);
        // Slot 3 is index 2. That memo goes, the later ones move up, and the new one is put at the
        // end instead of into the gap, so the album stays in the order taken.
        host.Play("press MemoSlot3");
        Assert.False(host.Shown(MemoUi.PageName));
        Assert.Equal(MemoAlbum.Capacity, host.Memos.Memos.Count);
        Assert.DoesNotContain(before[2], host.Memos.Memos);
        Assert.Equal(4, host.Memos.Memos[^1].Place);
        Assert.Equal(MemoPage.Replaced, host.Text("MemoNotice"));
        // The same page opened from the menu must no longer carry the memo that was waiting.
        host.Play("press MenuButton", "press MemoButton");
        Assert.False(host.Shown("NewMemo"));
    }

    [Fact]
    public void A_full_album_can_lose_its_oldest_memo_instead_or_keep_them_all()
    {
        var host = MemoGame.Continued();
        host.TakeMemos(MemoAlbum.Capacity);
        var before = host.Memos.Memos.ToArray();

        host.TakeMemos(1);
        // In the replace question, closing the page means not saving: the new memo is dropped and
        // the twelve stay.
        host.Play("press " + "MemoCloseButton");
        Assert.Equal(before, host.Memos.Memos);

        // The refusal did not use up the question; the next memo asks again.
        host.TakeMemos(1);
        Assert.Equal(MemoPage.DontSaveText, host.Text("MemoCloseButton"));
        host.Play("press ReplaceOldestButton");
        // The oldest is at index 0, so the other eleven move up one place and the new memo takes
        // the twelfth, which Take leaves out of the comparison.
        Assert.Equal(before[1..], host.Memos.Memos.Take(MemoAlbum.Capacity - 1));
        Assert.Equal(MemoPage.OldestReplaced, host.Text("MemoNotice"));
    }
}
