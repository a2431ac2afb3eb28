using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>A key of the safe's keypad: fills the next display position; the key after a full display starts over.</summary>
public sealed class SafeKey : Behaviour
{
    public int KeyDigit;

    /// <summary>The four display positions, left to right.</summary>
    public SceneNode[] DisplayPositions = [];

    /// <summary>The key's digit indexes the display's ten pictures.</summary>
    public bool HasValidDigit => KeyDigit is >= 0 and <= 9;

    public override void OnTap() => Press();

    public override bool WouldAnswerTap => Host.GameState.IsAt(Viewpoint.CloseUp) && !Prefs.IsOn(SaveKeys.IsOpenKinko);

    public void Press()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        Host.GameState.SoundPlayer?.Play(SoundEffect.Button);
        var state = Host.GameState.GameScene;
        if (state.SafeDigitsEntered == SafeDisplayPosition.Positions)
        {
            state.SafeDigitsEntered = 0;
            foreach (var position in DisplayPositions)
            {
                position.Get<SafeDisplayPosition>()?.Clear();
            }
        }
        DisplayPositions[Math.Min(state.SafeDigitsEntered, SafeDisplayPosition.Positions - 1)].Get<SafeDisplayPosition>()?.ShowDigit(KeyDigit);
    }
}
