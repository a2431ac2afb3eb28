using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Scenes;

/// <summary>
/// What the player must click or read at a viewpoint or in a close-up is not under the HUD: with the buttons of
/// that view, the strip, the menu button, the key hint and a banner on screen, the middle of what shows of the object
/// is clear of every UI node drawn, and so is most of the part of it that a click would reach.
/// </summary>
public sealed class HudLayoutTests
{
    /// <summary>The share of an object's visible area that the HUD may overlap: a little of a large thing, next to none of what is read.</summary>
    const float MayCover = 0.25f;
    const float MayCoverRead = 0.02f;
    const int Grid = 24;

    /// <summary>What the player reads, not only clicks: the clues, the dial, key and switch faces, the lamps.</summary>
    static bool IsRead(string name) =>
        name is "Calender" or "Sales" or "SalesNew" or "Order" or "Guidance" or "BirdPhoto" or "PCLock" or "Poster" or "TryOpen"
        || name.StartsWith("PenStand") || name.Contains("Digit") || name.StartsWith("Kinko") && name != "KinkoDoor"
        || name is "1stUp" or "1stDown" or "2ndUp" or "2ndDown" or "3rdUp" or "3rdDown" or "1stGreen0" or "3rdRed2" or "RedLight" or "GreenLight"
        || name is "Eyeblow" or "Eye" or "Mouth";

    public static TheoryData<string, string, SceneContractTests.See, string> GameCases() => SceneContractTests.GameCases();
    public static TheoryData<string, string, SceneContractTests.See, string> AddCases() => SceneContractTests.AddCases();

    [Theory]
    [MemberData(nameof(GameCases))]
    public void Game_scene_hud_leaves_what_the_player_needs_in_view(string pose, string name, SceneContractTests.See how, string state) =>
        AssertClear(GameScenes.Game, pose, name, how, state);

    [Theory]
    [MemberData(nameof(AddCases))]
    public void Post_clear_hud_leaves_what_the_player_needs_in_view(string pose, string name, SceneContractTests.See how, string state) =>
        AssertClear(GameScenes.PostClear, pose, name, how, state);

    [Theory]
    [InlineData(GameScenes.Title, "Clock TitleShade NewGameButton LoadGameButton")]
    [InlineData(GameScenes.Game, "MenuButton ScrollView HotspotHint ToLeftButton ToRightButton")]
    public void The_banner_has_its_band_to_itself(string sceneName, string names)
    {
        var host = HudScene.Load(sceneName);
        HudScene.ShowButtonsOf(host, "V3");
        var drawn = HudScene.DrawnRects(host);
        var banner = drawn.Single(d => d.Name == "AdBanner").Rect;
        foreach (var name in names.Split(' '))
        {
            var rect = drawn.Single(d => d.Name == name).Rect;
            Assert.True(rect.Intersect(banner) is { Width: 0 } or { Height: 0 }, $"{name} {rect} lies under the banner {banner}");
        }
    }

    /// <summary>An item taken at another viewpoint is wholly out of this one's frame, not a cut-off sliver at its edge.</summary>
    [Theory]
    [InlineData("V11", "MetalDetector")]
    public void An_item_taken_elsewhere_is_wholly_out_of_the_frame(string pose, string name)
    {
        var host = HudScene.Load(GameScenes.Game);
        var camera = OfficeScene.PlaceCamera(host, CameraPoses.All[pose]);
        var frame = new System.Drawing.RectangleF(0, 0, ReferenceCanvas.Width, ReferenceCanvas.Height);
        var inFrame = ShapeCorners(OfficeScene.World(host).Need(name))
            .Select(c => Projection.WorldToCanvas(camera, c)).OfType<Vector2>().Where(p => frame.Contains(p.X, p.Y)).ToList();
        Assert.True(inFrame.Count == 0, $"from {pose} {name} shows at {string.Join(", ", inFrame.Take(3))}");
    }

    static void AssertClear(string sceneName, string pose, string name, SceneContractTests.See how, string state)
    {
        var host = HudScene.Load(sceneName);
        var node = OfficeScene.World(host).FindDescendant(name)!;
        foreach (var word in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            OfficeScene.Apply(host, word);
        }
        for (var n = node; n is not null; n = n.Parent)
        {
            n.SetActive(true);
        }
        var camera = OfficeScene.PlaceCamera(host, CameraPoses.All[pose]);
        HudScene.ShowButtonsOf(host, pose);
        var hud = HudScene.DrawnRects(host);
        Assert.True(sceneName != GameScenes.Game || hud.Any(r => r.Name == "AdBanner"), "the game scene shows no banner");

        var visible = VisibleSamples(host, camera, node, how == SceneContractTests.See.Seen);
        Assert.True(visible.Count > 0, $"{name} cannot be seen from {pose}");
        // The middle of what shows of it, where a player clicks.
        var centre = new Vector2(visible.Average(p => p.X), visible.Average(p => p.Y));
        var overCentre = hud.FirstOrDefault(r => r.Rect.Contains(centre));
        Assert.True(overCentre is null, $"from {pose} the middle of {name} {centre} is under {overCentre?.Name}");

        var covered = visible.Count(p => hud.Any(r => r.Rect.Contains(p)));
        float share = covered / (float)visible.Count;
        var worst = hud.MaxBy(r => visible.Count(p => r.Rect.Contains(p)));
        Assert.True(share <= (IsRead(name) ? MayCoverRead : MayCover), $"from {pose} {share:P0} of {name} is under the HUD, most of it under {worst?.Name}");
    }

    /// <summary>Points of the object's projected outline where it shows: where a click hits it, or for a shape without a collider, all of it.</summary>
    static List<Vector2> VisibleSamples(GameHost host, SceneNode camera, SceneNode node, bool seenOnly)
    {
        var corners = node.GetAll<BoxCollider>().SelectMany(c => Picking.Corners(node, c)).ToList();
        bool picked = corners.Count > 0 && !seenOnly;
        if (corners.Count == 0 || seenOnly)
        {
            corners = ShapeCorners(node).ToList();
        }
        var points = corners.Select(c => Projection.WorldToCanvas(camera, c)).OfType<Vector2>().ToList();
        float minX = Math.Clamp(points.Min(p => p.X), 0, ReferenceCanvas.Width - 1), maxX = Math.Clamp(points.Max(p => p.X), 0, ReferenceCanvas.Width - 1);
        float minY = Math.Clamp(points.Min(p => p.Y), 0, ReferenceCanvas.Height - 1), maxY = Math.Clamp(points.Max(p => p.Y), 0, ReferenceCanvas.Height - 1);
        var samples = new List<Vector2>();
        for (int i = 0; i <= Grid; i++)
        {
            for (int j = 0; j <= Grid; j++)
            {
                var p = new Vector2(minX + (maxX - minX) * i / Grid, minY + (maxY - minY) * j / Grid);
                if (!picked || host.PickAt(p)?.Node == node)
                {
                    samples.Add(p);
                }
            }
        }
        return samples;
    }

    static IEnumerable<Vector3> ShapeCorners(SceneNode node)
    {
        foreach (var shape in node.SelfAndDescendants().Where(n => n.ActiveInHierarchy).SelectMany(n => n.GetAll<MeshShape>().Select(s => (n, s))))
        {
            var h = shape.s.Size * 0.5f;
            for (int i = 0; i < 8; i++)
            {
                var local = shape.s.Offset + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                yield return Vector3.Transform(local, shape.n.WorldMatrix);
            }
        }
    }
}
