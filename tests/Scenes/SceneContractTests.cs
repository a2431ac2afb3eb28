/*
 * Checks the office scenes against tables of what the rules tap, working on headless hosts. The
 * sight tables are flattened by Cases into theory rows, and AssertSight replays a row on a freshly
 * loaded scene: it applies the state words, shows the target, places the camera, projects the
 * target's centre and picks there. The door test goes the other way and clicks doors from the
 * regular viewpoints to find ones that answer where they should not. The remaining tests cover
 * items absent after the clear, the coloured squares seen from V12, and the heading and pitch of
 * the camera poses.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Scenes;

/// <summary>
/// Every object a rule taps at a viewpoint or in a close-up is there under its name, on screen from that pose, and is
/// what a click at its projected centre hits. States name what the view needs: "+X" shows X, "-X" hides it, and
/// a few words open furniture as the rules do.
/// </summary>
public sealed class SceneContractTests
{
    /// <summary>Picked: a click at the collider's projected centre hits it. Partly: covered in the middle, clickable at its visible part. Seen: on screen only.</summary>
    public enum See { Picked, Partly, Seen }

    /// <summary>
    /// How stands before the params array, so a state word cannot directly follow the name in a
    /// constructor call. The S, Partly and Seen helpers fill it in, which leaves the tables free to
    /// list state words straight after the name.
    /// </summary>
    public sealed record Sight(string Pose, string Name, See How = See.Picked, params string[] State);

    /// <summary>
    /// Picked is the strictest claim: the pick at the projected centre must return this very node.
    /// Use Partly when something covers the middle, and Seen when being on screen is enough.
    /// </summary>
    static Sight S(string pose, string name, params string[] state) => new(pose, name, See.Picked, state);
    static Sight Partly(string pose, string name, params string[] state) => new(pose, name, See.Partly, state);
    static Sight Seen(string pose, string name, params string[] state) => new(pose, name, See.Seen, state);

    /// <summary>
    /// Pose must be a key of CameraPoses.All and Name a node under World. A row runs alone, so it
    /// must list the whole state its view needs, and the words are applied from left to right. The
    /// same target may appear in several states: from V3, WallHole is Partly while Wood is in front
    /// of it and Picked once "-Wood" has hidden the wood.
    /// </summary>
    public static readonly Sight[] GameSights =
    [
        S("V1", "KiritaniDesk"), S("V1", "CopyMachine"), S("V1", "Shelf01"), S("V1", "EyeDrop"),
        S("V3", "CafeDoor"), S("V3", "Sales"), Partly("V3", "WallHole"), S("V3", "Wood"), S("V3", "PowerCable"),
        S("V3", "WallHole", "-Wood"),
        S("V4", "Character"),
        S("V5", "EntranceDoor"), S("V5", "TouchPanel"), S("V5", "Huta"), S("V5", "BatteryMark", "-Huta"), S("V5", "Guidance"), S("V5", "Umbrella"),
        S("V6", "VendingMachine"), S("V6", "Coin"),
        S("V7", "EquipmentRoomDoor"), S("V7", "KitchenetteDoor"), S("V7b", "EquipmentRoomDoor"), S("V7b", "KitchenetteDoor"),
        S("V8", "PresidentDoor"), Partly("V8", "PresidentDoorLock"),
        S("V8", "1stDigitPresident"), S("V8", "2ndDigitPresident"), S("V8", "3rdDigitPresident"), S("V8", "4thDigitPresident"),
        S("V9", "Table"), S("V9", "Laptop"), S("V9", "BirdCage"), S("V9", "BirdCage", "-BirdKey", "-BirdCageDoorShut", "+BirdCageDoorOpen"), S("V9", "KinkoDoor"), S("V9", "Kinko5"), S("V9", "KinkoAns1"), S("V9", "TryOpen"),
        S("V9", "Remocon"), S("V9", "1stUp"), S("V9", "Sofa"), S("V9", "Paint"), Partly("V9", "KinkoDoor", "safeOpen"),
        Seen("V9", "Camera"),
        S("V10", "Camera"),
        S("V11", "ToolBox"), S("V11", "1stDigitToolBox"), S("V11", "ToolBoxKey"), S("V11", "Storage01"), S("V11", "Towel"), S("V11", "ERoomWall"),
        S("V12", "Order"), S("V12", "Fridge_01"),
        S("V13", "Poster"), S("V13", "Ladder"), S("V13", "Rope"), S("V13", "TableLeafL"), S("V13", "TableLeafR"),
        S("V14", "MetalDetector"), S("V14", "ERoomWallAbove"), S("V14", "ERoomWall"), S("V14", "LadderInERoom", "+LadderInERoom"),

        S("KiritaniDesk", "KiritaniDesk"), S("KiritaniDesk", "KiritaniDrawer"), S("KiritaniDesk", "Hook", "drawerOpen"),
        S("KiritaniDesk", "Calender"),
        Seen("KiritaniDesk", "PenStand1"), Seen("KiritaniDesk", "PenStand2"), Seen("KiritaniDesk", "PenStand3"),
        S("CopyMachine", "Concent"), S("CopyMachine", "PowerCableStraight", "+PowerCableStraight"),
        S("CopyMachine", "LoveLetter", "+PowerCableStraight", "+LoveLetter"),
        S("Shelf01", "EKey"),
        Seen("Character", "Eyeblow"), Seen("Character", "Eye"), Seen("Character", "Mouth"), S("Character", "Character"),
        S("Sales", "Sales"),
        S("WallHole", "Wood"), Partly("WallHole", "WallHole"), S("WallHole", "WallHole", "-Wood"),
        S("WallHole", "Mouse", "-Wood", "+Mouse", "+CheeseInHole", "+Key"), S("WallHole", "CheeseInHole", "-Wood", "+Mouse", "+CheeseInHole", "+Key"),
        S("WallHole", "Key", "-Wood", "+Mouse", "+CheeseInHole", "+Key"),
        S("TouchPanel", "TouchPanel"), Seen("TouchPanel", "RedLight"), Seen("TouchPanel", "GreenLight", "+GreenLight"),
        S("Huta", "Huta"), S("Huta", "BatteryMark", "-Huta"), Seen("Huta", "BatteryInPanel", "-Huta", "+BatteryInPanel"),
        S("Guidance", "Guidance"),
        S("VendingMachine", "CoinVender"), S("VendingMachine", "Drink1"), S("VendingMachine", "Drink2"), S("VendingMachine", "Drink3"),
        S("VendingMachine", "Drink4"), S("VendingMachine", "Drink5"), S("VendingMachine", "VendingMachine"),
        S("Poster", "Poster"),
        S("ToolBoxClosed", "ToolBox"), S("ToolBoxClosed", "1stDigitToolBox"), S("ToolBoxClosed", "2ndDigitToolBox"),
        S("ToolBoxClosed", "3rdDigitToolBox"), S("ToolBoxClosed", "4thDigitToolBox"), S("ToolBoxClosed", "ToolBoxKey"),
        S("ToolBoxOpen", "Kote", "toolboxOpen"), Partly("ToolBoxOpen", "ToolBox", "toolboxOpen"),
        S("Storage01", "CKey"),
        S("Order", "Order"),
        S("Fridge", "Fridge_01"), S("Fridge", "Cheese", "fridgeOpen"), Seen("V12", "Door_Fridge_L"), Seen("V12", "Door_Fridge_R"),
        S("PresidentDoorLock", "1stDigitPresident"), S("PresidentDoorLock", "2ndDigitPresident"), S("PresidentDoorLock", "3rdDigitPresident"),
        S("PresidentDoorLock", "4thDigitPresident"), Partly("PresidentDoorLock", "PresidentDoorLock"),
        S("Table", "Cockie"), S("Table", "Table"),
        S("Laptop", "1stDigitLaptop"), S("Laptop", "2ndDigitLaptop"), S("Laptop", "3rdDigitLaptop"), S("Laptop", "4thDigitLaptop"),
        S("Laptop", "LaptopKey"), Seen("Laptop", "PCLock"), S("Laptop", "BirdPhoto", "-PCLock", "+BirdPhoto"),
        S("BirdCage", "BirdCage"), S("BirdCage", "BirdKey"), Seen("BirdCage", "Parrot"),
        Seen("BirdCage", "BirdCockie", "+BirdCockie", "-BirdCageDoorShut", "+BirdCageDoorOpen"),
        Seen("BirdCage", "BirdDrink", "+BirdDrink", "-BirdCageDoorShut", "+BirdCageDoorOpen"), S("BirdCage", "BirdCage", "-BirdKey", "-BirdCageDoorShut", "+BirdCageDoorOpen"),
        S("Kinko", "Kinko1"), S("Kinko", "Kinko2"), S("Kinko", "Kinko3"), S("Kinko", "Kinko4"), S("Kinko", "Kinko5"),
        S("Kinko", "Kinko6"), S("Kinko", "Kinko7"), S("Kinko", "Kinko8"), S("Kinko", "Kinko9"), S("Kinko", "Kinko10"),
        S("Kinko", "KinkoAns1"), S("Kinko", "KinkoAns2"), S("Kinko", "KinkoAns3"), S("Kinko", "KinkoAns4"), S("Kinko", "TryOpen"),
        S("Kinko", "KinkoDoor"), S("Kinko", "Battery", "safeOpen"),
        S("Remocon", "1stUp"), S("Remocon", "1stDown"), S("Remocon", "2ndUp"), S("Remocon", "2ndDown"), S("Remocon", "3rdUp"),
        S("Remocon", "3rdDown"), S("Remocon", "Remocon"), Seen("Remocon", "1stGreen0"), Seen("Remocon", "3rdRed2"),
        S("Camera", "HookWindow"), S("Camera", "HookInPRoom", "+HookInPRoom"), S("Camera", "RopeStraight", "+HookInPRoom", "+RopeStraight"),
        S("Camera", "RopeTowel", "+HookInPRoom", "+RopeStraight", "+RopeTowel"), S("Camera", "Camera"),
    ];

    /// <summary>
    /// These rows run against the PostClear scene and carry no state words, so their views must
    /// hold as the scene loads. Names can differ from the game scene: Sales is SalesNew here, and
    /// Mouse is looked for without removing any Wood first.
    /// </summary>
    public static readonly Sight[] AddSights =
    [
        S("V1", "KiritaniDesk"), S("V3", "SalesNew"), S("V3", "WallHole"), S("V3", "CafeDoor"), S("V4", "Character"),
        S("V5", "TouchPanel"), S("V5", "EntranceDoor"), S("V7", "EquipmentRoomDoor"), S("V7", "KitchenetteDoor"), S("V8", "PresidentDoor"),
        S("V9", "Sofa"), S("V9", "Paint"), S("V9", "BirdCage"), S("V10", "Camera"),
        S("Sales", "SalesNew"), S("KiritaniDesk", "Calender"), S("Character", "Character"), S("Camera", "Camera"),
        S("WallHole", "Mouse"), S("WallHole", "WallHole"), S("BirdCage", "BirdCage"), S("TouchPanel", "TouchPanel"),
    ];

    public static TheoryData<string, string, See, string> GameCases() => Cases(GameSights);
    public static TheoryData<string, string, See, string> AddCases() => Cases(AddSights);

    /// <summary>
    /// Turns a Sight into four plain values, the shape the two theory methods take as parameters.
    /// The state array travels as one string that AssertSight splits again.
    /// </summary>
    static TheoryData<string, string, See, string> Cases(Sight[] sights)
    {
        var data = new TheoryData<string, string, See, string>();
        foreach (var s in sights)
        {
            // Words are joined by a space, so a state word must not contain one. "-Wood" and
            // "+Mouse" become "-Wood +Mouse", and a sight without state becomes an empty string.
            data.Add(s.Pose, s.Name, s.How, string.Join(' ', s.State));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GameCases))]
    public void Game_scene_shows_what_its_rules_tap(string pose, string name, See how, string state) =>
        AssertSight(GameScenes.Game, pose, name, how, state);

    [Theory]
    [MemberData(nameof(AddCases))]
    public void Post_clear_scene_shows_what_its_remarks_speak_of(string pose, string name, See how, string state) =>
        AssertSight(GameScenes.PostClear, pose, name, how, state);

    /// <summary>
    /// Shared body of both theories. The order matters: state words first, because they can move or
    /// hide nodes, then the target is shown, then the camera is placed, and only then is the centre
    /// measured and picked.
    /// </summary>
    static void AssertSight(string sceneName, string pose, string name, See how, string state)
    {
        var host = OfficeScene.Load(sceneName);
        var node = OfficeScene.World(host).FindDescendant(name);
        Assert.True(node is not null, $"{name} is missing from {sceneName}");
        // Dropping empty entries lets a row without state pass through with no words. Otherwise
        // the empty string would reach Apply as a word and end in its "unknown state" exception.
        foreach (var word in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            OfficeScene.Apply(host, word);
        }
        // Shows the target and its parents up to the root, whatever the state words did to them. A
        // "+X" word for the target itself is therefore not what makes it visible; the words matter
        // for its neighbours. In the Key row, "+Mouse" and "+CheeseInHole" put in place the things
        // that might cover the key.
        for (var n = node; n is not null; n = n.Parent)
        {
            n.SetActive(true);
        }
        var camera = OfficeScene.PlaceCamera(host, CameraPoses.All[pose]);

        // Measured after the state words, since opening furniture moves colliders: "safeOpen"
        // turns KinkoDoor, and its centre goes with it.
        var centre = OfficeScene.Centre(node);
        var onCanvas = Projection.WorldToCanvas(camera, centre);
        // Fails both when the projection gives no point and when the point lies outside the
        // canvas, so the picks below can take the value. Seen has no case in the switch because
        // this check is all it asks.
        Assert.True(onCanvas is { } c && Projection.IsOnCanvas(c), $"{name} is off screen from {pose} ({onCanvas})");
        switch (how)
        {
            // Compares nodes, not names, so a hit on a child or on a cover in front counts as a
            // miss. The message names what was hit instead.
            case See.Picked:
                var hit = host.PickAt(onCanvas!.Value)?.Node;
                Assert.True(hit == node, $"from {pose} a click on {name} hits {hit?.Name ?? "nothing"}");
                break;
            // The centre may be covered here, so TapTarget searches for a point to tap, and the
            // pick at that point must still return the target.
            case See.Partly:
                var point = TapTarget.Find(host, node);
                Assert.Equal(node, host.PickAt(point)?.Node);
                break;
        }
    }

    /// <summary>The doors each viewpoint's rules use; seen from anywhere else a door is only part of the wall.</summary>
    static readonly Dictionary<string, string[]> DoorsUsed = new()
    {
        ["V3"] = ["CafeDoor"], ["V7"] = ["EquipmentRoomDoor", "KitchenetteDoor"], ["V7b"] = ["EquipmentRoomDoor", "KitchenetteDoor"],
        ["V8"] = ["PresidentDoor"],
    };

    /// <summary>
    /// Tries each wired door from each viewpoint and expects the outline and the click to agree
    /// with DoorsUsed. From V3, for example, CafeDoor must be outlined and answer, while another
    /// door that can be reached there must do neither.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.PostClear)]
    public void At_every_viewpoint_only_the_doors_its_rules_name_answer_a_click(string sceneName)
    {
        // Mismatches are gathered and asserted empty at the end, so one run reports the whole list
        // and not just the first.
        var wrong = new List<string>();
        // V7b is a second pose of viewpoint 7, so the pose's name and the viewpoint's number are
        // carried separately: the name looks up DoorsUsed, the number sets the game state.
        var views = Viewpoint.Regular.Select(v => ($"V{v.Number}", v.Number, v.Pose)).Append(("V7b", 7, Viewpoint.HallwayFromRooms));
        foreach (var (pose, number, at) in views)
        {
            foreach (var (door, _) in InteractionWiring.Doors)
            {
                // A new host for each pair, because a click can change the viewpoint or leave
                // other traces that would colour the next door's result.
                var host = OpenOfficeAt(sceneName, number, at);
                var node = OfficeScene.World(host).FindDescendant(door)!;
                // With no point to click from this pose there is nothing to test, and the door is
                // passed over.
                if (Clickable.ReachPoint(host, node) is not { } point)
                {
                    continue;
                }
                // Viewpoints without an entry, such as V1, name no door, so TryGetValue returning
                // false means that none may answer.
                bool named = DoorsUsed.TryGetValue(pose, out var used) && used.Contains(door);
                bool outlined = Clickable.IsHotspot(host, node);
                // Read before the click, which may change it. A played sound or a new viewpoint
                // counts as an answer.
                var viewpoint = host.GameState.CurrentViewpoint;
                host.ClickAt(point);
                bool answered = ((RecordingAudio)host.Audio).Played.Count > 0 || host.GameState.CurrentViewpoint != viewpoint;
                if (outlined != named || answered != named)
                {
                    wrong.Add($"{door} from {pose}: {(outlined ? "outlined" : "not outlined")}, a click {(answered ? "answers" : "does nothing")}");
                }
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>The scene with every door unlocked, the camera at a viewpoint's pose and nothing open.</summary>
    static GameHost OpenOfficeAt(string sceneName, int viewpoint, CameraPose at)
    {
        // The door flags go into the preferences before the host is created with them, so the
        // scene starts with the doors already unlocked.
        var prefs = new MemoryPreferenceStore();
        foreach (var flag in new[] { SaveKeys.IsPDoorOpened, SaveKeys.IsEDoorOpened, SaveKeys.IsKDoorOpened, SaveKeys.IsCDoorOpened })
        {
            prefs.SetInt(flag, 1);
        }
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs }, sceneName);
        // The scene runs two frames before its state is overridden. Message flag, viewpoint and
        // camera are then set by hand, without walking there.
        host.Frames(2);
        host.GameState.MessageShowing = false;
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(viewpoint);
        OfficeScene.PlaceCamera(host, at);
        ((RecordingAudio)host.Audio).Played.Clear();
        // Sounds played up to here are dropped; otherwise the caller would take one for the door's
        // answer.
        return host;
    }

    /// <summary>
    /// Requires the nodes to be absent, not merely hidden. The search starts at World because the
    /// inventory strip's slots share the items' names.
    /// </summary>
    [Theory]
    [InlineData("Cheese")]
    [InlineData("Coin")]
    [InlineData("Sales")]
    [InlineData("Wood")]
    [InlineData("HookInPRoom")]
    [InlineData("Battery")]
    public void Post_clear_scene_has_no_puzzle_items_lying_around(string name)
    {
        var host = OfficeScene.Load(GameScenes.PostClear);
        Assert.Null(OfficeScene.World(host).FindDescendant(name));
    }

    [Fact]
    public void Every_coloured_square_is_whole_in_view_from_the_kitchenette_doorway()
    {
        var host = OfficeScene.Load(GameScenes.Game);
        var order = OfficeScene.World(host).FindDescendant("Order")!;
        var camera = OfficeScene.PlaceCamera(host, CameraPoses.All["V12"]);
        // The squares are the quads under Order whose colour differs from (250, 250, 250); quads
        // of that colour are left out. The count of four guards against a filter that matches too
        // little and lets the loop pass on nothing.
        var squares = order.SelfAndDescendants().Where(n => n.Get<MeshShape>() is { Kind: ShapeKind.Quad } s && s.Material.Albedo != new Color(250, 250, 250)).ToList();
        Assert.Equal(4, squares.Count);
        foreach (var square in squares)
        {
            var shape = square.Get<MeshShape>()!;
            // Samples the middle and four points at 0.4 of the size from it. On a square 1 wide
            // these lie 0.1 inside the edges, so a cover over a corner is noticed without testing
            // the very rim.
            foreach (var (u, v) in new[] { (0f, 0f), (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
            {
                var point = Vector3.Transform(shape.Offset + new Vector3(u * shape.Size.X, v * shape.Size.Y, 0), square.WorldMatrix);
                var hit = host.PickAt(Projection.WorldToCanvas(camera, point)!.Value)?.Node;
                // The expected hit is Order itself, not the square: the square is only drawn, and
                // clicks on it must land on the sheet that holds it.
                Assert.True(hit == order, $"from V12 the square {shape.Material.Albedo} at ({u}, {v}) is behind {hit?.Name ?? "nothing"}");
            }
        }
    }

    /// <summary>
    /// Compares each pose with the separate Facing table, within one degree. A pose added without a
    /// Facing entry fails here.
    /// </summary>
    [Fact]
    public void Every_pose_faces_the_heading_and_pitch_it_names()
    {
        foreach (var (name, pose) in CameraPoses.All)
        {
            Assert.True(CameraPoses.Facing.TryGetValue(name, out var facing), $"{name} has no heading and pitch to hold it to");
            var q = Euler.ToQuaternion(pose.Euler);
            // Forward is +Z. Pitch comes from the height of the turned vector, so it is positive
            // when looking up: a Y of 0.5 gives 30 degrees.
            var forward = Vector3.Transform(Vector3.UnitZ, q);
            float heading = Euler.Heading(q);
            float pitch = MathF.Asin(forward.Y) * 180f / MathF.PI;
            // Shortest angle between two headings across the 0/360 seam. For 359.8 against 0.2 the
            // difference is 359.6; adding 540 gives 899.6, the remainder is 179.6, and less 180
            // that is 0.4 degrees. The 540 keeps the value positive, since % keeps the sign of a
            // negative difference.
            float dh = MathF.Abs(((heading - facing.Heading) % 360f + 540f) % 360f - 180f);
            Assert.True(dh < 1f, $"{name} heads {heading}, not {facing.Heading}");
            Assert.True(MathF.Abs(pitch - facing.Pitch) < 1f, $"{name} pitches {pitch}, not {facing.Pitch}");
        }
    }
}
