using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Scenes;

/// <summary>The main game: the whole office with every object, device and panel wired.</summary>
public static class GameSceneBuilder
{
    public static Scene Build(GameHost host)
    {
        var scene = new Scene(GameScenes.Game);
        var refs = SceneRefs.Create(scene);
        OfficeBuilder.Build(refs, postClear: false);
        // Devices first: a dial tapped from its room's viewpoint must still see the old viewpoint.
        PuzzleWiring.Attach(refs);
        ItemsWiring.Attach(refs);
        InteractionWiring.Attach(refs);
        NavigationUi.Build(refs);
        InventoryUi.Build(refs);
        MessagePanelUi.Build(refs);
        MenuUi.Build(refs, withHints: true);
        HintUi.Build(refs);
        MemoUi.Build(refs);
        AdsWiring.Attach(refs);
        FurnitureWiring.Attach(refs);
        HotspotUi.Build(refs);
        var menus = new[] { "MenuPanel", "HintPanel", MemoUi.PageName }.Select(refs.Menu.FindDescendant).OfType<SceneNode>().ToArray();
        scene.Root.AddChild(PlayClock.NodeName).Add(new PlayClock { Menus = menus });
        FocusUi.Build(refs);
        return scene;
    }
}
