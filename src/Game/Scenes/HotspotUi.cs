/*
 * Puts the outline layer and its key hint into the HUD. FocusUi.Build finds the layer by LayerName
 * to give the outlines their focus node, so Build has to run before it.
 */
using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The hotspot outlines of a playable scene, under the HUD's controls, and their key hint.</summary>
public static class HotspotUi
{
    public const string LayerName = "HotspotLayer";
    public const string HintText = "Space: 調べられる場所を表示";

    static readonly Color HintFill = new(14, 18, 28, 150);

    public static void Build(SceneRefs refs)
    {
        var layer = refs.Hud.AddFirst(new SceneNode(LayerName));
        layer.Add(UiRect.Fill());

        var hint = layer.AddChild("HotspotHint");
        hint.Add(HudLayout.KeyHint());
        hint.Add(new UiImage { Tint = HintFill, CornerRadius = 10f });
        // The hint is narrow, so the colon becomes a line break: "Space" stands above the
        // description.
        var label = UiParts.Label(hint, "HotspotHintText", UiRect.Fill(8), HintText.Replace(": ", "\n"), 16f);
        label.Color = UiParts.Ink.WithAlpha(210);

        layer.Add(new HotspotOutlines { Hud = refs.Hud, Hint = hint });
    }
}
