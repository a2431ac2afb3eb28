using static Overtime.Game.Tables.SaveKeys;

namespace Overtime.Game.Tables;

/// <summary>
/// The items of the game, each described once: the strip, the pickups, the room restorer, the key table and
/// the glyph set are all derived from here. Adding an item is adding its entry here and to <see cref="All"/>.
/// </summary>
public static class ItemCatalogue
{
    public static readonly Item Cheese = new("Cheese", "hasCheese", "半年は経っていそうなチーズ。\nまだ食べられるかな？", "チーズを手に入れた。")
    {
        UsedUpWhen = IsMouseAppeared,
        LiesAt = new("Cheese", Viewpoint.CloseUp),
    };

    public static readonly Item MetalDetector = new("MetalDetector", "hasMetalDetector", "用具室に置いてあった金属探知機", "金属探知機を手に入れた。")
    {
        LiesAt = new("MetalDetector", Viewpoint.EquipmentRoomWall),
    };

    public static readonly Item Cockie = new("Cockie", "hasCockie", "来賓用？の高級クッキー", "クッキーを手に入れた。")
    {
        UsedUpWhen = IsCockieServed,
        LiesAt = new("Cockie", Viewpoint.CloseUp) { On = "Table" },
    };

    public static readonly Item EmployeeCard = new("EmployeeCard", null, "カードキーの役割も兼ねている社員証");

    public static readonly Item Umbrella = new("Umbrella", "hasUmbrella", "シンプルな傘。\n会社の共有物になっている。", "傘を手に入れた。")
    {
        LiesAt = new("Umbrella", Viewpoint.Entrance),
    };

    public static readonly Item PowerCable = new("PowerCable", "hasPowerCable", "何のコードだろう？", "柚木さんがしまい忘れた\n電源ケーブルだ。")
    {
        UsedUpWhen = IsPowerCableSet,
        LiesAt = new("PowerCable", Viewpoint.CafeteriaDoor),
    };

    public static readonly Item LoveLetter = new("LoveLetter", "hasLoveLetter", "柚木さんの恋文", "柚木さんのメールを手に入れた。")
    {
        LiesAt = new("LoveLetter", Viewpoint.CloseUp) { After = IsPowerCableSet },
    };

    public static readonly Item EKey = new("EKey", "hasEKey", "用具室の鍵", "用具室の鍵を手に入れた。")
    {
        UsedUpWhen = IsEDoorOpened,
        LiesAt = new("EKey", Viewpoint.CloseUp) { On = "Shelf01" },
    };

    public static readonly Item Kote = new("Kote", "hasKote", "カーボン剥がし", "カーボン剥がしを手に入れた。")
    {
        UsedUpWhen = IsWoodRemoved,
        LiesAt = new("Kote", Viewpoint.CloseUp),
    };

    public static readonly Item CKey = new("CKey", "hasCKey", "カフェテリアの鍵", "カフェスペースの鍵を手に入れた。")
    {
        UsedUpWhen = IsCDoorOpened,
        LiesAt = new("CKey", Viewpoint.CloseUp) { Tool = Umbrella.Identifier, On = "Storage01" },
    };

    public static readonly Item Ladder = new("Ladder", "hasLadder", "用途不明の短いハシゴ", "ハシゴを手に入れた。")
    {
        UsedUpWhen = IsLadderSet,
        LiesAt = new("Ladder", Viewpoint.CafeteriaTable),
    };

    public static readonly Item Rope = new("Rope", "hasRope", "丈夫な麻のロープ", "ロープを手に入れた。")
    {
        UsedUpWhen = IsRopeSet,
        LiesAt = new("Rope", Viewpoint.CafeteriaTable),
    };

    public static readonly Item Hook = new("Hook", "hasHook", "S字フック", "フックを手に入れた。")
    {
        UsedUpWhen = IsHookSet,
        LiesAt = new("Hook", Viewpoint.CloseUp) { ShownByRestorer = false },
    };

    public static readonly Item Towel = new("Towel", "hasTowel", "誰かが干し忘れた洗濯物のタオル", "タオルを手に入れた。")
    {
        UsedUpWhen = IsTowelSet,
        LiesAt = new("Towel", Viewpoint.EquipmentRoom),
    };

    public static readonly Item PocketCoin = new("PocketCoin", "hasCoin", "落ちていた小銭", "小銭を手に入れた。")
    {
        CaptionKey = "Coin",
        UsedUpWhen = IsCoinInserted,
        LiesAt = new("Coin", Viewpoint.Cafeteria) { Tool = MetalDetector.Identifier, KeepsSpot = true, ShownByRestorer = false },
    };

    // Bought at the vending machine, one at a time.
    public static readonly Item AppleJuice = new("AppleJuice", "hasAppleJuice", "美味しそうなりんごジュース", "りんごジュースだ。");
    public static readonly Item OrangeJuice = new("OrangeJuice", "hasOrangeJuice", "美味しそうなみかんジュース", "みかんジュースだ。");
    public static readonly Item GrapeJuice = new("GrapeJuice", "hasGrapeJuice", "美味しそうなぶどうジュース", "ぶどうジュースだ。") { UsedUpWhen = IsGrapeJuiceServed };
    public static readonly Item PeachJuice = new("PeachJuice", "hasPeachJuice", "美味しそうなももジュース", "ももジュースだ。");
    public static readonly Item PearJuice = new("PearJuice", "hasPearJuice", "美味しそうななしジュース", "なしジュースだ。");

    public static readonly Item Key = new("Key", "hasKey", "シンプルな鍵", "鳥籠の鍵を手に入れた。")
    {
        UsedUpWhen = UnlockBirdCage,
        LiesAt = new("Key", Viewpoint.CloseUp) { After = IsMouseAppeared },
    };

    public static readonly Item Battery = new("Battery", "hasBattery", "バッテリー", "バッテリーを手に入れた。")
    {
        UsedUpWhen = IsSetBattery,
        LiesAt = new("Battery", Viewpoint.CloseUp) { On = "KinkoDoor" },
    };

    public static readonly Item EyeDrop = new("EyeDrop", "hasEyeDrop", "目薬", "目薬を手に入れた。")
    {
        UsedUpWhen = CanSeeGuidance,
        LiesAt = new("EyeDrop", Viewpoint.Desks),
    };

    /// <summary>Every item, in the catalogue's fixed order.</summary>
    public static IReadOnlyList<Item> All { get; } =
    [
        Cheese, MetalDetector, Cockie, EmployeeCard, Umbrella, PowerCable, LoveLetter, EKey, Kote, CKey, Ladder, Rope,
        Hook, Towel, PocketCoin, AppleJuice, OrangeJuice, GrapeJuice, PeachJuice, PearJuice, Key, Battery, EyeDrop,
    ];

    static readonly Dictionary<string, Item> byIdentifier = All.ToDictionary(i => i.Identifier, StringComparer.Ordinal);
    static readonly Dictionary<string, Item> byCaptionKey = All.ToDictionary(i => i.CaptionKey, StringComparer.Ordinal);

    /// <summary>Every text the player can read about an item, for the font's character set.</summary>
    public static IEnumerable<string> Texts => All.SelectMany(i => new[] { i.Caption, i.PickupMessage }).OfType<string>();

    /// <summary>The item held as or slotted under this identifier; null for anything else.</summary>
    public static Item? Find(string? identifier) =>
        identifier is not null && byIdentifier.TryGetValue(identifier, out var item) ? item : null;

    /// <summary>The item whose caption is looked up under this key; null for anything else.</summary>
    public static Item? FindByCaptionKey(string? key) =>
        key is not null && byCaptionKey.TryGetValue(key, out var item) ? item : null;

    /// <summary>The item that the given one is the tool for (the umbrella fetches the cafeteria key); null for most.</summary>
    public static Item? FetchedWith(Item tool) => All.FirstOrDefault(i => i.LiesAt?.Tool == tool.Identifier);
}
