/*
 * Checks which remark a tap brings up, or that it brings up none, in the main office scene and in
 * the patrol after the game is cleared. A test builds a fresh InteractionFixture, calls At to set
 * the viewpoint, held item and flags, taps a node by name and reads Shown, the text last given to
 * the message panel. Because that text outlives the tap that wrote it, a null result proves
 * silence only when nothing spoke earlier. Patrol tests also run one frame before At, so that the
 * opening remark is out of the way.
 */
using Overtime.Game;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;

namespace Overtime.Tests.Interaction;

/// <summary>The remarks of the objects and doors, each from the state that calls for it.</summary>
public class MessageTests
{
    /// <summary>
    /// Columns are object, viewpoint, held item, flags set to 1, and the whole raw message with its
    /// marks. Neighbouring rows can differ by one flag: TouchPanel at 99 with the card answers
    /// "動かない" with IsSetBattery alone and "開いた！" once UnlockBattery is added.
    /// </summary>
    public static TheoryData<string, int, string, string[], string> MainScene => new()
    {
        { "KiritaniDesk", 99, "", [], "最近彼女ができた桐谷くんのデスク。" },
        { "Calender", 99, "", [], "7月11日にハートマークがある。" },
        { "Poster", 99, "", [], "パスワードか……。<>柚木さんが自分の生年月日を\n設定して注意されてたな。" },
        { "ToolBox", 99, "", [], "工具箱は総務柚木さんの管理だ。" },
        { "ERoomWallAbove", 14, "", [], "向こう側は給湯室だ。" },
        { "ERoomWallAbove", 11, "Rope", [], "向こう側は給湯室だ。" },
        { "Laptop", 9, "Towel", [], "監視カメラの前で\nパソコンは触れない……。" },
        { "BirdCage", 99, "", [IsGrapeJuiceServed, IsCockieServed], "オウム「イチ ロク キュー ゴー！」" },
        { "BirdCage", 99, "Key", [UnlockBirdCage, IsGrapeJuiceServed, IsCockieServed], "オウム「イチ ロク キュー ゴー！」" },
        { "HookWindow", 99, "Rope", [], "何か引っ掛けられそうだ。" },
        { "TouchPanel", 99, "EmployeeCard", [IsSetBattery], "動かない。\nまだ何か必要なのかな？" },
        { "TouchPanel", 99, "EmployeeCard", [IsSetBattery, UnlockBattery], "開いた！" },
        { "EquipmentRoomDoor", 7, "EKey", [], "用具室の鍵を開けた。" },
        { "CafeDoor", 3, "CKey", [], "カフェテリアの鍵を開けた。" },
        { "PowerCable", 3, "", [IsTutorial], "今は早く帰りたい。" },
        { "Guidance", 99, "EyeDrop", [IsTutorial], "今は早く帰りたい。" },
        { "Concent", 1, "", [IsTutorial], "今は早く帰りたい。" },
    };

    [Theory]
    [MemberData(nameof(MainScene))]
    public void Each_remark_of_the_main_scene_is_shown_from_its_state(string name, int cut, string held, string[] flags, string message)
    {
        var game = new InteractionFixture();
        game.At(cut, held, flags);

        game.Tap(name);

        Assert.Equal(message, game.Shown);
    }

    /// <summary>
    /// The same four flags are on in every row, so the silence has to come from the object,
    /// viewpoint or held item. BirdCage speaks in MainScene with both treats served, yet stays
    /// quiet here while PeachJuice is held.
    /// </summary>
    [Theory]
    [InlineData("Mouse", 99, "")]
    [InlineData("HookWindow", 99, "")]
    [InlineData("BirdCage", 99, "PeachJuice")]
    [InlineData("EntranceDoor", 5, "")]
    [InlineData("KitchenetteDoor", 7, "EKey")]
    public void Quiet_rows_show_nothing(string name, int cut, string held)
    {
        var game = new InteractionFixture();
        game.At(cut, held, UnlockBirdCage, IsGrapeJuiceServed, IsCockieServed, IsHookSet);

        game.Tap(name);

        Assert.Null(game.Shown);
    }

    [Fact]
    public void The_parrot_speaks_only_from_the_tap_after_the_second_treat()
    {
        var game = new InteractionFixture();
        game.At(99, "Cockie", UnlockBirdCage, IsGrapeJuiceServed);

        // This tap hands over the cookie without a word; checking for null here shows that the
        // remark below belongs to the second tap.
        game.Tap("BirdCage");
        Assert.Null(game.Shown);

        game.Tap("BirdCage");
        Assert.Equal("オウム「イチ ロク キュー ゴー！」", game.Shown);
    }

    [Fact]
    public void The_first_climb_opens_the_kitchenette_door_for_later()
    {
        // IsKDoorOpened is left unset, which makes this the first climb; the tap itself must set
        // it.
        var game = new InteractionFixture();
        game.At(14, "", IsLadderSet);

        game.Tap("LadderInERoom");

        Assert.Equal(1, game.Prefs.GetInt(IsKDoorOpened));
        Assert.Equal("給湯室に入った。", game.Shown);
        Assert.Equal((false, false, false), game.Buttons);
    }

    [Fact]
    public void The_climb_into_the_kitchenette_speaks_only_the_first_time()
    {
        var game = new InteractionFixture();
        // With IsKDoorOpened already on, the same tap still moves to viewpoint 12 but gives the
        // panel nothing.
        game.At(14, "", IsLadderSet, IsKDoorOpened);

        game.Tap("LadderInERoom");

        Assert.Equal(12, game.Host.GameState.CurrentViewpoint?.Number);
        Assert.Null(game.Shown);
    }

    [Fact]
    public void The_tutorial_card_reader_refuses_without_the_card_and_ends_with_it()
    {
        var game = new InteractionFixture();
        game.At(5, "", IsTutorial);
        game.Tap("TouchPanel");
        Assert.Null(game.Shown);

        // There is no At between the two taps, so this one starts from the state the first left
        // behind.
        game.Tap("TouchPanel");
        Assert.Equal("退館にはカードキーが必要だ。", game.Shown);

        // At only turns flags on, so it leaves IsTutorial as it is; it does replace the held item
        // and mark the refusal as read.
        game.At(99, "EmployeeCard");
        game.Tap("TouchPanel");
        Assert.Equal("開かない！<>出る方法を探さないと……。", game.Shown);
    }

    /// <summary>
    /// No flags column is needed, as these remarks depend on viewpoint and held item. EntranceDoor
    /// still asks for the card while it is in hand, because the reader has not been touched.
    /// </summary>
    public static TheoryData<string, int, string, string> PostClear => new()
    {
        { "SalesNew", 100, "", "みんなの頑張りで、ここ数ヶ月の\n売上はうなぎのぼりだ。<>昇給を考えなければな。" },
        { "Calender", 100, "", "そういえば、桐谷くんと柚木さんの\n結婚式は来週か。<>ご祝儀をたくさん包まなきゃな。" },
        { "Character", 100, "", "私がデザインした\nマスコットキャラクターだ。<>実はこの人形で入り口のタッチパネルを\n制御していることを、<>社員のみんなは\n知らないだろうな。" },
        { "Sofa", 9, "", "私は知っている。<>私の外出中、\n桐谷くんがここで寝ていることを。" },
        { "Camera", 100, "", "このカメラは、外出先でオウムの\n様子を見るためのものだ。<>さすがに、社員には言えない。" },
        { "Mouse", 100, "", "ふふ、\nネズミもよく見るとかわいいな。<>今度、家を作ってやろう。" },
        { "BirdCage", 100, "", "オウム「イチ ロク キュー ゴー！」<>な、なぜ金庫の番号を……！" },
        { "Paint", 9, "", "私が学生時代に描いた絵だ。<>我ながら、悪くない。" },
        { "TouchPanel", 100, "EmployeeCard", "さて、見回りが終わったら帰るか。" },
        { "EntranceDoor", 5, "EmployeeCard", "見回りが終わったら\nカードキーをタッチして帰ろう。" },
        { "EquipmentRoomDoor", 7, "", "よし、戸締まりできているな。" },
        { "CafeDoor", 3, "", "よし、戸締まりできているな。" },
    };

    [Theory]
    [MemberData(nameof(PostClear))]
    public void Each_remark_of_the_patrol_is_shown_from_its_viewpoint(string name, int cut, string held, string message)
    {
        var game = new InteractionFixture(postClear: true);
        // The first frame brings the opening remark and viewpoint 9. At must come after it, or the
        // tap would meet a message still showing, which makes patrol objects ignore taps.
        game.Frames(1);
        game.At(cut, held);

        game.Tap(name);

        Assert.Equal(message, game.Shown);
    }

    [Theory]
    [InlineData("SalesNew", 3)]
    [InlineData("Calender", 1)]
    [InlineData("Mouse", 3)]
    [InlineData("Sofa", 100)]
    [InlineData("Paint", 10)]
    public void The_patrols_remarks_come_only_from_their_own_viewpoint(string name, int cut)
    {
        var game = new InteractionFixture(postClear: true);
        game.Frames(1);
        // The opening remark would otherwise still be in Message and fail the null check. At then
        // clears MessageShowing, so a quiet tap is due to the viewpoint and not to a busy panel.
        game.Refs.MessagePanel.Get<MessageTypewriter>()!.Message = null;
        game.At(cut);

        game.Tap(name);

        Assert.Null(game.Shown);
    }
}
