using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>
/// One switch of the remote: its up and down buttons step it through positions 0 to 2, its lamps show the
/// position (green where it stands, red elsewhere), and it turns one part of the mascot's face and saves it.
/// </summary>
public sealed class FaceSwitch : Behaviour
{
    const int Top = 2;

    // The face part's turn about its own axis at positions 0, 1, 2, for eyebrows, eyes and mouth.
    static readonly float[][] Angles = [[-36f, 0f, 43f], [0f, -34f, -50f], [180f, 90f, 0f]];

    public SceneNode[] GreenLamps = [];
    public SceneNode[] RedLamps = [];
    public int Position;

    /// <summary>Which part this switch moves: 1 eyebrows, 2 eyes, 3 mouth.</summary>
    public int PartNumber;

    public SceneNode? Eyebrows, Eye, Mouth;

    /// <summary>The angle of a face part at a position, for anything that draws the face.</summary>
    public static float AngleOf(int partNumber, int position) => Angles[partNumber - 1][position];

    // The saved position decides the lock, so the switch starts from it: otherwise a continued game would show
    // one face while the lock judges another, and the first press would step from the wrong place. The verdict
    // is recorded from the saved positions too, as a continued game may hold them without it.
    public override void Start()
    {
        if (SaveKey is { } key && Prefs.GetInt(key, -1) is >= 0 and <= Top and var saved)
        {
            Position = saved;
        }
        ShowLamps();
        TurnFacePart();
        FaceSwitchVerdict.Record(Prefs);
    }

    public bool CanGoUp => Host.GameState.IsAt(Viewpoint.CloseUp) && Position < Top;

    public bool CanGoDown => Host.GameState.IsAt(Viewpoint.CloseUp) && Position > 0;

    public void StepUp()
    {
        if (!CanGoUp)
        {
            return;
        }
        Position++;
        Moved();
    }

    public void StepDown()
    {
        if (!CanGoDown)
        {
            return;
        }
        Position--;
        Moved();
    }

    void Moved()
    {
        ShowLamps();
        Host.GameState.SoundPlayer?.Play(SoundEffect.Button);
        TurnAndSave();
    }

    void TurnAndSave()
    {
        if (SaveKey is not { } key)
        {
            return;
        }
        TurnFacePart();
        Prefs.SetInt(key, Position);
        FaceSwitchVerdict.Record(Prefs);
    }

    void ShowLamps()
    {
        for (int i = 0; i < GreenLamps.Length; i++)
        {
            Lamp.Set(GreenLamps[i], Lamp.Green, i == Position);
        }
        for (int i = 0; i < RedLamps.Length; i++)
        {
            Lamp.Set(RedLamps[i], Lamp.Red, i != Position);
        }
    }

    // The parts lie flat on the face, so they turn about the axis out of the face (their local z).
    void TurnFacePart()
    {
        if (Part is { } part && Position is >= 0 and <= Top)
        {
            part.LocalEulerAngles = new Vector3(0f, 0f, AngleOf(PartNumber, Position));
        }
    }

    SceneNode? Part => PartNumber switch
    {
        1 => Eyebrows,
        2 => Eye,
        3 => Mouth,
        _ => null,
    };

    string? SaveKey => PartNumber switch
    {
        1 => SaveKeys.FirstFaceNum,
        2 => SaveKeys.SecondFaceNum,
        3 => SaveKeys.ThirdFaceNum,
        _ => null,
    };
}
