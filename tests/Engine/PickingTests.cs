/*
 * Checks the path from a canvas point to what it hits: a ray through the camera finds the nearest
 * active collider, and UI buttons get the press before the scene does. Where a test needs a canvas
 * point over a 3D position, it gets it from Projection.WorldToCanvas, so picking and projection
 * have to agree. The hotspot test builds on the same scene setup to check which nodes are offered
 * and hovered.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>What a click hits: colliders in 3D and UI buttons over them.</summary>
public class PickingTests
{
    [Fact]
    public void The_nearest_active_collider_wins_and_empty_space_hits_nothing()
    {
        SceneNode near = null!, far = null!, hidden = null!;
        var host = Fixtures.Host(scene =>
        {
            far = Fixtures.Box(scene.Root, "Far", new Vector3(0, 0, 8));
            // It is closer than Near, so it would win the pick if inactive nodes were not skipped.
            hidden = Fixtures.Box(scene.Root, "Hidden", new Vector3(0, 0, 3));
            hidden.SetActive(false);
            near = Fixtures.Box(scene.Root, "Near", new Vector3(0, 0, 5));
        });
        Assert.Equal(near, host.PickAt(Fixtures.Centre)?.Node);

        near.SetActive(false);
        Assert.Equal(far, host.PickAt(Fixtures.Centre)?.Node);

        // This is close to the canvas corner, far from the boxes, which all sit on the camera's
        // axis.
        Assert.Null(host.PickAt(new Vector2(5, 5)));
    }

    [Fact]
    public void Rotated_and_scaled_colliders_are_hit_where_they_are_drawn()
    {
        SceneNode slab = null!;
        var host = Fixtures.Host(scene =>
        {
            var parent = scene.Root.AddChild("Parent");
            parent.LocalPosition = new Vector3(0, 0, 6);
            parent.LocalScale = new Vector3(2, 1, 1);
            parent.LocalEulerAngles = new Vector3(0, 0, 90);
            slab = parent.AddChild("Slab");
            // The parent's scale doubles the length to 2 and its turn stands it upright, so the
            // slab reaches 1 up and down but only 0.05 to each side. The point 0.4 above the
            // centre is therefore inside and the one 0.4 beside it outside; without the turn the
            // results would swap.
            slab.Add(new BoxCollider(new Vector3(1f, 0.1f, 0.1f)));
        });
        // The slab is long along x, turned 90 degrees about z: it now stands upright.
        var cam = host.MainCamera!;
        var above = Projection.WorldToCanvas(cam, new Vector3(0, 0.4f, 6))!.Value;
        var beside = Projection.WorldToCanvas(cam, new Vector3(0.4f, 0, 6))!.Value;
        Assert.Equal(slab, host.PickAt(above)?.Node);
        Assert.Null(host.PickAt(beside));
    }

    [Fact]
    public void A_point_projected_to_the_canvas_casts_a_ray_back_through_it()
    {
        var host = Fixtures.Host(scene => { });
        var cam = host.MainCamera!;
        cam.SetPose(new Vector3(1, 0.8f, -1.75f), new Vector3(-180, -100, 180));
        var point = new Vector3(2.3f, 0.6f, -1.2f);
        var canvas = Projection.WorldToCanvas(cam, point)!.Value;
        var ray = Projection.CanvasRay(cam, canvas);
        var toPoint = Vector3.Normalize(point - ray.Origin);
        // A dot product of unit vectors above 0.99999 allows about a quarter of a degree between
        // the directions.
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);
        // A point behind the camera has no place on the canvas, so the projection gives null;
        // callers must check before using Value.
        Assert.Null(Projection.WorldToCanvas(cam, cam.Position - cam.Forward));
    }

    [Fact]
    public void Ui_buttons_take_the_press_before_the_scene_behind_them()
    {
        var journal = new List<string>();
        int pressed = 0;
        var host = Fixtures.Host(scene =>
        {
            Fixtures.Box(scene.Root, "Target", new Vector3(0, 0, 5)).Add(new Probe("t", journal));
            var button = scene.Canvas.AddChild("Button");
            button.Add(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50)));
            button.Add(new UiButton { OnClick = () => pressed++ });
        });
        host.Frame(0.033f, Fixtures.Click(Fixtures.Centre));
        Assert.Equal(1, pressed);
        Assert.DoesNotContain("t.tap", journal);

        // A button that cannot be pressed still covers the scene: its action does not run, and the
        // tap does not fall through to the box either.
        host.FindAny("Button")!.Get<UiButton>()!.Pressable = false;
        host.Frame(0.033f, Fixtures.Click(Fixtures.Centre));
        Assert.Equal(1, pressed);
        Assert.DoesNotContain("t.tap", journal);
    }
}

/// <summary>Which objects count as hotspots.</summary>
public class ClickableTests
{
    sealed class Silent : Behaviour;

    [Fact]
    public void Only_visible_objects_with_a_tap_step_are_hotspots()
    {
        var journal = new List<string>();
        var host = Fixtures.Host(scene =>
        {
            Fixtures.Box(scene.Root, "Tappable", new Vector3(-1, 0, 5)).Add(new Probe("t", journal));
            Fixtures.Box(scene.Root, "Decor", new Vector3(1, 0, 5)).Add(new Silent());
            // The straight line from the camera to Hidden's centre passes through this wall: it
            // enters the underside at y = 1.25, z = 3. Hidden has a tap step, so only being
            // covered keeps it off the list.
            Fixtures.Box(scene.Root, "Wall", new Vector3(0, 2, 3), 1.5f);
            Fixtures.Box(scene.Root, "Hidden", new Vector3(0, 2.5f, 6)).Add(new Probe("h", journal));
        });
        Assert.Equal(["Tappable"], Clickable.VisibleHotspots(host).Select(n => n.Name));

        var over = Projection.WorldToCanvas(host.MainCamera!, new Vector3(-1, 0, 5))!.Value;
        // The pointer is only placed here, not pressed, so hovering must work without a tap.
        host.Frame(0.033f, new InputState { Position = over });
        Assert.Equal("Tappable", host.Hovered?.Name);
    }
}
