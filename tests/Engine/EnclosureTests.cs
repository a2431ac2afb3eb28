/*
 * Builds a cupboard with a swinging door, a lid that vanishes upwards and a cup inside, then steps
 * the host frame by frame to see when its Enclosure counts as sealed. The answer must follow what
 * is drawn, not what was last ordered: a door told to shut stays unsealed until its motion ends.
 * Each test changes a closure and then runs frames, since the drawn pose only moves on with them.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>A container's contents are out of sight only while every closure is drawn shut.</summary>
public class EnclosureTests
{
    const float Frame = 0.1f;

    static (GameHost Host, SceneNode Door, SceneNode Lid, Enclosure Shut) World()
    {
        // The scene callback below fills these in while the host is being built.
        SceneNode door = null!, lid = null!;
        Enclosure shut = null!;
        var host = Fixtures.Host(scene =>
        {
            var cupboard = Fixtures.Box(scene.Root, "Cupboard", new Vector3(0, 0, 5));
            door = Fixtures.Box(cupboard, "Door", new Vector3(0, 0, -0.5f), 0.1f);
            door.Add(new Motion(0.5f));
            lid = Fixtures.Box(cupboard, "Lid", new Vector3(0, 0.5f, 0), 0.1f);
            lid.Add(new Motion(0.5f, vanish: new PoseOffset(Move: new Vector3(0, 1, 0))));
            shut = new Enclosure(door, lid).Holds(Fixtures.Box(cupboard, "Cup", Vector3.Zero, 0.2f));
        });
        // One frame passes before a test touches anything, so each starts from a drawn, shut
        // cupboard.
        host.Frame(Frame, new InputState());
        return (host, door, lid, shut);
    }

    static void Run(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Frame(Frame, new InputState());
        }
    }

    [Fact]
    public void A_door_unseals_from_the_first_frame_of_its_swing_until_it_is_drawn_shut_again()
    {
        var (host, door, _, shut) = World();
        Assert.True(shut.Sealed);

        door.Turn(new Vector3(0, 90, 0));
        Run(host, 1);
        Assert.False(shut.Sealed);
        // Eleven frames of 0.1 outlast the 0.5 motion, so the door now stands open at rest.
        Run(host, 10);
        Assert.False(shut.Sealed);

        door.Turn(new Vector3(0, -90, 0));
        Run(host, 1);
        Assert.False(shut.Sealed);
        // With the frame above this makes 0.6, just past the 0.5 the swing takes.
        Run(host, 5);
        Assert.True(shut.Sealed, "a pose turned back rounds a little differently from the built one");
    }

    [Fact]
    public void A_lid_taken_off_unseals_while_it_is_still_drawn_on_its_way_out_and_after()
    {
        var (host, _, lid, shut) = World();
        lid.SetActive(false);
        Run(host, 1);
        Assert.True(lid.DrawnActive);
        Assert.False(shut.Sealed);
        Run(host, 10);
        Assert.False(lid.DrawnActive);
        // A closure that is gone counts as open, although nothing is moving any more.
        Assert.False(shut.Sealed);
    }
}
