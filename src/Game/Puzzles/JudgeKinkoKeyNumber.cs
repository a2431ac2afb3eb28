using Overtime.Engine;

namespace Overtime.Game.Puzzles;

/// <summary>
/// One position of the safe's four-digit display. How many positions are filled is shared by the whole keypad
/// and kept in the game's state, so it outlives a scene load.
/// </summary>
public sealed class JudgeKinkoKeyNumber : Behaviour
{
    /// <summary>The display's positions, filled left to right.</summary>
    public const int Positions = 4;

    /// <summary>The digit pictures 0 to 9 of this position, indexed by digit; none shows while it is empty.</summary>
    public SceneNode[] AnsNum = [];

    public void DisplayDigitNum(int Num)
    {
        DeleteAllAnswers();
        AnsNum[Num].SetActive(true);
        Host.State.SafeDigitsEntered = Math.Min(Positions, Host.State.SafeDigitsEntered + 1);
    }

    public void DeleteAllAnswers()
    {
        foreach (var digit in AnsNum)
        {
            digit.SetActive(false);
        }
    }
}
