using Overtime.Engine;
using Overtime.Game.Memos;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The focus ring's layer, over everything else on the canvas (full-screen ads too), in every scene.</summary>
public static class FocusUi
{
    public const string LayerName = "FocusLayer";

    static readonly Color Line = new(120, 220, 255);
    static readonly Color Shade = new(8, 12, 22, 220);

    /// <summary>A playable scene: the arrows, Space and the message panel share their keys with the focus.</summary>
    public static KeyboardFocus Build(SceneRefs refs)
    {
        var focus = Build(refs.Scene);
        focus.Hud = refs.Hud;
        focus.MessagePanel = refs.MessagePanel;
        if (refs.Hud.Get<NavigationKeys>() is { } arrows)
        {
            arrows.Focus = focus.Node;
        }
        if (refs.Hud.FindDescendant(HotspotUi.LayerName)?.Get<HotspotOutlines>() is { } outlines)
        {
            outlines.Focus = focus.Node;
        }
        if (refs.Menu.FindDescendant("MemoViewer")?.Get<MemoViewer>() is { } viewer)
        {
            focus.ArrowsTaken = () => viewer.TakesArrowKeys;
        }
        return focus;
    }

    public static KeyboardFocus Build(Scene scene)
    {
        // Full-screen ads come in under the ring, so that it shows on the ad's close control too.
        scene.Canvas.AddChild(SimulatedAdService.OverlaySlotName).Add(UiRect.Fill());
        var layer = scene.Canvas.AddChild(LayerName);
        layer.Add(UiRect.Fill());
        // A dark edge round a light line, so the ring reads on the bright copier and the night window alike.
        var ring = layer.AddChild("FocusRing");
        ring.Add(new UiRect { AnchorMax = System.Numerics.Vector2.Zero });
        ring.Add(new UiImage { Tint = Color.Clear, CornerRadius = 12f, Border = Shade, BorderWidth = 8f });
        var line = ring.AddChild("FocusRingLine");
        line.Add(UiRect.Fill(2f));
        line.Add(new UiImage { Tint = Color.Clear, CornerRadius = 10f, Border = Line, BorderWidth = 4f });
        ring.SetActive(false);
        return layer.Add(new KeyboardFocus { Ring = ring });
    }
}
