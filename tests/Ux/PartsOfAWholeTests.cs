using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;
using Overtime.Tests.Scenes;

namespace Overtime.Tests.Ux;

/// <summary>
/// Seen from the room, a thing standing on or set in a larger one (the calendar on Kiritani's desk, the vending
/// machine's coin slot, the open safe's body, the key on the shelf, the cookie on the table, the cage's lock, the open
/// toolbox's dials) is part of it: a click at its middle, where a player clicks, opens the larger one's close-up.
/// </summary>
public sealed class PartsOfAWholeTests
{
    public static TheoryData<string, string, string, string> Parts => new()
    {
        { "", "expect cut 1", "Calender", nameof(CloseUpPoses.KiritaniDesk) },
        { "isCDoorOpened", "press ToLeftButton|tap CafeDoor|expect cut 6", "CoinVender", nameof(CloseUpPoses.VendingMachine) },
        { "isPDoorOpened isOpenKinko", "key Left|key Left|key Left|key Left|tap PresidentDoor|expect cut 9", "SafeBody", nameof(CloseUpPoses.Kinko) },
        { "", "expect cut 1", "EKey", nameof(CloseUpPoses.Shelf01) },
        { "isPDoorOpened", "key Left|key Left|key Left|key Left|tap PresidentDoor|expect cut 9", "Cockie", nameof(CloseUpPoses.Table) },
        { "isPDoorOpened", "key Left|key Left|key Left|key Left|tap PresidentDoor|expect cut 9", "BirdKey", nameof(CloseUpPoses.BirdCage) },
        { "isEDoorOpened isOpenToolBox", "key Left|key Left|key Left|tap EquipmentRoomDoor|press ToLeftButton|expect cut 14", "1stDigitToolBox", nameof(CloseUpPoses.ToolBoxOpen) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_click_at_the_parts_middle_opens_the_close_up_of_its_whole(string flags, string way, string part, string closeUp)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            prefs.SetInt(flag, 1);
        }
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs }, GameScenes.Game);
        host.Play(["wait 2", .. way.Split('|')]);
        // The middle of one of its pieces that a click reaches (the safe's back and floor are behind the desk).
        var node = OfficeScene.World(host).FindDescendant(part)!;
        var middle = node.GetAll<BoxCollider>()
            .Select(c => Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(c.Center, node.WorldMatrix)))
            .FirstOrDefault(p => p is { } at && host.PickAt(at)?.Node == node);
        Assert.NotNull(middle);

        host.ClickAt(middle.Value);
        host.Frames(2);

        var pose = (CameraPose)typeof(CloseUpPoses).GetField(closeUp)!.GetValue(null)!;
        Assert.Equal(99, host.GameState.CurrentViewpoint?.Number);
        Assert.True(Vector3.Distance(pose.Position, host.MainCamera!.Position) < 0.01f, $"a click on {part} did not open the {closeUp} close-up");
    }
}
