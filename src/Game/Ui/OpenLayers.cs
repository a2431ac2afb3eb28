using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>Whether something is open over the HUD: a message, a panel, the menu or an ad takes presses outside the HUD's layer.</summary>
public static class OpenLayers
{
    public static bool AnyOver(SceneNode? hud)
    {
        if (hud?.Parent is not { } canvas)
        {
            return false;
        }
        foreach (var layer in canvas.Children)
        {
            if (layer != hud && Blocks(layer))
            {
                return true;
            }
        }
        return false;
    }

    static bool Blocks(SceneNode node)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return false;
        }
        if (node.Get<UiRect>() is { BlocksPointer: true })
        {
            return true;
        }
        foreach (var child in node.Children)
        {
            if (Blocks(child))
            {
                return true;
            }
        }
        return false;
    }
}
