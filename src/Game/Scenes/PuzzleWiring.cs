using Overtime.Engine;
using Overtime.Game.Puzzles;
using Overtime.Game.Scenes.Clues;

namespace Overtime.Game.Scenes;

/// <summary>
/// The puzzle devices' behaviours on their objects, with the answers, key digits, drink numbers and switch
/// assignments, and the drawn clues. Runs before the object tap handlers are attached, so that a device
/// hears a tap before the handler that may open its close-up.
/// </summary>
public static class PuzzleWiring
{
    /// <summary>
    /// Prefixes of node names, such as "1stDigitToolBox" for a dial or "2ndUp" for a switch button.
    /// All four name dials; the face switches use the first three.
    /// </summary>
    static readonly string[] Ordinals = ["1st", "2nd", "3rd", "4th"];

    // The junior employee's birthday, last month's sales, and the pens counted by the kitchenette's colours.
    static readonly int[] ToolBoxAnswer = [0, 8, 1, 1];
    static readonly int[] LaptopAnswer = [4, 8, 7, 0];
    static readonly int[] PresidentAnswer = [2, 3, 4, 2];

    /// <summary>What the parrot says.</summary>
    static readonly int[] SafeCode = [1, 6, 9, 5];

    /// <summary>The digits of Kinko1 to Kinko10, in keypad order.</summary>
    static readonly int[] KeypadDigits = [1, 2, 3, 4, 5, 6, 7, 8, 9, 0];

    static readonly string[] DrinkLabels = ["りんご", "みかん", "ぶどう", "もも", "なし"];

    public static void Attach(SceneRefs refs)
    {
        AttachDialLocks(refs);
        AttachSafe(refs);
        AttachFaceSwitches(refs);
        AttachVendingMachine(refs);
        ClueBoards.Draw(refs.World);
    }

    /// <summary>The post-clear scene has no working devices, only the office's pictures.</summary>
    public static void AttachPostClear(SceneRefs refs) => ClueBoards.DrawPostClear(refs.World);

    static void AttachDialLocks(SceneRefs refs)
    {
        var toolBox = refs.World.Need("ToolBoxKey").Add(new ToolboxLock
        {
            ToolboxDials = Dials<ToolboxDial>(refs, "ToolBox"),
            Answer = ToolBoxAnswer,
            Handle = refs.World.Need("Totte"),
            Lid = refs.World.Need("Uwabuta"),
            Latch = refs.World.Need("Humei"),
        });
        var laptop = refs.World.Need("LaptopKey").Add(new LaptopLock
        {
            LaptopDials = Dials<LaptopDial>(refs, "Laptop"),
            Answer = LaptopAnswer,
        });
        var president = refs.World.Need("PresidentDoorLock").Add(new PresidentDoorKeypad
        {
            DoorDials = Dials<PresidentDoorDial>(refs, "President"),
            Answer = PresidentAnswer,
        });
        RefuseUnfitAnswer(toolBox);
        RefuseUnfitAnswer(laptop);
        RefuseUnfitAnswer(president);
    }

    /// <summary>A lock whose answer leaves a dial out could never open; such scene data is a mistake.</summary>
    internal static void RefuseUnfitAnswer(DialJudge judge)
    {
        if (!judge.AnswerFits)
        {
            throw new InvalidOperationException($"The lock on '{judge.Node.Name}' needs an answer for each of its dials.");
        }
    }

    /// <summary>
    /// The array is filled at once and in the order of Ordinals: "Laptop" gives the dials on
    /// 1stDigitLaptop to 4thDigitLaptop.
    /// </summary>
    static T[] Dials<T>(SceneRefs refs, string lockName) where T : NumberDial, new() =>
        [.. Ordinals.Select(o => Dial<T>(refs, refs.World.Need($"{o}Digit{lockName}")))];

    static T Dial<T>(SceneRefs refs, SceneNode node) where T : NumberDial, new()
    {
        DeviceFaces.Label(node, "0");
        return node.Add(new T());
    }

    static void AttachSafe(SceneRefs refs)
    {
        var display = new SafeDisplayPosition[4];
        for (int i = 0; i < display.Length; i++)
        {
            var position = refs.World.Need($"KinkoAns{i + 1}");
            display[i] = position.Add(new SafeDisplayPosition { DigitPictures = DeviceFaces.DisplayDigits(position) });
        }
        var positions = display.Select(d => d.Node).ToArray();
        for (int k = 0; k < KeypadDigits.Length; k++)
        {
            var key = refs.World.Need($"Kinko{k + 1}").Add(new SafeKey { KeyDigit = KeypadDigits[k], DisplayPositions = positions });
            RefuseKeyDigit(key);
            DeviceFaces.Label(key.Node, KeypadDigits[k].ToString());
        }
        var door = refs.World.Need("KinkoDoor");
        DeviceFaces.MakeMovable(door);
        refs.World.Need("TryOpen").Add(new SafeOpener
        {
            CodePictures = [.. SafeCode.Select((digit, i) => display[i].DigitPictures[digit])],
            Door = door,
        });
    }

    /// <summary>A key's digit picks one of the display's ten pictures.</summary>
    internal static void RefuseKeyDigit(SafeKey key)
    {
        if (!key.HasValidDigit)
        {
            throw new InvalidOperationException($"The safe key '{key.Node.Name}' carries {key.KeyDigit}; a key's digit is 0 to 9.");
        }
    }

    static void AttachFaceSwitches(SceneRefs refs)
    {
        var remote = refs.World.Need("Remocon");
        var character = refs.World.Need("Character");
        var eyebrows = character.Need("Eyeblow");
        var eyes = character.Need("Eye");
        var mouth = character.Need("Mouth");
        foreach (var part in new[] { eyebrows, eyes, mouth })
        {
            DeviceFaces.MakeMovable(part);
        }
        for (int s = 0; s < 3; s++)
        {
            var up = refs.World.Need($"{Ordinals[s]}Up");
            var down = refs.World.Need($"{Ordinals[s]}Down");
            var (green, red) = DeviceFaces.Lamps(remote, Ordinals[s], up, down);
            var control = remote.Add(new FaceSwitch
            {
                GreenLamps = green,
                RedLamps = red,
                Position = 0,
                PartNumber = s + 1,
                Eyebrows = eyebrows,
                Eye = eyes,
                Mouth = mouth,
            });
            up.Add(new TapBinding(control.StepUp, () => control.CanGoUp));
            down.Add(new TapBinding(control.StepDown, () => control.CanGoDown));
        }
    }

    static void AttachVendingMachine(SceneRefs refs)
    {
        for (int drink = 1; drink <= 5; drink++)
        {
            var button = refs.World.Need($"Drink{drink}");
            DeviceFaces.Label(button, DrinkLabels[drink - 1]);
            button.Add(new DrinkButton
            {
                DrinkNumber = drink,
            });
        }
    }
}
