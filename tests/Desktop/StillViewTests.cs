/*
 * Checks when the cached still layer counts as out of date, by comparing StillView values built
 * from a small scene in a headless host. Each test makes its own World, which keeps one mesh batch
 * and one ViewContents for its whole life and builds a StillView at each call of Frame. Equal
 * values mean that the layer can stay, and unequal ones that it is drawn again. Where two values
 * differ, Difference narrows the redraw to a patch of the screen, or returns null when the whole
 * layer must go.
 */
using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Overtime.Tests.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;
using Material = Overtime.Engine.Material;

namespace Overtime.Tests.Desktop;

/// <summary>
/// What the still layer is kept for, with the GPU left out: every kind of change to the still part of the view makes
/// the view differ, so the layer is drawn again; the frames of a motion leave it the same, so it is not.
/// </summary>
public class StillViewTests
{
    /// <summary>
    /// All boxes start in Wood, so a case that assigns Paint changes the colour for certain.
    /// </summary>
    static readonly Material Wood = new(new Color(120, 80, 50));
    static readonly Material Paint = new(new Color(200, 200, 190));

    public sealed class World
    {
        /// <summary>
        /// The upload delegate returns a mesh with nothing but a vertex count and the unload
        /// delegate does nothing, so the batch works without a window or GPU.
        /// </summary>
        readonly StaticBatch batch = new(new ShapeMeshes(), v => [new Mesh { VertexCount = v.Count }], _ => { });
        readonly ViewContents contents;

        public World()
        {
            contents = new ViewContents(batch);
            Host = Fixtures.Host(scene =>
            {
                Box(scene, "Wall", new Vector3(0, 0, 6), true);
                // The lamp's node carries both a box and a light, so switching the node off takes
                // both out of the view.
                Box(scene, "Lamp", new Vector3(1, 0, 5), false).Add(new PointLight(new Color(255, 240, 200), 1f, 4f));
                var fridge = Box(scene, "Fridge", new Vector3(-1, 0, 5), false);
                var door = Box(scene, "Door", new Vector3(-1, 0, 4.4f), false);
                door.Add(new Motion(0.5f));
                var milk = Box(scene, "Milk", new Vector3(-1, 0, 5), false);
                // The milk stands where the fridge does and is tied to the door's enclosure, so
                // its visibility follows the door: hidden while that is shut, shown once it opens
                // or goes.
                milk.Add(new Enclosed(new Enclosure(door)));
                fridge.Add(new WorldText("冷蔵庫", 0.1f, Color.White));
            });
            Host.Frame(0.1f, new InputState());
        }

        public GameHost Host { get; }
        public SceneNode Door => Node("Door");

        public SceneNode Node(string name) => Host.FindAny(name)!;

        static SceneNode Box(Scene scene, string name, Vector3 at, bool merged)
        {
            var node = scene.Root.AddChild(name);
            node.LocalPosition = at;
            node.Add(new MeshShape(ShapeKind.Box, new Vector3(0.5f), Wood) { Static = merged });
            return node;
        }

        /// <summary>
        /// View comes before projection because System.Numerics multiplies row vectors. The area is
        /// the same 1280x720 that Frame keys, so patches come out in the pixels of that window.
        /// </summary>
        public ScreenBounds Bounds
        {
            get
            {
                var camera = Host.MainCamera!;
                return new ScreenBounds(View3D.View(camera) * View3D.Projection(camera.Get<Camera>()!), new PixelArea(0, 0, 1280, 720), 720);
            }
        }

        /// <summary>A frame, and the still part of its view as the renderer would key it.</summary>
        public StillView Frame()
        {
            // Each call moves the game on by 0.1 seconds, so two calls compare two moments and not
            // one frame read twice. Collect has to follow the host's frame to gather what that
            // frame left, and the batch's version is read after it.
            Host.Frame(0.1f, new InputState());
            contents.Collect(Host);
            var camera = Host.MainCamera!;
            return new StillView(Host.CurrentScene!, (1280, 720), new PixelArea(0, 0, 1280, 720), View3D.View(camera), View3D.Projection(camera.Get<Camera>()!), batch.Version, contents);
        }
    }

    /// <summary>
    /// Each action runs once on a World of its own, so a case may leave the scene changed without
    /// touching the others.
    /// </summary>
    public static TheoryData<string, Action<World>> StillChanges => new()
    {
        { "a merged shape moves", w => w.Node("Wall").LocalPosition += new Vector3(0.2f, 0, 0) },
        { "a merged shape is painted", w => w.Node("Wall").Get<MeshShape>()!.Material = Paint },
        { "a shape at rest is painted", w => w.Node("Lamp").Get<MeshShape>()!.Material = Paint },
        { "a shape at rest grows", w => w.Node("Lamp").Get<MeshShape>()!.Size = Vector3.One },
        { "a shape at rest is set elsewhere", w => w.Node("Lamp").LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0) },
        { "an item is taken", w => w.Node("Lamp").SetActive(false) },
        { "an item is put down", w => w.Host.CurrentScene!.Root.AddChild("Cup").Add(new MeshShape(ShapeKind.Cylinder, new Vector3(0.1f), Paint)) },
        { "a light is switched", w => w.Node("Lamp").Get<PointLight>()!.Intensity = 0.2f },
        { "the room's light changes", w => w.Host.CurrentScene!.Lighting.Ambient = new Color(10, 10, 10) },
        { "the camera turns", w => w.Host.MainCamera!.Turn(new Vector3(0, 10, 0)) },
        { "a closed fridge's door goes, what it hid shows", w => w.Door.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(StillChanges))]
    public void Every_change_to_the_still_part_draws_the_layer_again(string change, Action<World> make)
    {
        var world = new World();
        var before = world.Frame();
        // An untouched scene must give equal views first; without this, a view that differed on
        // every frame would pass the last assertion whatever the change did.
        Assert.Equal(before, world.Frame());
        make(world);
        Assert.False(before.Equals(world.Frame()), change);
    }

    [Fact]
    public void A_motion_draws_the_layer_again_as_it_starts_and_ends_but_not_on_its_way()
    {
        var world = new World();
        var resting = world.Frame();
        world.Door.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.5f, 0, 0);
        var starting = world.Frame();
        Assert.False(resting.Equals(starting), "the door leaves the still part (and the milk shows)");
        Assert.True(world.Host.Motions.Count > 0);
        // The motion has to outlast these two frames as well: were it to end within them, the door
        // would rejoin the still part and the equality would fail.
        Assert.Equal(starting, world.Frame());
        Assert.Equal(starting, world.Frame());
        while (world.Host.Motions.Count > 0)
        {
            world.Frame();
        }
        Assert.False(starting.Equals(world.Frame()), "the door at rest is part of the still part again");
    }

    [Fact]
    public void A_shape_at_rest_that_changes_draws_the_layer_again_only_where_it_was_and_is()
    {
        var world = new World();
        var before = world.Frame();
        world.Node("Fridge").LocalPosition += new Vector3(-0.3f, 0, 0);
        // The newer view is asked and the older one passed in. The lower limit of 1 on the patch's
        // right edge rules out a patch that ends at or beyond the window's left side.
        var patch = world.Frame().Difference(before, world.Bounds);
        Assert.NotNull(patch);
        // The fridge stands left of the middle, the lamp right of it: only the fridge's side is drawn again.
        Assert.InRange(patch.Value.Right, 1, 640);

        // A fresh baseline taken after the fridge's move, so that the next difference holds the
        // light's change alone.
        var moved = world.Frame();
        // A light reaches everything: the whole layer.
        world.Node("Lamp").Get<PointLight>()!.Intensity = 0.3f;
        Assert.Null(world.Frame().Difference(moved, world.Bounds));
    }
}
