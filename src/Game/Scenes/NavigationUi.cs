using Overtime.Engine;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The left, right and under buttons, the main camera's button rule, and the game scene's first viewpoint.</summary>
public static class NavigationUi
{
    static readonly Color DiscFill = new(14, 18, 28, 170);

    /// <summary>The main game: the desks' viewpoint at the start, with the tutorial's opening while it runs.</summary>
    public static void Build(SceneRefs refs)
    {
        BuildButtons(refs, Viewpoint.Desks.Buttons);
        refs.MainCamera.Add(new GameSceneStart
        {
        });
    }

    /// <summary>The post-clear patrol, which its object handlers open in the president's office.</summary>
    public static void BuildForPostClear(SceneRefs refs) =>
        BuildButtons(refs, Viewpoint.PresidentsOffice.Buttons);

    /// <summary>The buttons start as the first viewpoint shows them outside the tutorial; the tutorial's opening hides them.</summary>
    static void BuildButtons(SceneRefs refs, ButtonSet initial)
    {
        Arrow(refs.ToLeftButton, HudLayout.TurnButton(0), "◀", Wired(refs, NavButton.Left));
        Arrow(refs.ToRightButton, HudLayout.TurnButton(1), "▶", Wired(refs, NavButton.Right));

        Arrow(refs.ToUnderButton, HudLayout.BackButton(), "▼", Wired(refs, NavButton.Under));

        refs.Scene.Services.Get<Hud>().Show(initial, tutorial: false);
        refs.Hud.Add(new NavigationKeys { ToLeftButton = refs.ToLeftButton, ToRightButton = refs.ToRightButton, ToUnderButton = refs.ToUnderButton });
    }

    static NavigationButton Wired(SceneRefs refs, NavButton button) => new()
    {
        Kind = button,
    };

    static void Arrow(SceneNode button, UiRect rect, string glyph, NavigationButton navigation)
    {
        button.Add(rect);
        button.Add(new UiImage { Tint = DiscFill, CornerRadius = 42f, Border = UiParts.Ink.WithAlpha(220), BorderWidth = 3f });
        UiParts.Label(button, "Arrow", UiRect.Fill(), glyph, 40f, bold: true);
        button.Add(navigation);
        button.Add(new UiButton { OnClick = navigation.Press });
    }
}
