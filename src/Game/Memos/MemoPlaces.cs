using Overtime.Game.Tables;

namespace Overtime.Game.Memos;

/// <summary>Where each viewpoint looks, as the memo page names it under a memo: the room by the hints' names for it, and the part of it.</summary>
public static class MemoPlaces
{
    static readonly Dictionary<int, string> Names = new()
    {
        [Viewpoint.Desks.Number] = "執務室・デスク",
        [Viewpoint.CafeteriaDoor.Number] = "執務室・カフェ側",
        [Viewpoint.Mascot.Number] = "執務室・マスコット",
        [Viewpoint.Entrance.Number] = "執務室・出口",
        [Viewpoint.Cafeteria.Number] = "カフェスペース",
        [Viewpoint.CafeteriaTable.Number] = "カフェ・テーブル",
        [Viewpoint.HallwayDoors.Number] = "廊下",
        [Viewpoint.PresidentsDoor.Number] = "社長室の前",
        [Viewpoint.PresidentsOffice.Number] = "社長室",
        [Viewpoint.SurveillanceCamera.Number] = "社長室・奥",
        [Viewpoint.EquipmentRoom.Number] = "用具室",
        [Viewpoint.EquipmentRoomWall.Number] = "用具室・壁",
        [Viewpoint.Kitchenette.Number] = "給湯室",
    };

    /// <summary>Every name a memo can carry, for those who check that it fits.</summary>
    public static IEnumerable<string> All => Names.Values.Append(Unknown).Distinct();

    const string Unknown = "オフィス";

    /// <summary>Where a memo taken now is taken: a close-up counts as the viewpoint it was entered from.</summary>
    public static int PlaceNow(GameState state) =>
        (state.InCloseUp ? state.PreviousViewpoint : state.CurrentViewpoint)?.Number ?? 0;

    /// <summary>The name under a memo taken at <paramref name="viewpoint"/>; an unknown one (an older game's) reads as the office.</summary>
    public static string NameOf(int viewpoint) => Names.GetValueOrDefault(viewpoint, Unknown);
}
