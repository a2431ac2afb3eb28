using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The hotspot outlines of a playable scene, under the HUD's controls, and their key hint.</summary>
public static class HotspotUi
{
    public const string LayerName = "HotspotLayer";
    public const string HintText = "Space: 調べられる場所を表示";

    public static void Build(SceneRefs refs)
    {
        var layer = refs.Hud.AddFirst(new SceneNode(LayerName));
        layer.Add(UiRect.Fill());

        var hint = layer.AddChild("HotspotHint");
        hint.Add(HudLayout.KeyHint());
        // The HUD's navy panel with its light edge, as the strip beside it; its text is read at 800x450 too.
        hint.Add(new UiImage { Tint = UiParts.PanelFill, CornerRadius = 12f, Border = UiParts.PanelEdge, BorderWidth = 2f });
        var label = UiParts.Label(hint, "HotspotHintText", UiRect.Fill(6), HintText.Replace(": ", "\n"), 21f);
        label.Color = UiParts.Ink.WithAlpha(235);

        layer.Add(new HotspotOutlines { Hud = refs.Hud, Hint = hint });
    }
}
