using Overtime.Engine;

namespace Overtime.Game.Scenes.Clues;

/// <summary>Draws every clue of the office onto the boards the office builder placed for them.</summary>
public static class ClueBoards
{
    public static void Draw(SceneNode world)
    {
        CalendarClue.Draw(world.Need("Calender"));
        SalesClue.Draw(world.Need("Sales"), SalesClue.UpToLastMonth);
        PenStandClue.Draw(PenStands(world));
        OrderClue.Draw(world.Need("Order"));
        GuidanceClue.Draw(world.Need("Guidance"));
        BirdPhotoClue.Draw(world.Need("BirdPhoto"));
        PosterClue.Draw(world.Need("Poster"));
    }

    /// <summary>The patrol after the escape: the same office, its sales risen further.</summary>
    public static void DrawPostClear(SceneNode world)
    {
        CalendarClue.Draw(world.Need("Calender"));
        SalesClue.Draw(world.Need("SalesNew"), SalesClue.RisenFurther);
        PenStandClue.Draw(PenStands(world));
        OrderClue.Draw(world.Need("Order"));
        GuidanceClue.DrawReadable(world.Need("Guidance"));
        BirdPhotoClue.Draw(world.Need("BirdPhoto"));
        PosterClue.Draw(world.Need("Poster"));
    }

    /// <summary>PenStand1, PenStand2, ... as many as the office has, at least one.</summary>
    static List<SceneNode> PenStands(SceneNode world)
    {
        var stands = new List<SceneNode> { world.Need("PenStand1") };
        while (world.FindDescendant($"PenStand{stands.Count + 1}") is { } next)
        {
            stands.Add(next);
        }
        return stands;
    }
}
