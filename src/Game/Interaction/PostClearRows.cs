/*
 * Maps each object name of the post-clear scene to an ordered list of rows, and a tap runs the
 * first row whose condition holds. Rows enter close-ups, show remarks or do nothing. Leaving takes
 * two steps joined by a saved flag: the touch panel sets it when tapped with the employee card
 * held, and the entrance door reads it to choose between a reminder and the fade to the ending.
 * Conditions are also tried without a tap, with items the player merely could hold, so they must
 * only read.
 */
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Interaction;

/// <summary>The president's last patrol: remarks in the close-ups that tell the story behind the puzzles.</summary>
internal static class PostClearRows
{
    public static readonly IReadOnlyDictionary<string, TapRow<PostClearTap>[]> Table = Build();

    public static IEnumerable<string> Names => Table.Keys;

    static Dictionary<string, TapRow<PostClearTap>[]> Build()
    {
        var rows = TapTable.Of<PostClearTap>();
        // Every close-up entered here sets the same viewpoint, so this condition tells that some
        // close-up is open, not which one.
        rows.Add("SalesNew",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("みんなの頑張りで、ここ数ヶ月の\n売上はうなぎのぼりだ。<>昇給を考えなければな。")),
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaDoor), CloseUpPoses.Sales),
        ]);
        rows.Add("KiritaniDesk",
        [
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.Desks), CloseUpPoses.KiritaniDesk),
        ]);
        // With no row for the desks viewpoint, a tap from there does nothing; the desk's close-up
        // has to be entered first.
        rows.Add("Calender",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("そういえば、桐谷くんと柚木さんの\n結婚式は来週か。<>ご祝儀をたくさん包まなきゃな。")),
        ]);
        rows.Add("Character",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("私がデザインした\nマスコットキャラクターだ。<>実はこの人形で入り口のタッチパネルを\n制御していることを、<>社員のみんなは\n知らないだろうな。")),
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.Mascot), CloseUpPoses.Character),
        ]);
        rows.Add("Sofa",
        [
            new(t => t.At(Viewpoint.PresidentsOffice), t => t.Say("私は知っている。<>私の外出中、\n桐谷くんがここで寝ていることを。")),
        ]);
        rows.Add("Camera",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("このカメラは、外出先でオウムの\n様子を見るためのものだ。<>さすがに、社員には言えない。")),
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.SurveillanceCamera), CloseUpPoses.Camera),
        ]);
        rows.Add("WallHole",
        [
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.CafeteriaDoor), CloseUpPoses.WallHole),
        ]);
        rows.Add("Mouse",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("ふふ、\nネズミもよく見るとかわいいな。<>今度、家を作ってやろう。")),
        ]);
        rows.Add("BirdCage",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp), t => t.Say("オウム「イチ ロク キュー ゴー！」<>な、なぜ金庫の番号を……！")),
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.PresidentsOffice), CloseUpPoses.BirdCage),
        ]);
        rows.Add("Paint",
        [
            new(t => t.At(Viewpoint.PresidentsOffice), t => t.Say("私が学生時代に描いた絵だ。<>我ながら、悪くない。")),
        ]);
        // The card's row must precede the silent one, which holds for any item in a close-up and
        // would swallow the tap. The card is not used up, so tapping again repeats the sound and
        // remark.
        rows.Add("TouchPanel",
        [
            new(t => t.At(Viewpoint.PostClearCloseUp) && t.Holds(EmployeeCard), t =>
            {
                t.Sound(SoundEffect.Solved);
                t.Set(UnlockAddEntranceDoor);
                t.Say("さて、見回りが終わったら帰るか。");
            }),
            PostClearTap.Silent(t => t.At(Viewpoint.PostClearCloseUp)),
            PostClearTap.ToCloseUp(t => t.At(Viewpoint.Entrance), CloseUpPoses.TouchPanel),
        ]);
        // The two conditions differ only in the flag, so exactly one holds at the entrance and
        // none elsewhere.
        rows.Add("EntranceDoor",
        [
            new(t => t.At(Viewpoint.Entrance) && !t.Is(UnlockAddEntranceDoor), t => t.Say("見回りが終わったら\nカードキーをタッチして帰ろう。")),
            new(t => t.At(Viewpoint.Entrance) && t.Is(UnlockAddEntranceDoor), t =>
            {
                t.Sound(SoundEffect.DoorOpen);
                t.Fader.FadeToScene(GameScenes.PostClearEnd, 1f);
            }),
        ]);
        return rows;
    }
}
