/*
 * Builds the title's quit confirmation as one layer, switched off until asked for: a dimmer, and
 * over it a centred box with the text and two answers. The yes button runs QuitGame's Quit and the
 * no button runs Dismiss on the QuitQuestion component.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The title's question before the game ends, over everything but the focus ring.</summary>
public static class QuitQuestionUi
{
    public const string LayerName = "QuitQuestion";
    public const string Text = "ゲームを終了しますか？";

    // Solid, unlike the menu's panel: the title's own buttons lie right under it.
    static readonly Color Fill = new(16, 20, 32);

    public static void Build(SceneNode canvas, SceneNode titleButton)
    {
        var layer = canvas.AddChild(LayerName);
        UiParts.Box(layer, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);
        layer.SetActive(false);
        var box = UiParts.Box(layer.AddChild("QuitQuestionBox"), UiParts.Centered(0, 0, 620, 260), Fill, 18f);
        UiParts.Label(box, "QuitQuestionText", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(560, 60)), Text, 34f, bold: true);

        var yes = box.AddChild("QuitYesButton");
        var no = box.AddChild("QuitNoButton");
        // Sits on the canvas, outside the layer that starts inactive, and is made before the
        // buttons because the no button needs its Dismiss.
        var question = canvas.Add(new QuitQuestion { Question = layer, NoButton = no, TitleButton = titleButton });
        UiParts.Button(yes, Answer(-1), "はい", yes.Add(new QuitGame()).Quit);
        UiParts.Button(no, Answer(1), "いいえ", question.Dismiss);
        no.Add(new FirstFocus());
    }

    /// <summary>
    /// The side is -1 or 1, so the offsets are -140 and 140; at 240 wide, the two buttons keep a
    /// gap of 40.
    /// </summary>
    static UiRect Answer(int side) => UiRect.At(new Vector2(0.5f, 0), new Vector2(side * 140f, 186f), new Vector2(240f, 68f));
}
