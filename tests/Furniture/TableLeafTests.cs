using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Furniture;
using Overtime.Game.Scenes;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Furniture;

[Collection("Statics")]
public sealed class TableLeafTests
{
    static readonly Vector3 TablePosition = new(-2.6f, 0, 3.5f);

    public TableLeafTests() => GameStatics.Reset();

    /// <summary>A table whose left leaf hangs at its west side and whose right leaf was built level at its east side.</summary>
    static GameHost Host()
    {
        var host = new GameHost(new HostServices());
        host.Register("Table", _ =>
        {
            var scene = new Scene("Table");
            var refs = SceneRefs.Create(scene);
            var table = refs.World.AddChild("Table");
            table.LocalPosition = TablePosition;
            var material = new Material(new Color(120, 90, 60));
            table.AddChild("TableLeafL").Add(new MeshShape(ShapeKind.Box, new Vector3(0.03f, 0.3f, 0.8f), material));
            table.FindDescendant("TableLeafL")!.LocalPosition = new Vector3(-0.415f, 0.3f, 0);
            table.AddChild("TableLeafR").Add(new MeshShape(ShapeKind.Box, new Vector3(0.3f, 0.03f, 0.8f), material));
            table.FindDescendant("TableLeafR")!.LocalPosition = new Vector3(0.55f, 0.435f, 0);
            FurnitureWiring.Attach(refs);
            return scene;
        });
        host.LoadScene("Table");
        host.MainCamera!.SetPose(TablePosition + new Vector3(-0.8f, 0.5f, -1.5f), new Vector3(0, 0, 0));
        host.Frames(1);
        return host;
    }

    static Vector2 OnLeaf(GameHost host, string leaf) => Projection.WorldToCanvas(host.MainCamera!, host.Node(leaf).Position)!.Value;

    [Fact]
    public void A_click_raises_the_hanging_leaf_level_and_the_next_lowers_it_again()
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        var (built, builtRotation) = (leaf.LocalPosition, leaf.LocalRotation);
        var flip = leaf.Get<TableFlipL>()!;
        Assert.False(flip.open);
        Assert.False(leaf.Get<MeshShape>()!.Static);

        host.ClickAt(OnLeaf(host, "TableLeafL"));
        host.Frames(20);
        Assert.True(flip.open);
        Assert.Equal("Lup", leaf.Get<Animator>()!.CurrentState);
        // Level with the hinge (0.45 high, at the table's west edge) and reaching outwards.
        Assert.InRange(leaf.LocalPosition.Y, 0.42f, 0.45f);
        Assert.InRange(leaf.LocalPosition.X, -0.6f, -0.5f);

        host.ClickAt(OnLeaf(host, "TableLeafL"));
        host.Frames(20);
        Assert.False(flip.open);
        Assert.True(Vector3.Distance(built, leaf.LocalPosition) < 1e-4f);
        Assert.True(MathF.Abs(Quaternion.Dot(builtRotation, leaf.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_leaf_built_level_starts_down_and_rises_to_where_it_was_built()
    {
        var host = Host();
        var leaf = host.Node("TableLeafR");
        Assert.InRange(leaf.LocalPosition.Y, 0.25f, 0.35f);
        Assert.False(leaf.Get<TableFlipR>()!.open);

        leaf.Get<TableFlipR>()!.FlipR!.Play("Rup");
        host.Frames(20);
        Assert.True(Vector3.Distance(new Vector3(0.55f, 0.435f, 0), leaf.LocalPosition) < 1e-3f);
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15f, false)]
    public void Only_a_player_nearer_than_15_can_flip_a_leaf(float distance, bool flips)
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        var player = host.Node("World").AddChild("Player");
        player.Position = leaf.Position + new Vector3(0, 0, distance);
        leaf.Get<TableFlipL>()!.Player = player;

        host.ClickAt(OnLeaf(host, "TableLeafL"));

        Assert.Equal(flips, leaf.Get<TableFlipL>()!.open);
    }

    [Fact]
    public void Without_a_player_clicks_do_nothing()
    {
        var host = Host();
        var flip = host.Node("TableLeafL").Get<TableFlipL>()!;
        flip.Player = null;
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        Assert.False(flip.open);
        Assert.Null(host.Node("TableLeafL").Get<Animator>()!.CurrentState);
    }

    [Fact]
    public void Two_quick_clicks_raise_and_lower_the_leaf()
    {
        var host = Host();
        var leaf = host.Node("TableLeafL");
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        host.ClickAt(OnLeaf(host, "TableLeafL"));
        Assert.False(leaf.Get<TableFlipL>()!.open);
        Assert.Equal("Ldown", leaf.Get<Animator>()!.CurrentState);
    }
}
