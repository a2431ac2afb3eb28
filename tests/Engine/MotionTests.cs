/*
 * Checks that a node's own state jumps at once while its drawn matrix and drawn visibility catch
 * up over the motion's time. World builds one box with a motion and runs the first frame, so a
 * test's changes come after the scene has started, except those passed as setUp. Run then advances
 * by fixed frames, and the tests compare the drawn state with positions worked out by hand.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>A drawn change follows the node's new state over its motion's time, while the node itself changes at once.</summary>
public class MotionTests
{
    const float Frame = 0.1f;
    static readonly PoseOffset Sunk = new(Move: new Vector3(0, -2, 0));

    /// <summary>A box ahead of the camera with a half-second motion; <paramref name="setUp"/> runs in the first frame's start.</summary>
    static (GameHost Host, SceneNode Box) World(Action<SceneNode>? setUp = null)
    {
        SceneNode box = null!;
        var host = Fixtures.Host(scene =>
        {
            box = Fixtures.Box(scene.Root, "Box", new Vector3(0, 0, 5));
            // With linear easing each 0.1 s frame covers a fifth of the 0.5 s, which is what the
            // expected numbers in the tests rest on.
            box.Add(new Motion(0.5f, appear: Sunk, vanish: Sunk, ease: t => t));
            box.Add(new StartStep(() => setUp?.Invoke(box)));
        });
        host.Frame(Frame, new InputState());
        return (host, box);
    }

    sealed class StartStep(Action act) : Behaviour
    {
        public override void Start() => act();
    }

    static Vector3 DrawnAt(SceneNode node) => node.DrawnLocalMatrix.Translation;

    static void Run(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Frame(Frame, new InputState());
        }
    }

    [Fact]
    public void A_new_pose_is_final_for_picking_at_once_and_drawn_on_its_way_until_the_motion_ends()
    {
        var (host, box) = World();
        box.LocalPosition = new Vector3(2, 0, 5);
        Assert.Equal(new Vector3(2, 0, 5), box.LocalPosition);

        Run(host, 2);
        // Two of five frames are 0.4 of the way from x = 0 to x = 2, so x = 0.8.
        Assert.Equal(new Vector3(0.8f, 0, 5), DrawnAt(box), new Vector3Comparer());
        var before = host.Changes.Current.Scene;
        Run(host, 1);
        Assert.True(host.Changes.Current.Scene > before, "a running motion redraws the 3D view every frame");

        // Frames four and five end the motion. It must then leave host.Motions, and one more frame
        // must leave the scene's version alone.
        Run(host, 2);
        Assert.Equal(box.LocalMatrix, box.DrawnLocalMatrix);
        Assert.Equal(0, host.Motions.Count);
        before = host.Changes.Current.Scene;
        Run(host, 1);
        Assert.Equal(before, host.Changes.Current.Scene);
    }

    [Fact]
    public void A_hidden_node_is_gone_for_picking_at_once_but_drawn_going_out_and_a_shown_one_comes_back_from_where_it_was()
    {
        var (host, box) = World();
        box.SetActive(false);
        Assert.Null(host.PickAt(Fixtures.Centre));
        Run(host, 2);
        Assert.True(box.DrawnActive);
        Assert.Equal(new Vector3(0, -0.8f, 5), DrawnAt(box), new Vector3Comparer());

        box.SetActive(true);
        Assert.Equal(box, host.PickAt(Fixtures.Centre)?.Node);
        Run(host, 1);
        // The return starts from the drawn -0.8, not from the full -2 of Sunk: one frame takes off
        // a fifth, leaving -0.8 * 0.8 = -0.64.
        Assert.Equal(new Vector3(0, -0.64f, 5), DrawnAt(box), new Vector3Comparer());
        Run(host, 5);
        Assert.Equal(box.LocalMatrix, box.DrawnLocalMatrix);

        box.SetActive(false);
        Run(host, 5);
        Assert.False(box.DrawnActive);
    }

    [Fact]
    public void What_the_scene_sets_up_in_its_first_frame_is_drawn_as_it_is()
    {
        // This runs in a start step, inside the first frame, where a move and a hide must take
        // effect without starting a motion.
        var (host, box) = World(b =>
        {
            b.LocalPosition = new Vector3(1, 0, 5);
            b.SetActive(false);
        });
        Assert.Equal(0, host.Motions.Count);
        Assert.False(box.DrawnActive);
        Assert.Equal(box.LocalMatrix, box.DrawnLocalMatrix);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which only a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
