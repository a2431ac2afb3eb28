namespace Overtime.Game.Scenes;

/// <summary>The rooms of the office and every object in them.</summary>
public static class OfficeBuilder
{
    public static void Build(SceneRefs refs, bool postClear)
    {
    }
}
