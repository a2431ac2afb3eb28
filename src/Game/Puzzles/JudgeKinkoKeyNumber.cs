using Overtime.Engine;

namespace Overtime.Game.Puzzles;

/// <summary>
/// One position of the safe's four-digit display. The entry's progress (which positions are filled) is
/// shared by the whole keypad and lives for the process, so it outlives a scene load.
/// </summary>
public sealed class JudgeKinkoKeyNumber : Behaviour
{
    public static bool is1stDigitInput, is2ndDigitInput, is3rdDigitInput, is4thDigitInput;

    /// <summary>The digit pictures 0 to 9 of this position, indexed by digit; none shows while it is empty.</summary>
    public SceneNode[] AnsNum = [];

    public void DisplayDigitNum(int Num)
    {
        DeleteAllAnswers();
        AnsNum[Num].SetActive(true);
        MarkNextFilled();
    }

    public void DeleteAllAnswers()
    {
        foreach (var digit in AnsNum)
        {
            digit.SetActive(false);
        }
    }

    /// <summary>A new entry: no position is filled.</summary>
    public static void ClearEntry() =>
        is1stDigitInput = is2ndDigitInput = is3rdDigitInput = is4thDigitInput = false;

    static void MarkNextFilled()
    {
        if (!is1stDigitInput)
        {
            is1stDigitInput = true;
        }
        else if (!is2ndDigitInput)
        {
            is2ndDigitInput = true;
        }
        else if (!is3rdDigitInput)
        {
            is3rdDigitInput = true;
        }
        else
        {
            is4thDigitInput = true;
        }
    }
}
