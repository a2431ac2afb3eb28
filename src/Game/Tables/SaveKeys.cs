namespace Overtime.Game.Tables;

/// <summary>What a saved key holds: a 0/1 flag, a number or a text.</summary>
public enum SaveKind
{
    Flag,
    Number,
    Text,
}

/// <summary>Every key of saved progress, with its kind; integers read 0 and strings "" when absent.</summary>
public static class SaveKeys
{
    public const string OnGoingGame = "OnGoingGame";
    public const string IsTutorial = "isTutorial";
    public const string ClearGame = "ClearGame";
    public const string HoldingItem = "HoldingItem";

    // The items' has-keys are in the item catalogue.

    public const string IsTakenAwayHuta = "isTakenAwayHuta";
    public const string IsSetBattery = "isSetBattery";
    public const string IsPowerCableSet = "isPowerCableSet";
    public const string IsEDoorOpened = "isEDoorOpened";
    public const string IsCDoorOpened = "isCDoorOpened";
    public const string IsKDoorOpened = "isKDoorOpened";
    public const string IsPDoorOpened = "isPDoorOpened";
    public const string IsOpenToolBox = "isOpenToolBox";
    public const string IsUnlockLaptop = "isUnlockLaptop";
    public const string IsOpenKinko = "isOpenKinko";
    public const string IsLadderSet = "isLadderSet";
    public const string IsHookSet = "isHookSet";
    public const string IsRopeSet = "isRopeSet";
    public const string IsTowelSet = "isTowelSet";
    public const string IsWoodRemoved = "isWoodRemoved";
    public const string IsMouseAppeared = "isMouseAppeared";
    public const string IsGrapeJuiceServed = "isGrapeJuiceServed";
    public const string IsCockieServed = "isCockieServed";
    public const string UnlockBirdCage = "UnlockBirdCage";
    public const string IsCoinInserted = "isCoinInserted";
    public const string CanSeeGuidance = "canSeeGuidance";
    public const string UnlockBattery = "UnlockBattery";
    public const string UnlockEntranceDoor = "UnlockEntranceDoor";

    public const string FirstFaceNum = "1stFaceNum";
    public const string SecondFaceNum = "2ndFaceNum";
    public const string ThirdFaceNum = "3rdFaceNum";

    public const string UnlockAddEntranceDoor = "UnlockAddEntranceDoor";

    /// <summary>Seconds played in the game in progress (menus and the background excluded).</summary>
    public const string PlaySeconds = "PlaySeconds";

    /// <summary>1 when the game was continued from a save made before play time was kept: its time is only a part.</summary>
    public const string PlayTimePartial = "PlayTimePartial";

    /// <summary>A name for the game in progress, given by New Game: its escape is recorded once, however often the door is replayed.</summary>
    public const string GameId = "GameId";

    /// <summary>One record per hint level: "isShow" + what the hint is about + "Hint" + level.</summary>
    public static readonly IReadOnlyList<string> HintKeys =
    [
        "isShowEKeyHint1", "isShowPowerCableHint1", "isShowisPowerCableSetHint1", "isShowhasLoveLetterHint1",
        "isShowisEDoorOpenedHint1", "isShowhasUmbrellaHint1", "isShowhasCKeyHint1", "isShowisCDoorOpenedHint1",
        "isShowisOpenToolBoxHint1", "isShowisOpenToolBoxHint2", "isShowisOpenToolBoxHint3", "isShowhasLadderHint1",
        "isShowisLadderSetHint1", "isShowisLadderSetHint2", "isShowisPDoorOpenedHint1", "isShowisPDoorOpenedHint2",
        "isShowisPDoorOpenedHint3", "isShowhasRopeHint1", "isShowhasHookHint1", "isShowisHookSetHint1",
        "isShowisRopeSetHint1", "isShowhasTowelHint1", "isShowisTowelSetHint1", "isShowisUnlockLaptopHint1",
        "isShowisUnlockLaptopHint2", "isShowhasCheeseHint1", "isShowhasKoteHint1", "isShowisWoodRemovedHint1",
        "isShowisMouseAppearedHint1", "isShowhasKeyHint1", "isShowhasMetalDetectorHint1", "isShowhasCoinHint1",
        "isShowUnlockBirdCageHint1", "isShowisServedGrapeJuiceHint1", "isShowisServedGrapeJuiceHint2",
        "isShowhasCockieHint1", "isShowisServedCockieHint1", "isShowhasBatteryHint1", "isShowisTakenAwayHutaHint1",
        "isShowisSetBatteryHint1", "isShowhasEyeDropHint1", "isShowUnlockBatteryHint1", "isShowUnlockBatteryHint2",
        "isShowUnlockEntranceDoorHint1", "isShowClearGameHint1",
    ];

    /// <summary>The face positions run 0 to 2.</summary>
    public static readonly IReadOnlyList<string> FaceKeys = [FirstFaceNum, SecondFaceNum, ThirdFaceNum];

    static readonly HashSet<string> numbers = [.. FaceKeys, PlaySeconds];
    static readonly HashSet<string> texts = [HoldingItem, GameId];

    // What the game may write after the escape has erased the rest (the post-clear scene): a document with
    // anything else is a game in progress and holds its OnGoingGame.
    static readonly HashSet<string> afterTheEscape = [OnGoingGame, ClearGame, HoldingItem, UnlockAddEntranceDoor];

    /// <summary>The whole key table: every key the game reads or writes and its kind.</summary>
    public static IReadOnlyDictionary<string, SaveKind> All { get; } = BuildTable();

    /// <summary>The keys of progress: every flag and number but the hint records.</summary>
    public static IReadOnlyList<string> ProgressKeys { get; } =
        [.. All.Where(k => k.Value != SaveKind.Text).Select(k => k.Key).Except(HintKeys)];

    static Dictionary<string, SaveKind> BuildTable()
    {
        var table = new Dictionary<string, SaveKind>(StringComparer.Ordinal);
        foreach (var field in typeof(SaveKeys).GetFields())
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string key)
            {
                table[key] = texts.Contains(key) ? SaveKind.Text : numbers.Contains(key) ? SaveKind.Number : SaveKind.Flag;
            }
        }
        foreach (var item in ItemCatalogue.All.Where(i => i.HasKey is not null))
        {
            table[item.HasKey!] = SaveKind.Flag;
        }
        foreach (var key in HintKeys)
        {
            table[key] = SaveKind.Flag;
        }
        return table;
    }

    /// <summary>
    /// The rule on a document read from disk: every key of the table reads as its kind (a flag 0 or 1, a face
    /// position 0 to 2, the seconds played not below 0, a text a text) and a game in progress names itself with
    /// OnGoingGame. Null when it holds; else why not. Keys the table does not know are left alone.
    /// </summary>
    public static string? Check(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings, IReadOnlySet<string> odd)
    {
        var known = odd.Concat(ints.Keys).Concat(strings.Keys).Where(All.ContainsKey).Order(StringComparer.Ordinal);
        foreach (var key in known)
        {
            var kind = All[key];
            bool good = !odd.Contains(key) && (kind == SaveKind.Text
                ? strings.ContainsKey(key) && !ints.ContainsKey(key)
                : ints.TryGetValue(key, out var value) && !strings.ContainsKey(key) && InRange(key, kind, value));
            if (!good)
            {
                return $"{key} is not {Described(key, kind)}";
            }
        }
        bool inProgress = ints.Keys.Concat(strings.Keys).Any(k => All.ContainsKey(k) && !afterTheEscape.Contains(k));
        return inProgress && !ints.ContainsKey(OnGoingGame) ? $"{OnGoingGame} is missing from a game in progress" : null;
    }

    static bool InRange(string key, SaveKind kind, int value) => kind switch
    {
        SaveKind.Flag => value is 0 or 1,
        _ when FaceKeys.Contains(key) => value is >= 0 and <= 2,
        _ => value >= 0,
    };

    static string Described(string key, SaveKind kind) => kind switch
    {
        SaveKind.Flag => "a flag of 0 or 1",
        SaveKind.Text => "a text",
        _ when FaceKeys.Contains(key) => "a position from 0 to 2",
        _ => "a whole number from 0",
    };
}
