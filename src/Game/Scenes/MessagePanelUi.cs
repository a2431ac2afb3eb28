using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The message panel at the bottom of the screen: its box, the text and the blinking click icon.</summary>
public static class MessagePanelUi
{
    /// <summary>About 27 px of ink at 1280x720: the font's glyphs fill some two thirds of their size.</summary>
    public const float TextSize = 42f;

    /// <summary>The lines a page may take: as many as the box holds at <see cref="TextSize"/>.</summary>
    public const int LinesPerPage = 2;

    /// <summary>With large text the box grows to hold one more line, so that no page needs more than this.</summary>
    public const int LargeLinesPerPage = 3;

    public static void Build(SceneRefs refs)
    {
        var panel = refs.MessagePanel;
        panel.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), OffsetMin = new Vector2(60, -200), OffsetMax = new Vector2(-60, -20) });
        panel.Add(new LargeTextRect { OffsetMin = new Vector2(60, -270), OffsetMax = new Vector2(-60, -20) });

        // The box is the panel's first child: shown while a message is open, and it takes the presses on it.
        var box = UiParts.Box(panel.AddChild("MessageBox"), UiRect.Fill(), UiParts.PanelFill, blocks: true);
        box.SetActive(false);
        // Two lines of large text fill the box; no page of the game's remarks is longer.
        var text = UiParts.Label(box, "MessageText", new UiRect { OffsetMin = new Vector2(40, 22), OffsetMax = new Vector2(-40, -22) }, "", TextSize, TextAlign.TopLeft);
        text.Wrap = true;
        var icon = box.AddChild("ClickIcon");
        icon.Add(UiRect.At(new Vector2(1, 1), new Vector2(-36, -26), new Vector2(30, 22)));
        icon.Add(new UiImage { Sprite = "click_icon", Enabled = false });

        // Left active with no message, the panel closes itself on the first frame and so puts up the
        // buttons of the viewpoint the scene starts at.
        refs.Scene.Services.Add(panel.Add(new MessageTypewriter { Image = icon }));
    }
}
