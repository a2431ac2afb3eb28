using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>A dial of a number lock: each tap in the lock's close-up turns it to its next face.</summary>
public abstract class NumberDial : Behaviour
{
    /// <summary>The faces in turning order, shown one at a time by the dial's label.</summary>
    public string[] Faces = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The face shown, as an index into <see cref="Faces"/>; never saved, so every load starts at 0.</summary>
    public int Index { get; private set; }

    /// <summary>The lock's progress flag: once it is set the dial stays where it is.</summary>
    protected abstract string SolvedFlag { get; }

    public override void Start() => ShowFace();

    public override void OnTap() => Turn();

    /// <summary>The dial turns only in its lock's close-up, until the lock is solved.</summary>
    public override bool WouldAnswerTap => Host.GameState.IsAt(Viewpoint.CloseUp) && !Prefs.IsOn(SolvedFlag) && Faces.Length > 0;

    public void Turn()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        Host.GameState.SoundPlayer?.Play(SoundEffect.Button);
        Index = Index + 1 >= Faces.Length ? 0 : Index + 1;
        ShowFace();
    }

    void ShowFace()
    {
        if (Node.GetInChildren<WorldText>() is { } label && Faces.Length > 0)
        {
            label.Text = Faces[Index];
        }
    }
}
