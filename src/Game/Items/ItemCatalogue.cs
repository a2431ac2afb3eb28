using Overtime.Game.Flow;

namespace Overtime.Game.Items;

/// <summary>One item: how the rules name it, the flag that says it is carried, and what the player reads and sees.</summary>
/// <param name="Identifier">Held-item value and slot name.</param>
/// <param name="HasKey">Null for the employee card, which is always carried.</param>
/// <param name="CaptionKey">Where the caption and picture are looked up (the coin's are under "Coin").</param>
/// <param name="PickupMessage">Null where no room pickup shows a remark (the card, the juices).</param>
public sealed record ItemEntry(string Identifier, string? HasKey, string CaptionKey, string Caption, string? PickupMessage)
{
    /// <summary>The picture is stored under the caption key.</summary>
    public string PictureAddress => CaptionKey;
}

/// <summary>The 23 items of the game, in their fixed order.</summary>
public static class ItemCatalogue
{
    public const string EmployeeCard = "EmployeeCard";
    public const string PocketCoin = "PocketCoin";

    public static readonly IReadOnlyList<ItemEntry> Items =
    [
        new("Cheese", SaveKeys.hasCheese, "Cheese", "半年は経っていそうなチーズ。\nまだ食べられるかな？", "チーズを手に入れた。"),
        new("MetalDetector", SaveKeys.hasMetalDetector, "MetalDetector", "用具室に置いてあった金属探知機", "金属探知機を手に入れた。"),
        new("Cockie", SaveKeys.hasCockie, "Cockie", "来賓用？の高級クッキー", "クッキーを手に入れた。"),
        new(EmployeeCard, null, EmployeeCard, "カードキーの役割も兼ねている社員証", null),
        new("Umbrella", SaveKeys.hasUmbrella, "Umbrella", "シンプルな傘。\n会社の共有物になっている。", "傘を手に入れた。"),
        new("PowerCable", SaveKeys.hasPowerCable, "PowerCable", "何のコードだろう？", "柚木さんがしまい忘れた\n電源ケーブルだ。"),
        new("LoveLetter", SaveKeys.hasLoveLetter, "LoveLetter", "柚木さんの恋文", "柚木さんのメールを手に入れた。"),
        new("EKey", SaveKeys.hasEKey, "EKey", "用具室の鍵", "用具室の鍵を手に入れた。"),
        new("Kote", SaveKeys.hasKote, "Kote", "カーボン剥がし", "カーボン剥がしを手に入れた。"),
        new("CKey", SaveKeys.hasCKey, "CKey", "カフェテリアの鍵", "カフェスペースの鍵を手に入れた。"),
        new("Ladder", SaveKeys.hasLadder, "Ladder", "用途不明の短いハシゴ", "ハシゴを手に入れた。"),
        new("Rope", SaveKeys.hasRope, "Rope", "丈夫な麻のロープ", "ロープを手に入れた。"),
        new("Hook", SaveKeys.hasHook, "Hook", "S字フック", "フックを手に入れた。"),
        new("Towel", SaveKeys.hasTowel, "Towel", "誰かが干し忘れた洗濯物のタオル", "タオルを手に入れた。"),
        new(PocketCoin, SaveKeys.hasCoin, "Coin", "落ちていた小銭", "小銭を手に入れた。"),
        new("AppleJuice", SaveKeys.hasAppleJuice, "AppleJuice", "美味しそうなりんごジュース", null),
        new("OrangeJuice", SaveKeys.hasOrangeJuice, "OrangeJuice", "美味しそうなみかんジュース", null),
        new("GrapeJuice", SaveKeys.hasGrapeJuice, "GrapeJuice", "美味しそうなぶどうジュース", null),
        new("PeachJuice", SaveKeys.hasPeachJuice, "PeachJuice", "美味しそうなももジュース", null),
        new("PearJuice", SaveKeys.hasPearJuice, "PearJuice", "美味しそうななしジュース", null),
        new("Key", SaveKeys.hasKey, "Key", "シンプルな鍵", "鳥籠の鍵を手に入れた。"),
        new("Battery", SaveKeys.hasBattery, "Battery", "バッテリー", "バッテリーを手に入れた。"),
        new("EyeDrop", SaveKeys.hasEyeDrop, "EyeDrop", "目薬", "目薬を手に入れた。"),
    ];

    static readonly Dictionary<string, ItemEntry> byIdentifier = Items.ToDictionary(i => i.Identifier, StringComparer.Ordinal);
    static readonly Dictionary<string, ItemEntry> byCaptionKey = Items.ToDictionary(i => i.CaptionKey, StringComparer.Ordinal);

    /// <summary>The item held as or slotted under this identifier; null for anything else.</summary>
    public static ItemEntry? Find(string? identifier) =>
        identifier is not null && byIdentifier.TryGetValue(identifier, out var item) ? item : null;

    /// <summary>The item whose caption is looked up under this key; null for anything else.</summary>
    public static ItemEntry? FindByCaptionKey(string? key) =>
        key is not null && byCaptionKey.TryGetValue(key, out var item) ? item : null;
}
