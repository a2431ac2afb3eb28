using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Flow;

/// <summary>
/// A small line under the top band while progress cannot be saved; it goes once a save succeeds. It takes no
/// presses, so it never stands between the player and a button.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const string NodeName = "SaveFailureNotice";
    public const string Text = "進行状況を保存できません。保存できるまで自動で再試行します。";

    public SceneNode? Notice;

    public override void Update()
    {
        bool show = !Prefs.CanSave;
        if (Notice is not null && Notice.ActiveSelf != show)
        {
            Notice.SetActive(show);
        }
    }

    /// <summary>The notice, hidden, on a scene's canvas: top left, under the band the banner uses.</summary>
    public static void AttachTo(Scene scene)
    {
        var notice = scene.Canvas.AddChild(NodeName);
        UiParts.Box(notice, UiRect.At(Vector2.Zero, new Vector2(16f + Width / 2f, 62f + Height / 2f), new Vector2(Width, Height)), UiParts.PanelFill, radius: 8f);
        UiParts.Label(notice, "Text", UiRect.Fill(8f), Text, 18f);
        notice.SetActive(false);
        scene.Canvas.Add(new SaveFailureNotice { Notice = notice });
    }

    const float Width = 540f;
    const float Height = 34f;
}
