using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>
/// One switch of the remote: its up and down buttons step it through positions 0 to 2, its lamps show the
/// position (green where it stands, red elsewhere), and it turns one part of the mascot's face and saves it.
/// </summary>
public sealed class SwitchControl : Behaviour
{
    const int Top = 2;

    // The face part's turn about its own axis at positions 0, 1, 2, for eyebrows, eyes and mouth.
    static readonly float[][] Angles = [[-36f, 0f, 43f], [0f, -34f, -50f], [180f, 90f, 0f]];

    public SceneNode[] Green = [];
    public SceneNode[] Red = [];
    public int PresentNum;

    /// <summary>Which part this switch moves: 1 eyebrows, 2 eyes, 3 mouth.</summary>
    public int FaceNum;

    public SceneNode? Eyeblow, Eye, Mouth;
    public SceneNode? SE;

    /// <summary>The angle of a face part at a position, for anything that draws the face.</summary>
    public static float AngleOf(int faceNum, int position) => Angles[faceNum - 1][position];

    // The saved position decides the lock, so the switch starts from it: otherwise a continued game would show
    // one face while the lock judges another, and the first press would step from the wrong place.
    public override void Start()
    {
        if (SaveKey is { } key && Prefs.GetInt(key, -1) is >= 0 and <= Top and var saved)
        {
            PresentNum = saved;
        }
        ShowLamps();
        TurnFacePart();
    }

    public bool CanGoUp => Host.State.IsAt(Viewpoint.CloseUp) && PresentNum < Top;

    public bool CanGoDown => Host.State.IsAt(Viewpoint.CloseUp) && PresentNum > 0;

    public void UpControl()
    {
        if (!CanGoUp)
        {
            return;
        }
        PresentNum++;
        Moved();
    }

    public void DownControl()
    {
        if (!CanGoDown)
        {
            return;
        }
        PresentNum--;
        Moved();
    }

    void Moved()
    {
        ShowLamps();
        SoundEffectPlayer.From(Host, SE)?.Play(SoundEffect.Button);
        SetLocationOfCharacter();
    }

    void SetLocationOfCharacter()
    {
        if (SaveKey is not { } key)
        {
            return;
        }
        TurnFacePart();
        Prefs.SetInt(key, PresentNum);
    }

    void ShowLamps()
    {
        for (int i = 0; i < Green.Length; i++)
        {
            Lamp.Set(Green[i], Lamp.Green, i == PresentNum);
        }
        for (int i = 0; i < Red.Length; i++)
        {
            Lamp.Set(Red[i], Lamp.Red, i != PresentNum);
        }
    }

    // The parts lie flat on the face, so they turn about the axis out of the face (their local z).
    void TurnFacePart()
    {
        if (Part is { } part && PresentNum is >= 0 and <= Top)
        {
            part.LocalEulerAngles = new Vector3(0f, 0f, AngleOf(FaceNum, PresentNum));
        }
    }

    SceneNode? Part => FaceNum switch
    {
        1 => Eyeblow,
        2 => Eye,
        3 => Mouth,
        _ => null,
    };

    string? SaveKey => FaceNum switch
    {
        1 => SaveKeys.FirstFaceNum,
        2 => SaveKeys.SecondFaceNum,
        3 => SaveKeys.ThirdFaceNum,
        _ => null,
    };
}
