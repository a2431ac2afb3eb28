/*
 * Compares three things for an object: whether it is outlined, whether it becomes the hovered node
 * under the pointer, and whether a click at its centre changes the game. Reachable picks the
 * objects worth trying in a given state, and Snapshot turns the game into text, so that any
 * difference counts as an answer. A click can alter the state for good, so the main test replays
 * At for each object and works from names, not from nodes of another host.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The outline and the hand show exactly what a click at that spot would answer, here and now.</summary>
public sealed class HotspotAnswerTests
{
    /// <summary>The game scene reached by clicks from a stored state, with nothing open.</summary>
    static GameHost At(string state)
    {
        // Each host registers its own sound player.
        var host = HeadlessGame.Create(startScene: GameScenes.Game);
        // The flag has to be stored before the first frames run, because the script that follows
        // expects the tutorial's opening message to read.
        if (state == "tutorial")
        {
            host.Prefs.SetInt(SaveKeys.IsTutorial, 1);
        }
        host.Play("wait 2");
        host.Play(state switch
        {
            "tutorial" => ["read"],
            "viewpoint 3" => ["press ToLeftButton", "expect cut 3"],
            "viewpoint 5" => ["press ToLeftButton", "press ToLeftButton", "expect cut 5"],
            "desk close-up" => ["tap KiritaniDesk", "expect cut 99"],
            _ => ["expect cut 1"],
        });
        Assert.False(host.GameState.MessageShowing);
        return host;
    }

    /// <summary>Everything a click could change that a player would notice.</summary>
    static string Snapshot(GameHost host)
    {
        // The hotspot layer and its outlines are left out, so a change in the highlighting itself
        // doesn't pass for an answer to the click.
        var store = (MemoryPreferenceStore)host.Prefs;
        var nodes = host.Roots.SelectMany(r => r.SelfAndDescendants()).Where(n => n.Name != "HotspotLayer" && !n.Name.StartsWith("HotspotOutline"))
            .Select(n => $"{n.Name}:{n.ActiveSelf}:{n.LocalPosition}:{n.LocalRotation}");
        // The entries are sorted by key to keep the text independent of the store's order. Sounds
        // go in as a count, so a click that only makes a noise still registers.
        return string.Join("|", [
            $"{host.GameState.CurrentViewpoint?.Number}", host.GameState.MessageShowing.ToString(), ((RecordingAudio)host.Audio).Played.Count.ToString(),
            .. store.AllInts.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"),
            .. store.AllStrings.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"),
            .. nodes]);
    }

    /// <summary>
    /// Throws when the centre has no projection; the names tried come from Reachable, which has
    /// already required one.
    /// </summary>
    static Vector2 Centre(GameHost host, SceneNode node) =>
        Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(node.Get<BoxCollider>()!.Center, node.WorldMatrix))!.Value;

    /// <summary>Objects with a tap step whose projected centre a click reaches, outlined or not.</summary>
    static List<string> Reachable(GameHost host) =>
        host.CurrentScene!.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.Get<BoxCollider>() is not null && n.GetAll<Behaviour>().Any())
            .Where(n => Projection.WorldToCanvas(host.MainCamera!, Vector3.Transform(n.Get<BoxCollider>()!.Center, n.WorldMatrix)) is { } p
                && Projection.IsOnCanvas(p) && UiHitTest.TopmostAt(host, p) is null && host.PickAt(p)?.Node == n)
            .Select(n => n.Name).Distinct().ToList();

    [Theory]
    [InlineData("viewpoint 1")]
    [InlineData("viewpoint 3")]
    [InlineData("viewpoint 5")]
    [InlineData("desk close-up")]
    [InlineData("tutorial")]
    public void An_object_is_outlined_and_shows_the_hand_exactly_when_a_click_on_it_answers(string state)
    {
        var names = Reachable(At(state));
        // Without this the loop could run zero times and the test pass with nothing checked.
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var host = At(state);
            var node = host.CurrentScene!.Root.SelfAndDescendants().First(n => n.Name == name && n.ActiveInHierarchy && n.Get<BoxCollider>() is not null);
            var at = Centre(host, node);
            // Read before the pointer moves and before the click, while the object is still in the
            // state being judged.
            bool outlined = Clickable.VisibleHotspots(host).Contains(node);
            host.Frame(NavFixture.Dt, new InputState { Position = at });
            Assert.Equal(outlined, host.Hovered == node);

            // Taken after the hover frame, so whatever hovering changes is in both snapshots and
            // only the click can make them differ.
            var before = Snapshot(host);
            host.ClickAt(at);
            host.Frames(3);
            bool answered = Snapshot(host) != before;
            // Measures the object's bounds on the canvas against a share of the whole canvas area.
            bool backdrop = Clickable.CanvasBounds(host.MainCamera!, node) is { } r && r.Width * r.Height >= Clickable.BackdropShare * ReferenceCanvas.Width * ReferenceCanvas.Height;
            // An object that answers without an outline is accepted only if it is backdrop-sized.
            // One that is outlined but does nothing fails at any size.
            Assert.True(outlined == answered || (backdrop && !outlined), $"{state}: {name} is {(outlined ? "" : "not ")}outlined but a click {(answered ? "answers" : "does nothing")}");
        }
    }

    [Theory]
    [InlineData("desk close-up", "EyeDrop KiritaniDesk", "KiritaniDrawer Calender")]
    [InlineData("tutorial", "KiritaniDesk EyeDrop", "CopyMachine Shelf01")]
    public void What_cannot_answer_here_is_not_outlined(string state, string notOutlined, string outlined)
    {
        var host = At(state);
        var shown = Clickable.VisibleHotspots(host).Select(n => n.Name).ToList();
        // Both lists are names separated by spaces. The second guards against a state in which
        // nothing is outlined, where the first check would pass by itself.
        Assert.All(notOutlined.Split(' '), n => Assert.DoesNotContain(n, shown));
        Assert.All(outlined.Split(' '), n => Assert.Contains(n, shown));
    }
}
