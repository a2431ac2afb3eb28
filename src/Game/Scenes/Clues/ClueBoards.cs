using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>Draws every clue of the office onto the boards the office builder placed for them.</summary>
public static class ClueBoards
{
    public static void Draw(SceneNode world)
    {
        CalendarClue.Draw(Need(world, "Calender"));
        SalesClue.Draw(Need(world, "Sales"), SalesClue.UpToLastMonth);
        PenStandClue.Draw(PenStands(world));
        OrderClue.Draw(Need(world, "Order"));
        GuidanceClue.Draw(Need(world, "Guidance"));
        BirdPhotoClue.Draw(Need(world, "BirdPhoto"));
        PosterClue.Draw(Need(world, "Poster"));
    }

    /// <summary>The patrol after the escape: the same office, its sales risen further.</summary>
    public static void DrawPostClear(SceneNode world)
    {
        CalendarClue.Draw(Need(world, "Calender"));
        SalesClue.Draw(Need(world, "SalesNew"), SalesClue.RisenFurther);
        PenStandClue.Draw(PenStands(world));
        OrderClue.Draw(Need(world, "Order"));
        BirdPhotoClue.Draw(Need(world, "BirdPhoto"));
        PosterClue.Draw(Need(world, "Poster"));
    }

    /// <summary>PenStand1, PenStand2, ... as many as the office has, at least one.</summary>
    static List<SceneNode> PenStands(SceneNode world)
    {
        var stands = new List<SceneNode> { Need(world, "PenStand1") };
        while (world.FindDescendant($"PenStand{stands.Count + 1}") is { } next)
        {
            stands.Add(next);
        }
        return stands;
    }

    static SceneNode Need(SceneNode world, string name) => PuzzleWiring.Need(world, name);
}
