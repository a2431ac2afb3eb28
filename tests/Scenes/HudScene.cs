using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Game;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Tests.Scenes;

/// <summary>A scene of the office as the player sees it between messages: the HUD up and, where the scene has one, a banner shown.</summary>
public static class HudScene
{
    public sealed record Drawn(string Name, Rect Rect);

    public static GameHost Load(string scene)
    {
        var host = new GameHost(new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings { LatencySeconds = 0f, Seed = 1 }, HouseAds.Creatives),
        });
        SceneRegistry.RegisterAll(host);
        host.LoadScene(scene);
        for (int i = 0; i < 5; i++)
        {
            host.Frame(1f / 30f, new InputState());
        }
        // An opening remark may still be up; the HUD under test is the one it gives back.
        host.CurrentScene!.Root.FindDescendant("MessagePanel")?.SetActive(false);
        host.GameState.MessageShowing = false;
        return host;
    }

    /// <summary>The buttons the game shows at the named pose: a viewpoint's own, or a close-up's.</summary>
    public static void ShowButtonsOf(GameHost host, string pose)
    {
        if (host.CurrentScene!.Name == GameScenes.Title)
        {
            return;
        }
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(pose.StartsWith('V') && int.TryParse(pose.TrimEnd('b')[1..], out int cut) ? cut
            : host.CurrentScene!.Name == GameScenes.PostClear ? Viewpoint.PostClearCloseUp.Number : Viewpoint.CloseUp.Number);
        host.CurrentScene.Services.Get<Hud>().Restore(host);
    }

    /// <summary>Every UI node that draws something on the canvas now, with the rect it covers.</summary>
    public static List<Drawn> DrawnRects(GameHost host) =>
        host.CurrentScene!.Canvas.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.Get<UiRect>() is not null && Draws(n))
            .Select(n => new Drawn(n.Name, UiLayout.VisibleRectOf(n)))
            .Where(d => d.Rect.Width > 0 && d.Rect.Height > 0)
            .ToList();

    static bool Draws(SceneNode n) =>
        n.Get<UiImage>() is { Enabled: true } image && (image.Sprite is not null || image.Picture is not null || image.Tint.A > 0 || image.BorderWidth > 0)
        || n.Get<TextLabel>() is { Text.Length: > 0 };
}
