/*
 * Builds the title screen on the scene's canvas, where the order of the calls is the drawing
 * order: backdrop, shaded title, the two buttons, banner slot, quit question, focus ring. The
 * buttons run NewGame and Continue on one SceneChanges component, and ContinueButtonGate is given
 * the Continue button to act on. A new child must be added at the place where it should be drawn.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The title screen with New Game and Continue.</summary>
public static class TitleSceneBuilder
{
    public const string Title = "残業オフィスからの脱出";
    public const string Subtitle = "定時はとうに過ぎた。今夜こそ、家に帰る。";

    public static Scene Build(GameHost host)
    {
        var scene = new Scene(GameScenes.Title);
        scene.Lighting.Background = new Color(8, 12, 34);

        // The first scene of the process registers the sound player that every later scene uses.
        var se = scene.Root.AddChild("SE");
        se.Add(new SoundSource());
        se.Add(SoundEffectPlayer.WithStandardClips());

        var canvas = scene.Canvas;
        NightOfficeBackdrop.BuildOffice(canvas);
        var shade = UiParts.Shape(canvas, "TitleShade", UiParts.Centered(0, -150, 900, 200), new Color(6, 8, 20, 170), 24f);
        // The title's own text in translucent black, added first so that the title is drawn over
        // it. Its offsets are the title's plus 4 on both axes (14 against 10, -66 against -70),
        // which moves it without resizing it.
        UiParts.Label(shade, "TitleShadow", new UiRect { OffsetMin = new(4, 14), OffsetMax = new(4, -66) }, Title, 72f, bold: true).Color = new Color(0, 0, 0, 200);
        var title = UiParts.Label(shade, "TitleText", new UiRect { OffsetMin = new(0, 10), OffsetMax = new(0, -70) }, Title, 72f, bold: true);
        title.Color = new Color(255, 236, 180);
        UiParts.Label(shade, "SubtitleText", new UiRect { OffsetMin = new(0, 130), OffsetMax = new(0, -16) }, Subtitle, 26f);

        var newGame = canvas.AddChild("NewGameButton");
        var load = canvas.AddChild("LoadGameButton");
        var moves = canvas.Add(new SceneChanges());
        UiParts.Button(newGame, UiParts.Centered(0, 70, 340, 76), "はじめから", moves.NewGame, 32f);
        UiParts.Button(load, UiParts.Centered(0, 170, 340, 76), "つづきから", moves.Continue, 32f);
        canvas.Add(new ContinueButtonGate { ContinueButton = load });
        NoticeUi.AttachStoreProblem(canvas);
        AdsWiring.AttachBannerAndInterstitial(scene);
        // The banner goes under the question, which dims it as it does the rest.
        canvas.AddChild(SimulatedAdService.BannerSlotName).Add(UiRect.Fill());
        QuitQuestionUi.Build(canvas, newGame);
        FocusUi.Build(scene);
        return scene;
    }
}
