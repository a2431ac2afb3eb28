/*
 * Assembles the post-clear scene by handing one SceneRefs through the builders: its nodes come
 * first, then the office, then the handlers and panels.
 */
using Overtime.Engine;
using Overtime.Game.Flow;

namespace Overtime.Game.Scenes;

/// <summary>The post-clear patrol: the same office, its own handlers.</summary>
public static class PostClearSceneBuilder
{
    public static Scene Build(GameHost host)
    {
        var scene = new Scene(GameScenes.PostClear);
        var refs = SceneRefs.Create(scene);
        // Comes before the wiring, because a lookup by name with Need throws when the node has not
        // been built.
        OfficeBuilder.Build(refs, postClear: true);
        PuzzleWiring.AttachPostClear(refs);
        InteractionWiring.AttachPostClear(refs);
        NavigationUi.BuildForPostClear(refs);
        InventoryUi.Build(refs);
        MessagePanelUi.Build(refs);
        MenuUi.Build(refs, withHints: false);
        MemoUi.Build(refs);
        FurnitureWiring.Attach(refs);
        HotspotUi.Build(refs);
        FocusUi.Build(refs);
        return scene;
    }
}
