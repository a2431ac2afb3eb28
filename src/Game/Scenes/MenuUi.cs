using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The menu button and the in-game menu.</summary>
public static class MenuUi
{
    public static void Build(SceneRefs refs, bool withHints)
    {
        var panel = refs.Menu.AddChild("MenuPanel");
        UiParts.Box(panel, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);
        panel.SetActive(false);

        var menuButton = refs.MenuButton;
        var show = menuButton.Add(new ShowMenu { MenuPanel = panel });
        UiParts.Button(menuButton, HudLayout.MenuButton(), "メニュー", show.ShowGameMenu, 26f);

        var rows = withHints ? 6 : 5;
        var box = UiParts.Box(panel.AddChild("MenuBox"), UiParts.Centered(0, 0, 420, 110 + rows * 84), UiParts.PanelFill, 18f);
        UiParts.Label(box, "MenuTitle", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(380, 50)), "メニュー", 32f, bold: true);

        float y = 110;
        if (withHints)
        {
            // The hint menu binds its own operation to this button.
            UiParts.Button(box.AddChild("HintButton"), Row(y), "ヒント", null);
            y += 84;
        }
        var sound = box.AddChild("SoundSwitch");
        var volume = sound.Add(new VolumeControl());
        UiParts.Button(sound, Row(y), VolumeControl.OnText, volume.VolumeChange);
        y += 84;
        TextSpeedUi.Build(box, Row(y), refs.MessagePanel);
        y += 84;

        var title = box.AddChild("TitleButton");
        UiParts.Button(title, Row(y), "タイトルへ", title.Add(new MoveScene()).MoveToTitleScene);
        y += 84;

        var quit = box.AddChild("QuitButton");
        UiParts.Button(quit, Row(y), "ゲームを終了", quit.Add(new QuitGame()).Quit);
        y += 84;

        var back = box.AddChild("BackButton");
        UiParts.Button(back, Row(y), "ゲームに戻る", back.Add(new BackToGame { MenuPanel = panel }).GoBackToGame);

        // The item detail lies under the menu, so its close button comes after the menu's.
        var closers = new List<SceneNode> { back };
        if (refs.Panels.FindDescendant("ClearButton") is { } clearDetail)
        {
            closers.Add(clearDetail);
        }
        refs.Menu.Add(new MenuKey { MenuButton = menuButton, Closers = closers });
    }

    static UiRect Row(float y) => UiRect.At(new Vector2(0.5f, 0), new Vector2(0, y + 30), new Vector2(320, 64));
}
