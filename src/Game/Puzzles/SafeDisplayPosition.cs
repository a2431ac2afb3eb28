using Overtime.Engine;

namespace Overtime.Game.Puzzles;

/// <summary>
/// One position of the safe's four-digit display. How many positions are filled is shared by the whole keypad
/// and kept with the game scene's facts in the game's state, which a game scene's start forgets.
/// </summary>
public sealed class SafeDisplayPosition : Behaviour
{
    /// <summary>The display's positions, filled left to right.</summary>
    public const int Positions = 4;

    /// <summary>The digit pictures 0 to 9 of this position, indexed by digit; none shows while it is empty.</summary>
    public SceneNode[] DigitPictures = [];

    public void ShowDigit(int digit)
    {
        Clear();
        DigitPictures[digit].SetActive(true);
        Host.GameState.GameScene.SafeDigitsEntered = Math.Min(Positions, Host.GameState.GameScene.SafeDigitsEntered + 1);
    }

    public void Clear()
    {
        foreach (var digit in DigitPictures)
        {
            digit.SetActive(false);
        }
    }
}
