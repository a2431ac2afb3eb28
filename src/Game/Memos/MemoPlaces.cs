using Overtime.Game.Navigation;

namespace Overtime.Game.Memos;

/// <summary>The room each viewpoint looks at, as the memo page names it under a memo (the hints' names for the rooms).</summary>
public static class MemoPlaces
{
    static readonly Dictionary<int, string> Names = new()
    {
        [Viewpoint.Desks.Number] = "執務室",
        [Viewpoint.CafeteriaDoor.Number] = "執務室",
        [Viewpoint.Mascot.Number] = "執務室",
        [Viewpoint.Entrance.Number] = "執務室の出口",
        [Viewpoint.Cafeteria.Number] = "カフェスペース",
        [Viewpoint.CafeteriaTable.Number] = "カフェスペース",
        [Viewpoint.HallwayDoors.Number] = "廊下",
        [Viewpoint.PresidentsDoor.Number] = "社長室の前",
        [Viewpoint.PresidentsOffice.Number] = "社長室",
        [Viewpoint.SurveillanceCamera.Number] = "社長室",
        [Viewpoint.EquipmentRoom.Number] = "用具室",
        [Viewpoint.EquipmentRoomWall.Number] = "用具室",
        [Viewpoint.Kitchenette.Number] = "給湯室",
    };

    /// <summary>Where a memo taken now is taken: a close-up counts as the viewpoint it was entered from.</summary>
    public static int PlaceNow(GameState state) =>
        (state.InCloseUp ? state.PreviousViewpoint : state.CurrentViewpoint)?.Number ?? 0;

    /// <summary>The name under a memo taken at <paramref name="viewpoint"/>; an unknown one (an older game's) reads as the office.</summary>
    public static string NameOf(int viewpoint) => Names.GetValueOrDefault(viewpoint, "オフィス");
}
