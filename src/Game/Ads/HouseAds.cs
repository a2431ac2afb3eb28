using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>What a house ad's picture is drawn of.</summary>
public enum HouseAdArt
{
    Coffee,
    GameTitle,
    Chair,
    Taxi,
}

/// <summary>One of our house ads: a made-up product with its copy and colours.</summary>
public sealed record HouseAd(
    string Brand,
    string Headline,
    string Copy,
    string CallToAction,
    string BannerLine,
    Color Background,
    Color Accent,
    Color Ink,
    HouseAdArt Art)
{
    /// <summary>Every text the ad shows, on its banner or its card.</summary>
    public IEnumerable<string> Texts => [Brand, Headline, Copy, CallToAction, BannerLine];

    /// <summary>The picture's ground: the ad's colour with a little of its accent.</summary>
    public Color ArtBackdrop => new(Mix(Background.R, Accent.R), Mix(Background.G, Accent.G), Mix(Background.B, Accent.B));

    static byte Mix(byte ground, byte accent) => (byte)((ground * 4 + accent) / 5);
}

/// <summary>The house ads the simulated network serves, in turn, with the rewarded ad's countdown words.</summary>
public sealed class HouseAds : IAdCreatives
{
    public static HouseAds Creatives { get; } = new();

    HouseAds()
    {
    }

    public int Count => All.Count;

    public string RewardEarned => "報酬を獲得しました！ × で広告を閉じてください";

    public string Countdown(int secondsLeft) => $"あと {secondsLeft} 秒で報酬を獲得 ・ いま閉じると報酬はもらえません";

    public SceneNode Banner(int index, Rect at) => HouseAdOverlay.Banner(All[index], at);

    public SceneNode FullScreen(int index, Action onClose) => HouseAdOverlay.FullScreen(All[index], onClose);

    public TextLabel AddCountdown(SceneNode overlay) => HouseAdOverlay.AddCountdown(overlay);

    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new(
            "まめのき珈琲",
            "夜更かしブレンド",
            "じっくり深煎り、香り高い一杯。\n残業のおともに、深いコクを。\n全国のコンビニで発売中。",
            "くわしく見る",
            "まめのき珈琲「夜更かしブレンド」 残業のおともに、深いコクを。",
            Color.Hex(0x3B2418),
            Color.Hex(0xE8B86B),
            Color.Hex(0xFFF4E2),
            HouseAdArt.Coffee),
        new(
            "ほしぞらスタジオ 最新作",
            "月影の図書館",
            "消えた司書と、閉ざされた書庫。\n謎を解いて、夜明けまでに脱出せよ。\n謎解きアドベンチャー、今冬配信予定。",
            "事前登録受付中",
            "ほしぞらスタジオ最新作『月影の図書館』 事前登録受付中！",
            Color.Hex(0x141B3D),
            Color.Hex(0xF2D46B),
            Color.Hex(0xE9EEFF),
            HouseAdArt.GameTitle),
        new(
            "オフィスチェア ラクザ",
            "座るだけで、\n肩の力がぬける。",
            "腰をやさしく支える新設計。\n長いデスクワークを、もっと快適に。\nいまなら送料無料。",
            "購入する",
            "オフィスチェア「ラクザ」 腰にやさしい新設計。いまなら送料無料。",
            Color.Hex(0xE7F3F1),
            Color.Hex(0x1F8A7A),
            Color.Hex(0x173A36),
            HouseAdArt.Chair),
        new(
            "帰り道タクシー",
            "終電を逃しても、\nボタンひとつで。",
            "アプリで呼べば、会社の前までお迎え。\n初回の乗車は千円引き。\n今夜は早めに帰りましょう。",
            "アプリを入手",
            "帰り道タクシー 初回の乗車は千円引き。アプリで今すぐ呼べます。",
            Color.Hex(0xFFD23F),
            Color.Hex(0x222222),
            Color.Hex(0x222222),
            HouseAdArt.Taxi),
    ];
}
