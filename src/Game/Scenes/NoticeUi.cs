using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The notices about saving, hidden until they have something to say.</summary>
public static class NoticeUi
{
    const float SaveFailureWidth = 540f;
    const float SaveFailureHeight = 34f;

    /// <summary>The store problems' notice under the title's buttons.</summary>
    public static void AttachStoreProblem(SceneNode canvas)
    {
        var notice = canvas.AddChild(StoreProblemNotice.NodeName);
        UiParts.Box(notice, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 262f), new Vector2(1040f, 72f)), UiParts.PanelFill, radius: 12f);
        UiParts.Label(notice, "Text", UiRect.Fill(10f), "", 22f).Wrap = true;
        notice.SetActive(false);
        canvas.Add(new StoreProblemNotice { Notice = notice });
    }

    /// <summary>The failing saves' notice on a scene's canvas: top left, under the band the banner uses.</summary>
    public static void AttachSaveFailure(Scene scene)
    {
        var notice = scene.Canvas.AddChild(SaveFailureNotice.NodeName);
        var size = new Vector2(SaveFailureWidth, SaveFailureHeight);
        UiParts.Box(notice, UiRect.At(Vector2.Zero, new Vector2(16f, 62f) + size / 2f, size), UiParts.PanelFill, radius: 8f);
        UiParts.Label(notice, "Text", UiRect.Fill(8f), SaveFailureNotice.Text, 18f);
        notice.SetActive(false);
        scene.Canvas.Add(new SaveFailureNotice { Notice = notice });
    }
}
