namespace Overtime.Game.Hints;

/// <summary>One step of the escape: when it is the next one, the seen-level records and the texts of its levels.</summary>
public sealed record HintRule(int Number, Func<HintFlags, bool> When, IReadOnlyList<string> Records, IReadOnlyList<string> Texts)
{
    public int Levels => Texts.Count;
}

/// <summary>The steps of the escape in order; the first whose condition holds is the hint to give.</summary>
public static class HintRules
{
    /// <summary>When every step is done (the game is cleared) there is no hint.</summary>
    public static readonly HintRule None = new(39, _ => true, [], []);

    public static IReadOnlyList<HintRule> All { get; } =
    [
        new(1, f => !f.hasEKey && !f.isEDoorOpened, ["isShowEKeyHint1"], ["執務室のキャビネットを探してみよう。"]),
        new(2, f => !f.hasPowerCable && !f.isPowerCableSet, ["isShowPowerCableHint1"], ["執務室の机の上を探してみよう。"]),
        new(3, f => !f.isPowerCableSet, ["isShowisPowerCableSetHint1"], ["電源ケーブルが抜けている機械を探してケーブルを差し込もう。"]),
        new(4, f => !f.hasLoveLetter, ["isShowhasLoveLetterHint1"], ["複合機で何か印刷されたみたいだ。チェックしてみよう。"]),
        new(5, f => !f.isEDoorOpened, ["isShowisEDoorOpenedHint1"], ["用具室のドアを開けて中を探索しよう。"]),
        new(6, f => !f.isCDoorOpened && !f.hasCKey && !f.hasUmbrella, ["isShowhasUmbrellaHint1"], ["傘立てから傘を入手しよう。"]),
        new(7, f => !f.isCDoorOpened && !f.hasCKey, ["isShowhasCKeyHint1"], ["用具室の床に落ちているカギは、長い道具があれば拾えそうだ。"]),
        new(8, f => !f.isCDoorOpened, ["isShowisCDoorOpenedHint1"], ["カフェスペースのドアを開けて中を探索しよう。"]),
        new(9, f => !f.isOpenToolBox,
            ["isShowisOpenToolBoxHint1", "isShowisOpenToolBoxHint2", "isShowisOpenToolBoxHint3"],
            [
                "用具室にある工具箱の管理は総務の柚木さんが行っている。柚木さんに関連する数字を考えてみよう。",
                "さすがに自分の生年月日ではないはずだ。柚木さんと近しい人の生年月日という可能性はないかな？",
                "柚木さんの誕生日の1ヶ月後に桐谷くんは誕生日を迎える。桐谷くんの誕生日を入力してみよう。",
            ]),
        new(10, f => !f.hasLadder && !f.isLadderSet, ["isShowhasLadderHint1"], ["カフェスペースでハシゴを入手しよう。"]),
        new(11, f => !f.isLadderSet,
            ["isShowisLadderSetHint1", "isShowisLadderSetHint2"],
            [
                "給湯室に入るにはどうすればいいだろう。カギがないなら別の方法を考えてみよう。",
                "給湯室と用具室の間の壁は、天井までの高さがなかったな。ハシゴを使えば越えられるかもしれない。",
            ]),
        new(12, f => !f.isPDoorOpened,
            ["isShowisPDoorOpenedHint1", "isShowisPDoorOpenedHint2", "isShowisPDoorOpenedHint3"],
            [
                "給湯室の4色の四角の形と社長室のドアロックの四角の形が似ている。色の順番で数字を入力すればドアロックが解除されるかもしれない。",
                "そういえば、社員の机の上のペン立てには色がついていたな。色の数を入力すれば良さそうだ。",
                "緑は青と黄を混ぜるとできる色だ。青が2、黄色が2だから、足した数字は4だ。",
            ]),
        new(13, f => !f.hasRope && !f.isRopeSet, ["isShowhasRopeHint1"], ["カフェスペースでロープを入手しよう。"]),
        new(14, f => !f.hasHook && !f.isHookSet, ["isShowhasHookHint1"], ["桐谷くんのデスクキャビネットからフックを入手しよう。"]),
        new(15, f => !f.isHookSet, ["isShowisHookSetHint1"], ["フックを引っ掛けられる場所がないか社長室を調べてみよう。"]),
        new(16, f => !f.isRopeSet, ["isShowisRopeSetHint1"], ["フックにロープを結びつけて物干しロープを作れそうだ。"]),
        new(17, f => !f.hasTowel && !f.isTowelSet, ["isShowhasTowelHint1"], ["用具室の洗濯機の上から干し忘れた洗濯物を入手しよう。"]),
        new(18, f => !f.isTowelSet, ["isShowisTowelSetHint1"], ["物干しロープに洗濯物を干せば、監視カメラの視界を塞げるかもしれない。"]),
        new(19, f => !f.isUnlockLaptop,
            ["isShowisUnlockLaptopHint1", "isShowisUnlockLaptopHint2"],
            [
                "社長が常日頃から重視している数字がパスワードになっているかもしれない。",
                "先月の売上をチェックをパソコンに入力してみよう。",
            ]),
        new(20, f => !f.hasCheese && !f.isMouseAppeared, ["isShowhasCheeseHint1"], ["給湯室の冷蔵庫からチーズを入手しよう。"]),
        new(21, f => !f.hasKote && !f.isWoodRemoved, ["isShowhasKoteHint1"], ["工具箱からカーボン剥がしを入手しよう。"]),
        new(22, f => !f.isWoodRemoved, ["isShowisWoodRemovedHint1"], ["カーボン剥がしがあれば板が剥がせそうだ。"]),
        new(23, f => !f.isMouseAppeared, ["isShowisMouseAppearedHint1"], ["穴の前にチーズがあればネズミが姿を現すかもしれない。"]),
        new(24, f => !f.hasKey && !f.UnlockBirdCage, ["isShowhasKeyHint1"], ["ネズミが持ってきたカギを入手しよう。"]),
        new(25, f => !f.hasMetalDetector && !f.hasCoin && !f.isCoinInserted, ["isShowhasMetalDetectorHint1"], ["用具室から金属探知機を入手しよう。"]),
        // The coin hint is done with once the coin is in the machine, held or not.
        new(26, f => !f.hasCoin && !f.isServedGrapeJuice && !f.isCoinInserted, ["isShowhasCoinHint1"], ["金属探知機でコインが落ちていそうなところを探してみよう。"]),
        new(27, f => !f.UnlockBirdCage, ["isShowUnlockBirdCageHint1"], ["ネズミが持ってきたカギで鳥籠の鍵を開けよう。"]),
        new(28, f => !f.isServedGrapeJuice,
            ["isShowisServedGrapeJuiceHint1", "isShowisServedGrapeJuiceHint2"],
            [
                "ジュースを買ってオウムにあげよう。",
                "オウムが好きなジュースは何だろう。社長のパソコンの写真を見ればわかるかもしれない。",
            ]),
        new(29, f => !f.hasCockie && !f.isServedCockie, ["isShowhasCockieHint1"], ["社長室の机の上からクッキーを入手しよう。"]),
        new(30, f => !f.isServedCockie, ["isShowisServedCockieHint1"], ["オウムの好物をあげてみよう。社長のパソコンの写真を見ればオウムの好物がわかるかもしれない。"]),
        // Shares its record with the cookie hint: once that was seen, this one is free.
        new(31, f => !f.isOpenKinko, ["isShowisServedCockieHint1"], ["金庫の解錠には4桁の数字が必要だ。オウムが何か言っていたな。"]),
        new(32, f => !f.hasBattery && !f.isSetBattery, ["isShowhasBatteryHint1"], ["金庫の中からバッテリーを入手しよう。"]),
        new(33, f => !f.isTakenAwayHuta, ["isShowisTakenAwayHutaHint1"], ["カードリーダーの横の配電盤のフタははずせそうだ。"]),
        new(34, f => !f.isSetBattery, ["isShowisSetBatteryHint1"], ["配電盤にバッテリーをセットしよう。"]),
        new(35, f => !f.hasEyeDrop && !f.canSeeGuidance, ["isShowhasEyeDropHint1"], ["執務室の机の上から目薬を入手しよう。"]),
        new(36, f => !f.UnlockBattery,
            ["isShowUnlockBatteryHint1", "isShowUnlockBatteryHint2"],
            [
                "社長室の絵画の横のリモコンは、ルチルくんの顔の動きに連動しているようだ。",
                "目薬を使って見える入り口ドアの上のパネルに、ルチルくんの顔のパーツの位置が描かれている。この位置になるようにリモコンを使って合わせてみよう。",
            ]),
        new(37, f => !f.UnlockEntranceDoor, ["isShowUnlockEntranceDoorHint1"], ["カードリーダーに社員証をタッチしてドアを解錠しよう。"]),
        new(38, f => !f.ClearGame, ["isShowClearGameHint1"], ["入り口のドアから脱出しよう。"]),
        None,
    ];

    public static HintRule Choose(HintFlags flags) => All.First(rule => rule.When(flags));
}
