using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>
/// The confirm control of a number lock: in the lock's close-up it compares every dial with the answer
/// and, on a match, sets the lock's flag and opens it. A wrong combination is silent.
/// </summary>
public abstract class DialJudge : Behaviour
{
    /// <summary>The required face of each dial, first dial first.</summary>
    public int[] Answer = [];

    protected abstract IReadOnlyList<NumberDial> Dials { get; }

    protected abstract string SolvedFlag { get; }

    /// <summary>Every dial has an answer. A lock without dials would open at any tap, so it has none.</summary>
    public bool AnswerFits => Dials.Count > 0 && Answer.Length >= Dials.Count;

    public override void OnTap() => Judge();

    /// <summary>It judges in its lock's close-up until solved; a wrong combination is silent, but the judging is the answer.</summary>
    public override bool WouldAnswerTap => Host.GameState.IsAt(Viewpoint.CloseUp) && !Prefs.IsOn(SolvedFlag) && AnswerFits;

    public void Judge()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        for (int i = 0; i < Dials.Count; i++)
        {
            if (Dials[i].Index != Answer[i])
            {
                return;
            }
        }
        Host.GameState.SoundPlayer?.Play(SoundEffect.Solved);
        Prefs.SetInt(SolvedFlag, 1);
        Open();
    }

    /// <summary>What the solved lock does.</summary>
    protected abstract void Open();
}
