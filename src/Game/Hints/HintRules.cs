/*
 * Decides which hint the player gets from a snapshot of saved progress. Each rule pairs a
 * condition with parallel lists of save keys and texts, and Choose returns the first rule in the
 * list whose condition holds. HintReveal then walks that rule's records to find the level to show
 * and switches on the record of the level shown; an ad comes into play only while one of the
 * records is still off. The rules keep no state of their own, so a step done out of turn is simply
 * passed over.
 */
using Overtime.Game.Flow;
using Overtime.Game.Items;
using static Overtime.Game.Tables.SaveKeys;
using static Overtime.Game.Tables.ItemCatalogue;

namespace Overtime.Game.Hints;

/// <summary>One step of the escape: when it is the next one, the seen-level records and the texts of its levels.</summary>
public sealed record HintRule(int Number, Func<ProgressSnapshot, bool> When, IReadOnlyList<string> Records, IReadOnlyList<string> Texts)
{
    /// <summary>
    /// Counts the texts, but HintReveal uses the same index into Records, so both lists must be
    /// equally long: a missing record would throw, and an extra one would never be switched on by
    /// this rule, so the hint might never become free. With three levels and only the first record
    /// on, the second text is shown. Zero, as in None, means there is nothing to show.
    /// </summary>
    public int Levels => Texts.Count;
}

/// <summary>The steps of the escape in order; the first whose condition holds is the hint to give.</summary>
public static class HintRules
{
    /// <summary>When every step is done (the game is cleared) there is no hint.</summary>
    public static readonly HintRule None = new(39, _ => true, [], []);

    /// <summary>
    /// Position in the list decides, not Number, so a new step goes where it should be offered.
    /// Conditions on an item usually also test the flag for its use, so that a step does not return
    /// once the item is spent: rule 2 stays done after the cable is set, even if it is no longer
    /// held. Records are save keys, and renaming one makes a seen level count as unseen. None must
    /// stay last, since its condition holds for any progress, and must be declared above this
    /// property, because static initialisers run in textual order and the list would otherwise hold
    /// null.
    /// </summary>
    public static IReadOnlyList<HintRule> All { get; } =
    [
        new(1, p => !p.Has(EKey) && !p.Is(IsEDoorOpened), ["isShowEKeyHint1"], ["執務室のキャビネットを探してみよう。"]),
        new(2, p => !p.Has(PowerCable) && !p.Is(IsPowerCableSet), ["isShowPowerCableHint1"], ["執務室の机の上を探してみよう。"]),
        new(3, p => !p.Is(IsPowerCableSet), ["isShowisPowerCableSetHint1"], ["電源ケーブルが抜けている機械を探してケーブルを差し込もう。"]),
        new(4, p => !p.Has(LoveLetter), ["isShowhasLoveLetterHint1"], ["複合機で何か印刷されたみたいだ。チェックしてみよう。"]),
        new(5, p => !p.Is(IsEDoorOpened), ["isShowisEDoorOpenedHint1"], ["用具室のドアを開けて中を探索しよう。"]),
        new(6, p => !p.Is(IsCDoorOpened) && !p.Has(CKey) && !p.Has(Umbrella), ["isShowhasUmbrellaHint1"], ["傘立てから傘を入手しよう。"]),
        new(7, p => !p.Is(IsCDoorOpened) && !p.Has(CKey), ["isShowhasCKeyHint1"], ["用具室の床に落ちているカギは、長い道具があれば拾えそうだ。"]),
        new(8, p => !p.Is(IsCDoorOpened), ["isShowisCDoorOpenedHint1"], ["カフェスペースのドアを開けて中を探索しよう。"]),
        new(9, p => !p.Is(IsOpenToolBox),
            ["isShowisOpenToolBoxHint1", "isShowisOpenToolBoxHint2", "isShowisOpenToolBoxHint3"],
            [
                "用具室にある工具箱の管理は総務の柚木さんが行っている。柚木さんに関連する数字を考えてみよう。",
                "さすがに自分の生年月日ではないはずだ。柚木さんと近しい人の生年月日という可能性はないかな？",
                "柚木さんの誕生日の1ヶ月後に桐谷くんは誕生日を迎える。桐谷くんの誕生日を入力してみよう。",
            ]),
        new(10, p => !p.Has(Ladder) && !p.Is(IsLadderSet), ["isShowhasLadderHint1"], ["カフェスペースでハシゴを入手しよう。"]),
        new(11, p => !p.Is(IsLadderSet),
            ["isShowisLadderSetHint1", "isShowisLadderSetHint2"],
            [
                "給湯室に入るにはどうすればいいだろう。カギがないなら別の方法を考えてみよう。",
                "給湯室と用具室の間の壁は、天井までの高さがなかったな。ハシゴを使えば越えられるかもしれない。",
            ]),
        new(12, p => !p.Is(IsPDoorOpened),
            ["isShowisPDoorOpenedHint1", "isShowisPDoorOpenedHint2", "isShowisPDoorOpenedHint3"],
            [
                "給湯室の4色の四角の形と社長室のドアロックの四角の形が似ている。色の順番で数字を入力すればドアロックが解除されるかもしれない。",
                "そういえば、社員の机の上のペン立てには色がついていたな。色の数を入力すれば良さそうだ。",
                "緑は青と黄を混ぜるとできる色だ。青が2、黄色が2だから、足した数字は4だ。",
            ]),
        new(13, p => !p.Has(Rope) && !p.Is(IsRopeSet), ["isShowhasRopeHint1"], ["カフェスペースでロープを入手しよう。"]),
        new(14, p => !p.Has(Hook) && !p.Is(IsHookSet), ["isShowhasHookHint1"], ["桐谷くんのデスクキャビネットからフックを入手しよう。"]),
        new(15, p => !p.Is(IsHookSet), ["isShowisHookSetHint1"], ["フックを引っ掛けられる場所がないか社長室を調べてみよう。"]),
        new(16, p => !p.Is(IsRopeSet), ["isShowisRopeSetHint1"], ["フックにロープを結びつけて物干しロープを作れそうだ。"]),
        new(17, p => !p.Has(Towel) && !p.Is(IsTowelSet), ["isShowhasTowelHint1"], ["用具室の洗濯機の上から干し忘れた洗濯物を入手しよう。"]),
        new(18, p => !p.Is(IsTowelSet), ["isShowisTowelSetHint1"], ["物干しロープに洗濯物を干せば、監視カメラの視界を塞げるかもしれない。"]),
        new(19, p => !p.Is(IsUnlockLaptop),
            ["isShowisUnlockLaptopHint1", "isShowisUnlockLaptopHint2"],
            [
                "社長が常日頃から重視している数字がパスワードになっているかもしれない。",
                "先月の売上をチェックをパソコンに入力してみよう。",
            ]),
        new(20, p => !p.Has(Cheese) && !p.Is(IsMouseAppeared), ["isShowhasCheeseHint1"], ["給湯室の冷蔵庫からチーズを入手しよう。"]),
        new(21, p => !p.Has(Kote) && !p.Is(IsWoodRemoved), ["isShowhasKoteHint1"], ["工具箱からカーボン剥がしを入手しよう。"]),
        new(22, p => !p.Is(IsWoodRemoved), ["isShowisWoodRemovedHint1"], ["カーボン剥がしがあれば板が剥がせそうだ。"]),
        new(23, p => !p.Is(IsMouseAppeared), ["isShowisMouseAppearedHint1"], ["穴の前にチーズがあればネズミが姿を現すかもしれない。"]),
        new(24, p => !p.Has(Key) && !p.Is(UnlockBirdCage), ["isShowhasKeyHint1"], ["ネズミが持ってきたカギを入手しよう。"]),
        new(25, p => !p.Has(MetalDetector) && !p.Has(PocketCoin) && !p.Is(IsCoinInserted), ["isShowhasMetalDetectorHint1"], ["用具室から金属探知機を入手しよう。"]),
        // The coin hint is done with once the coin is in the machine, held or not.
        new(26, p => !p.Has(PocketCoin) && !p.Is(IsGrapeJuiceServed) && !p.Is(IsCoinInserted), ["isShowhasCoinHint1"], ["金属探知機でコインが落ちていそうなところを探してみよう。"]),
        new(27, p => !p.Is(UnlockBirdCage), ["isShowUnlockBirdCageHint1"], ["ネズミが持ってきたカギで鳥籠の鍵を開けよう。"]),
        new(28, p => !p.Is(IsGrapeJuiceServed),
            ["isShowisServedGrapeJuiceHint1", "isShowisServedGrapeJuiceHint2"],
            [
                "ジュースを買ってオウムにあげよう。",
                "オウムが好きなジュースは何だろう。社長のパソコンの写真を見ればわかるかもしれない。",
            ]),
        new(29, p => !p.Has(Cockie) && !p.Is(IsCockieServed), ["isShowhasCockieHint1"], ["社長室の机の上からクッキーを入手しよう。"]),
        new(30, p => !p.Is(IsCockieServed), ["isShowisServedCockieHint1"], ["オウムの好物をあげてみよう。社長のパソコンの写真を見ればオウムの好物がわかるかもしれない。"]),
        // Shares its record with the cookie hint: once that was seen, this one is free.
        new(31, p => !p.Is(IsOpenKinko), ["isShowisServedCockieHint1"], ["金庫の解錠には4桁の数字が必要だ。オウムが何か言っていたな。"]),
        new(32, p => !p.Has(Battery) && !p.Is(IsSetBattery), ["isShowhasBatteryHint1"], ["金庫の中からバッテリーを入手しよう。"]),
        new(33, p => !p.Is(IsTakenAwayHuta), ["isShowisTakenAwayHutaHint1"], ["カードリーダーの横の配電盤のフタははずせそうだ。"]),
        new(34, p => !p.Is(IsSetBattery), ["isShowisSetBatteryHint1"], ["配電盤にバッテリーをセットしよう。"]),
        new(35, p => !p.Has(EyeDrop) && !p.Is(CanSeeGuidance), ["isShowhasEyeDropHint1"], ["執務室の机の上から目薬を入手しよう。"]),
        new(36, p => !p.Is(UnlockBattery),
            ["isShowUnlockBatteryHint1", "isShowUnlockBatteryHint2"],
            [
                "社長室の絵画の横のリモコンは、ルチルくんの顔の動きに連動しているようだ。",
                "目薬を使って見える入り口ドアの上のパネルに、ルチルくんの顔のパーツの位置が描かれている。この位置になるようにリモコンを使って合わせてみよう。",
            ]),
        new(37, p => !p.Is(UnlockEntranceDoor), ["isShowUnlockEntranceDoorHint1"], ["カードリーダーに社員証をタッチしてドアを解錠しよう。"]),
        new(38, p => !p.Is(ClearGame), ["isShowClearGameHint1"], ["入り口のドアから脱出しよう。"]),
        None,
    ];

    /// <summary>
    /// First cannot run out of rules, because None closes the list and accepts any progress. With
    /// EKey owned but neither PowerCable nor its flag, rule 1 fails and rule 2 is returned,
    /// although the door of rule 5 is still shut. HintReveal calls this again when it shows the
    /// text, so the rule follows the progress at that moment.
    /// </summary>
    public static HintRule Choose(ProgressSnapshot progress) => All.First(rule => rule.When(progress));
}
