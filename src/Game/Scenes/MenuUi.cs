using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The menu button and the in-game menu: the game's choices on the left, the player's settings on the right.</summary>
public static class MenuUi
{
    const float RowStep = 84f, ColumnX = 210f, ButtonWidth = 400f;
    const int Rows = 5;

    public const string MemoButtonName = "MemoButton";

    public static void Build(SceneRefs refs, bool withHints)
    {
        var panel = refs.Menu.AddChild("MenuPanel");
        UiParts.Box(panel, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);
        panel.SetActive(false);

        var menuButton = refs.MenuButton;
        var show = menuButton.Add(new MenuOpener { MenuPanel = panel });
        UiParts.Button(menuButton, HudLayout.MenuButton(), "メニュー", show.Open, 26f);

        var box = UiParts.Box(panel.AddChild("MenuBox"), UiParts.Centered(0, 0, 2 * ButtonWidth + 60, 110 + Rows * RowStep), UiParts.PanelFill, 18f);
        UiParts.Label(box, "MenuTitle", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(380, 50)), "メニュー", 32f, bold: true);

        int left = 0;
        if (withHints)
        {
            // The hint menu binds its own operation to this button.
            UiParts.Button(box.AddChild("HintButton"), Row(-1, left++), "ヒント", null);
        }
        // The memo page binds its own operation to this button.
        UiParts.Button(box.AddChild(MemoButtonName), Row(-1, left++), "メモ", null);
        var title = box.AddChild("TitleButton");
        UiParts.Button(title, Row(-1, left++), "タイトルへ", title.Add(new SceneChanges()).ToTitle);
        var quit = box.AddChild("QuitButton");
        UiParts.Button(quit, Row(-1, left++), "ゲームを終了", quit.Add(new QuitGame()).Quit);
        var back = box.AddChild("BackButton");
        UiParts.Button(back, Row(-1, left), "ゲームに戻る", back.Add(new MenuCloser { MenuPanel = panel }).Close);

        var sound = box.AddChild("SoundSwitch");
        var volume = sound.Add(new SoundSwitch());
        UiParts.Button(sound, Row(1, 0), SoundSwitch.OnText, volume.Toggle);
        VolumeUi.Build(box, Row(1, 1));
        TextSpeedUi.Build(box, Row(1, 2), refs.MessagePanel);
        ColourAidUi.Build(box, Row(1, 3), refs.World);
        TextSizeUi.Build(box, Row(1, 4), refs.Menu, refs.Panels, refs.MessagePanel, refs.Menu);

        // The item detail lies under the menu, so its close button comes after the menu's.
        var closers = new List<SceneNode> { back };
        if (refs.Panels.FindDescendant("ClearButton") is { } clearDetail)
        {
            closers.Add(clearDetail);
        }
        refs.Menu.Add(new MenuKey { MenuButton = menuButton, Closers = closers, BackButton = refs.ToUnderButton });
    }

    /// <summary>A button's place: <paramref name="side"/> -1 for the left column, 1 for the right.</summary>
    static UiRect Row(int side, int row) =>
        UiRect.At(new Vector2(0.5f, 0), new Vector2(side * ColumnX, 110 + row * RowStep + 30), new Vector2(ButtonWidth, 64));
}
