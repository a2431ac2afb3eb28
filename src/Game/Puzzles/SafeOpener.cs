using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>The safe's open control: opens the door when the display shows the code; an opened safe stays open.</summary>
public sealed class SafeOpener : Behaviour
{
    static readonly Vector3 OpenDoor = new(0f, 120f, 0f);

    /// <summary>The digit pictures that must all be showing: one per display position.</summary>
    public SceneNode[] CodePictures = [];

    public SceneNode? Door;

    // A continued game finds the door as it was left, so the battery inside can still be reached.
    public override void Start()
    {
        if (Prefs.IsOn(SaveKeys.IsOpenKinko))
        {
            SwingOpen();
        }
    }

    public override void OnTap() => TryOpen();

    /// <summary>It checks the display in the safe's close-up until the safe is open; a wrong code is silent.</summary>
    public override bool WouldAnswerTap => Host.GameState.IsAt(Viewpoint.CloseUp) && !Prefs.IsOn(SaveKeys.IsOpenKinko) && CodePictures.Length > 0;

    public void TryOpen()
    {
        if (!WouldAnswerTap)
        {
            return;
        }
        foreach (var picture in CodePictures)
        {
            if (!picture.ActiveSelf)
            {
                return;
            }
        }
        Prefs.SetInt(SaveKeys.IsOpenKinko, 1);
        SwingOpen();
        Host.GameState.SoundPlayer?.Play(SoundEffect.Solved);
    }

    void SwingOpen()
    {
        if (Door is not null)
        {
            Door.EulerAngles = OpenDoor;
        }
    }
}
