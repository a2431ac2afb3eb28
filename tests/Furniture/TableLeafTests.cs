/*
 * Checks that a click on a table leaf turns it about its hinge between hanging and level, and that
 * `Raised` and the animator state follow. TableLeafTests builds a bare scene through Host, lets
 * FurnitureWiring attach the behaviour, then clicks the canvas point that OnLeaf projects from the
 * leaf's collider. Frames are run after a click so that the swing has ended before FarEdge is
 * measured. OfficeTableLeafTests repeats the click in the full game scenes, after setting the
 * viewpoint and checking the hover.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Furniture;
using Overtime.Game.Scenes;
using Overtime.Game;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Furniture;

/// <summary>The cafeteria table's hinged leaves.</summary>
public sealed class TableLeafTests
{
    static readonly Vector3 TablePosition = new(-2.6f, 0, 3.5f);

    /// <summary>A table whose leaves hang from hinges at its north and south ends, as the office builds them.</summary>
    static GameHost Host()
    {
        var host = new GameHost(new HostServices());
        host.Register("Table", _ =>
        {
            var scene = new Scene("Table");
            var refs = SceneRefs.Create(scene);
            var table = refs.World.AddChild("Table");
            table.LocalPosition = TablePosition;
            Leaf(table, "TableLeafL", 0.66f, 1f);
            Leaf(table, "TableLeafR", -0.66f, -1f);
            // The wiring receives only the scene's refs, so both leaves must already hang in the
            // world when it runs.
            FurnitureWiring.AttachTableLeaves(refs);
            return scene;
        });
        host.LoadScene("Table");
        host.MainCamera!.SetPose(TablePosition + new Vector3(-1.4f, 0.5f, 0), new Vector3(0, 90, 0));
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// The node's origin is the hinge: mesh and collider are 0.3 deep and shifted by 0.15 times
    /// side, so they reach from 0 to 0.3 on one side of it. With side 1 the 90 degree turn about X
    /// swings that reach downwards; side -1 mirrors both shift and angle, so the other leaf hangs
    /// down as well.
    /// </summary>
    static void Leaf(SceneNode table, string name, float z, float side)
    {
        var leaf = table.AddChild(name);
        leaf.LocalPosition = new Vector3(0, 0.425f, z);
        leaf.Add(new MeshShape(ShapeKind.Box, new Vector3(0.5f, 0.025f, 0.3f), new Material(new Color(120, 90, 60))) { Offset = new Vector3(0, 0.0125f, 0.15f * side) });
        leaf.Add(new BoxCollider(new Vector3(0.5f, 0.03f, 0.3f)) { Center = new Vector3(0, 0.0125f, 0.15f * side) });
        leaf.LocalEulerAngles = new Vector3(90f * side, 0, 0);
    }

    /// <summary>The leaf's free edge, in world space.</summary>
    static Vector3 FarEdge(SceneNode leaf, float side) => Vector3.Transform(new Vector3(0, 0.0125f, 0.3f * side), leaf.WorldMatrix);

    /// <summary>
    /// The collider's centre moves with the leaf, so the point has to be worked out anew before
    /// each click. `Value` throws if the projection gives no point.
    /// </summary>
    static Vector2 OnLeaf(GameHost host, string leaf) =>
        Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(host.Node(leaf).Get<BoxCollider>()!.Center, host.Node(leaf).WorldMatrix))!.Value;

    [Fact]
    public void A_click_raises_the_hanging_leaf_level_and_the_next_lowers_it_again()
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        var (hinge, hanging) = (leaf.Position, FarEdge(leaf, 1));
        var flip = leaf.Get<LeftTableLeaf>()!;
        Assert.False(flip.Raised);
        Assert.False(leaf.Get<MeshShape>()!.Static);
        // The free edge hangs 0.3 below the hinge; 0.25 leaves some slack.
        Assert.True(hanging.Y < hinge.Y - 0.25f);

        host.ClickAt(OnLeaf(host, "TableLeafL"));
        host.Frames(20);
        Assert.True(flip.Raised);
        Assert.Equal("Lup", leaf.Get<Animator>()!.CurrentState);
        var raised = FarEdge(leaf, 1);
        // Level means that the edge is only its own 0.0125 offset above the hinge and the full 0.3
        // out along Z, less a small tolerance.
        Assert.True(MathF.Abs(raised.Y - hinge.Y - 0.0125f) < 1e-3f && raised.Z > hinge.Z + 0.29f, $"raised edge at {raised}");
        Assert.Equal(hinge, leaf.Position);

        host.ClickAt(OnLeaf(host, "TableLeafL"));
        host.Frames(20);
        Assert.False(flip.Raised);
        Assert.True(Vector3.Distance(hanging, FarEdge(leaf, 1)) < 1e-3f);
    }

    [Fact]
    public void The_right_leaf_rises_at_the_other_end_with_its_own_states()
    {
        var host = Host();
        var leaf = host.Node("TableLeafR");
        host.ClickAt(OnLeaf(host, "TableLeafR"));
        host.Frames(20);
        Assert.Equal(("Rup", true), (leaf.Get<Animator>()!.CurrentState, leaf.Get<RightTableLeaf>()!.Raised));
        Assert.True(FarEdge(leaf, -1).Z < leaf.Position.Z - 0.29f);
    }

    /// <summary>
    /// The limit is exclusive: 14.9 flips the leaf, exactly 15 does not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15f, false)]
    public void Only_a_player_nearer_than_15_can_flip_a_leaf(float distance, bool flips)
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        var player = host.Node("World").AddChild("Player");
        // The player is moved along one axis only, so the distance to the leaf is the case's own
        // number.
        player.Position = leaf.Position + new Vector3(0, 0, distance);
        leaf.Get<LeftTableLeaf>()!.Player = player;

        host.ClickAt(OnLeaf(host, "TableLeafL"));

        // No frames are run before this check: `Raised` changes with the click, not at the end of
        // the swing.
        Assert.Equal(flips, leaf.Get<LeftTableLeaf>()!.Raised);
    }

    [Fact]
    public void Without_a_player_clicks_do_nothing()
    {
        var host = Host();
        var flip = host.Node("TableLeafL").Get<LeftTableLeaf>()!;
        // The host's leaves react to clicks in the other tests without further setup, so the
        // player has to be taken away here.
        flip.Player = null;
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        Assert.False(flip.Raised);
        Assert.Null(host.Node("TableLeafL").Get<Animator>()!.CurrentState);
    }

    [Fact]
    public void Two_quick_clicks_raise_and_lower_the_leaf()
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        // The second click comes without waiting out the swing, and must still reverse the leaf.
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        Assert.False(leaf.Get<LeftTableLeaf>()!.Raised);
        Assert.Equal("Ldown", leaf.Get<Animator>()!.CurrentState);
    }
}

/// <summary>The leaves in the office itself: they answer a click like every other object, outline and hand included.</summary>
public sealed class OfficeTableLeafTests
{
    [Theory]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.PostClear)]
    public void At_the_cafeteria_a_leaf_is_outlined_shows_the_hand_and_flips_on_a_click(string sceneName)
    {
        var host = Overtime.Game.Automation.HeadlessGame.Create(startScene: sceneName);
        host.Play("wait 1", "read");
        Viewpoint.CafeteriaTable.Pose.ApplyTo(host.MainCamera!);
        // Applying the pose moves only the camera, so the current viewpoint is set by hand to
        // match it.
        host.GameState.CurrentViewpoint = Viewpoint.Numbered(13);
        host.Frames(1);
        var leaf = host.Node("TableLeafL");
        var centre = Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(leaf.Get<BoxCollider>()!.Center, leaf.WorldMatrix))!.Value;

        // This frame carries a pointer position and no press, so it can change what is hovered
        // without flipping the leaf.
        host.Frame(NavFixture.Dt, new InputState { Position = centre });
        Assert.Same(leaf, host.Hovered);
        Assert.Contains(leaf, Clickable.VisibleHotspots(host));

        host.Play("tap TableLeafL");
        Assert.True(leaf.Get<LeftTableLeaf>()!.Raised);
    }
}
