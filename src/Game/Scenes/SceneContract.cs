using Overtime.Engine;

namespace Overtime.Game.Scenes;

/// <summary>The named nodes the wiring steps attach to: a missing one is a fault in the scene, named at once.</summary>
static class SceneContract
{
    public static SceneNode Need(this SceneNode under, string name) =>
        under.FindDescendant(name) ?? throw new InvalidOperationException($"The scene has no node named '{name}' under '{under.Name}'.");
}
