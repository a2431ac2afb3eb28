using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>A key of the safe's keypad: fills the next display position; the key after a full display starts over.</summary>
public sealed class InputKinkoNumber : Behaviour
{
    public int KinkoKeyNum;

    /// <summary>The four display positions, left to right.</summary>
    public SceneNode[] Digit = [];

    public SceneNode? SE;

    /// <summary>The key's digit indexes the display's ten pictures.</summary>
    public bool HasValidDigit => KinkoKeyNum is >= 0 and <= 9;

    public override void OnTap() => OnClick();

    public override bool WouldAnswerTap => Host.State.IsAt(Viewpoint.CloseUp) && !Prefs.IsOn(SaveKeys.isOpenKinko);

    public void OnClick()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        SoundEffectPlayer.From(Host, SE)?.Play(SoundEffect.Button);
        var state = Host.State;
        if (state.SafeDigitsEntered == JudgeKinkoKeyNumber.Positions)
        {
            state.SafeDigitsEntered = 0;
            foreach (var position in Digit)
            {
                position.Get<JudgeKinkoKeyNumber>()?.DeleteAllAnswers();
            }
        }
        Digit[Math.Min(state.SafeDigitsEntered, JudgeKinkoKeyNumber.Positions - 1)].Get<JudgeKinkoKeyNumber>()?.DisplayDigitNum(KinkoKeyNum);
    }
}
