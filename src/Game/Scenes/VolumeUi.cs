/*
 * Builds the volume row around a VolumeControl on the row's node, whose Softer and Louder the two
 * end buttons run. The control is made first because the buttons need its methods; its label and
 * fill are set afterwards, once those nodes exist.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The menu's volume row: − and + at its ends, the level in words and as a bar between them.</summary>
public static class VolumeUi
{
    public const string RowName = "VolumeRow";
    public const string SofterName = "VolumeDownButton";
    public const string LouderName = "VolumeUpButton";

    const float ButtonSide = 64f, BarWidth = 240f, BarHeight = 12f;

    static readonly Color BarBack = new(70, 80, 104);
    static readonly Color BarFill = new(120, 200, 255);

    public static void Build(SceneNode menuBox, UiRect row)
    {
        var node = menuBox.AddChild(RowName);
        node.Add(row);
        // Gets the same width the bar is drawn with, so that the control and the bar agree on what
        // full means.
        var control = node.Add(new VolumeControl { BarWidth = BarWidth });
        UiParts.Button(node.AddChild(SofterName), UiRect.At(new Vector2(0, 0.5f), new Vector2(ButtonSide / 2, 0), new Vector2(ButtonSide, ButtonSide)), "−", control.Softer, 34f);
        UiParts.Button(node.AddChild(LouderName), UiRect.At(new Vector2(1, 0.5f), new Vector2(-ButtonSide / 2, 0), new Vector2(ButtonSide, ButtonSide)), "＋", control.Louder, 34f);
        control.Label = UiParts.Label(node, "VolumeText", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(BarWidth, 34)), VolumeControl.Text(PlayerSettings.MaxVolume), 24f, bold: true);
        var bar = UiParts.Shape(node, "VolumeBar", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(BarWidth, BarHeight)), BarBack, BarHeight / 2);
        // AnchorMax at zero keeps the fill from stretching with the bar, so its offsets alone set
        // its size. It starts at 240 by 12, the full bar, matching the label's text for the
        // maximum volume.
        var fill = UiParts.Shape(bar, "VolumeFill", new UiRect { AnchorMax = Vector2.Zero, OffsetMax = new Vector2(BarWidth, BarHeight) }, BarFill, BarHeight / 2);
        control.Fill = fill.Get<UiRect>();
    }
}
