/*
 * Builds the two closing scenes on one shared base. Ending makes the scene with its backdrop, its
 * headline box and a SceneChanges component, and returns the scene with that component; each
 * public method then adds its own buttons, bound to the component's methods. FocusUi.Build comes
 * last in both, because the focus layer has to lie over everything added before it.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The ending after the escape and the ending of the post-clear patrol.</summary>
public static class EndingSceneBuilder
{
    public static Scene BuildEnd(GameHost host)
    {
        var (scene, moves) = Ending(GameScenes.End, "脱出成功！", "ようやく家に帰れる。おつかれさまでした。");
        var record = UiParts.Box(scene.Canvas.AddChild("EscapeRecord"), UiParts.Centered(0, 62, 760, 92), new Color(6, 8, 20, 170), 18f, edge: false);
        // Both labels start empty and are handed to EscapeRecordText. In the 92 px box each gets
        // 92 - 8 - 46 = 38 px of height, the first starting at 8 and the second at 46.
        record.Add(new EscapeRecordText
        {
            ThisEscape = UiParts.Label(record, "ThisEscape", new UiRect { OffsetMin = new(0, 8), OffsetMax = new(0, -46) }, "", 28f),
            Best = UiParts.Label(record, "BestTime", new UiRect { OffsetMin = new(0, 46), OffsetMax = new(0, -8) }, "", 28f),
        });
        UiParts.Button(scene.Canvas.AddChild("ToAddSceneButton"), UiParts.Centered(-190, 170, 320, 76), "おまけ", moves.ToPostClear, 32f);
        UiParts.Button(scene.Canvas.AddChild("ToTitleButton"), UiParts.Centered(190, 170, 320, 76), "タイトルへ", moves.ToTitle, 32f);
        FocusUi.Build(scene);
        return scene;
    }

    public static Scene BuildPostClearEnd(GameHost host)
    {
        var (scene, moves) = Ending(GameScenes.PostClearEnd, "見回り完了", "戸締まりよし。また明日。");
        UiParts.Button(scene.Canvas.AddChild("ToTitleButton"), UiParts.Centered(0, 170, 320, 76), "タイトルへ", moves.ToTitle, 32f);
        FocusUi.Build(scene);
        return scene;
    }

    static (Scene, SceneChanges) Ending(string name, string headline, string line)
    {
        var scene = new Scene(name);
        scene.Lighting.Background = new Color(8, 12, 34);
        NightOfficeBackdrop.BuildStreet(scene.Canvas);
        // The 220 px box gives the headline 20 to 140 and the line below it 140 to 200, so the two
        // meet without overlapping.
        var shade = UiParts.Shape(scene.Canvas, "EndingShade", UiParts.Centered(0, -110, 760, 220), new Color(6, 8, 20, 170), 24f);
        UiParts.Label(shade, "Headline", new UiRect { OffsetMin = new(0, 20), OffsetMax = new(0, -80) }, headline, 80f, bold: true).Color = new Color(255, 236, 180);
        UiParts.Label(shade, "EndingLine", new UiRect { OffsetMin = new(0, 140), OffsetMax = new(0, -20) }, line, 28f);
        return (scene, scene.Canvas.Add(new SceneChanges()));
    }
}
