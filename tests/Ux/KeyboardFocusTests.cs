/*
 * Plays the game scene by keyboard and checks the focus ring: the order of its stops, what a press
 * on it does, and when it disappears and returns. Scripted steps bring the game to a place, Press
 * sends a single key, and the result is read from the focused node, the viewpoint number and the
 * stored item. FocusTargets.Collect supplies the expected stops, so the tests compare the ring's
 * actual path with that list. Further tests cover grouped parts, drawing order over an ad, and the
 * verbs allowed in the keyboard scripts.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game;
using Overtime.Game.Ads;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Scenes;
using Overtime.Game.Tables;
using Overtime.Game.Ui;
using Overtime.Tests.Navigation;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.Ux;

/// <summary>The focus ring of keyboard play on the real game scene: what it goes round, how it presses, when it goes.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>The game after New Game with the opening read, at viewpoint 1.</summary>
    static GameHost Opened()
    {
        var host = HeadlessGame.Create();
        host.Play("press NewGameButton", "read");
        return host;
    }

    /// <summary>
    /// The layer must exist, or this throws; a null Focused beneath it means only that no ring is
    /// up.
    /// </summary>
    static KeyboardFocus Focus(GameHost host) => host.Node(FocusUi.LayerName).Get<KeyboardFocus>()!;

    static string? Focused(GameHost host) => Focus(host).Focused?.Name;

    static void Press(GameHost host, Key key, bool shift = false)
    {
        var input = new InputState();
        input.Press(key);
        if (shift)
        {
            // Shift is held and not pressed, so the only key that goes down in this frame is the
            // one under test.
            input.Hold(Key.Shift);
        }
        host.Frame(NavFixture.Dt, input);
        // A frame with no keys releases the key, so two calls in a row count as two presses.
        host.Frames(1);
    }

    [Fact]
    public void Tab_goes_once_round_the_outlined_hotspots_in_reading_order_then_the_buttons_and_shift_tab_goes_back()
    {
        var host = Opened();
        var targets = FocusTargets.Collect(host);
        var hotspots = Clickable.VisibleHotspots(host).Select(n => n.Name).ToHashSet();

        var visited = new List<string>();
        // Runs one Tab more than there are targets: with 8 targets there are 9 presses, and
        // visited[8] must equal visited[0].
        for (int i = 0; i <= targets.Count; i++)
        {
            Press(host, Key.Tab);
            visited.Add(Focused(host)!);
        }

        Assert.Equal(targets.Select(t => t.Node.Name), visited.Take(targets.Count));
        Assert.Equal(visited[0], visited[^1]);
        // Compares sets, because the order was checked above. It holds because here each outlined
        // hotspot is a stop of its own; where parts are grouped, there would be fewer stops than
        // hotspots.
        Assert.Equal(hotspots, visited.Take(hotspots.Count).ToHashSet());
        Assert.True(hotspots.Count > 0);
        var buttons = visited.Skip(hotspots.Count).Take(targets.Count - hotspots.Count).ToList();
        // Subset takes the allowed names first: no other button may be a stop, though not all
        // three have to be.
        Assert.Subset(new HashSet<string> { "ToLeftButton", "MenuButton", "EmployeeCard" }, buttons.ToHashSet());

        Press(host, Key.Tab, shift: true);
        // The extra Tab left the ring on the first stop, so going back must wrap round to the last
        // one, which is visited[^2].
        Assert.Equal(visited[^2], Focused(host));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_thing_as_a_click_would_and_the_space_hint_and_outlines_stand_aside(Key key)
    {
        var host = Opened();
        // With no ring up, Left turns the view, twice from viewpoint 1 to 5. Only then is the ring
        // put on the panel.
        host.Play("key Left", "key Left", "expect cut 5", "focus TouchPanel");
        Assert.False(host.Shown("HotspotHint"));

        Press(host, key);

        Assert.Equal(Viewpoint.CloseUp.Number, host.GameState.CurrentViewpoint?.Number);
        // This matters most for Space, which also raises the outlines: with a ring up it must only
        // press.
        Assert.DoesNotContain(host.Node(HotspotUi.LayerName).Get<HotspotOutlines>()!.Outlines, o => o.ActiveSelf);
    }

    [Fact]
    public void Enter_with_no_ring_only_brings_the_ring_up()
    {
        var host = Opened();
        Press(host, Key.Enter);
        // The ring lands on the first target, and the unchanged viewpoint below shows that the
        // same key press didn't also activate it.
        Assert.Equal(FocusTargets.Collect(host)[0].Node.Name, Focused(host));
        Assert.Equal(1, host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void A_message_takes_the_ring_away_until_a_key_brings_it_back_where_it_was_and_a_mouse_move_takes_it_too()
    {
        var host = Opened();
        // The first Enter on the panel opens its close-up and the second makes it speak, so the
        // ring has to be put on it twice.
        host.Play("key Left", "key Left", "focus TouchPanel", "key Enter", "focus TouchPanel", "key Enter");
        Assert.True(host.GameState.MessageShowing);
        Assert.Null(Focused(host));
        Assert.False(host.Node("FocusRing").ActiveSelf);

        // Closing the message with Enter must not restore the ring by itself; that takes one more
        // key.
        host.Play("read Enter");
        Assert.Null(Focused(host));
        Press(host, Key.Enter);
        // Still no message: this Enter only brought the ring back to the panel. Had it pressed the
        // panel too, the panel would have spoken again.
        Assert.Null(GameAutomation.Probe(host).MessagePage());
        Assert.Equal("TouchPanel", Focused(host));

        // PointerMoved is set without any button, so movement alone has to take the ring away.
        host.Frame(NavFixture.Dt, new InputState { Position = new Vector2(420, 300), PointerMoved = true });
        Assert.Null(Focused(host));
        Assert.False(host.Node("FocusRing").ActiveSelf);
    }

    [Fact]
    public void In_a_close_up_the_arrows_move_the_ring_backspace_steps_back_and_a_number_key_picks_that_slot()
    {
        var host = Opened();
        host.Play("key Left", "key Left", "focus TouchPanel", "key Enter", "expect cut 99");
        var before = Focused(host);

        // In a close-up the arrow must move the ring and leave the view where it is.
        Press(host, Key.Down);
        Assert.Equal(Viewpoint.CloseUp.Number, host.GameState.CurrentViewpoint?.Number);
        Assert.NotEqual(before, Focused(host));

        // The digit both holds the item in the first slot and puts the ring on it, as the two
        // checks below show.
        Press(host, Key.Digit1);
        Assert.Equal("EmployeeCard", host.Prefs.GetString(SaveKeys.HoldingItem));
        Assert.Equal("EmployeeCard", Focused(host));

        Press(host, Key.Backspace);
        Assert.Equal(5, host.GameState.CurrentViewpoint?.Number);
    }

    [Fact]
    public void With_the_menu_open_the_ring_goes_round_the_menus_buttons_alone_and_enter_presses_them()
    {
        var host = Opened();
        host.Play("key Escape");
        var menu = host.Node("MenuBox");

        var visited = new HashSet<string>();
        // Twelve presses are meant to go round the menu; each stop on the way has to lie inside
        // MenuBox, so one that escapes to the room behind fails by name.
        for (int i = 0; i < 12; i++)
        {
            Press(host, Key.Tab);
            var focused = Focus(host).Focused!;
            Assert.True(menu.SelfAndDescendants().Contains(focused), $"{focused.Name} is not the menu's");
            visited.Add(focused.Name);
        }
        Assert.Contains("BackButton", visited);

        host.Play("focus BackButton", "key Enter");
        Assert.False(host.Shown("MenuPanel"));
    }

    /// <summary>The game scene continued with these flags on, played by script from viewpoint 1.</summary>
    static GameHost Continued(string flags, params string[] way)
    {
        var prefs = new MemoryPreferenceStore();
        // Empty entries are removed, so an empty flags string sets nothing and gives a plain
        // continued game.
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            prefs.SetInt(flag, 1);
        }
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs }, GameScenes.Game);
        host.Play(["wait 2", .. way]);
        return host;
    }

    [Fact]
    public void In_a_close_up_tab_takes_its_own_things_then_the_desk_behind_them_then_back_strip_and_menu_and_the_desk_speaks()
    {
        // The long list of carried items fills the strip, so that its place in the order is tested
        // with many entries.
        var host = Continued("hasUmbrella hasRope hasTowel hasLadder hasKote hasCheese hasCockie hasKey hasBattery hasHook", "tap KiritaniDesk", "expect cut 99");

        var order = FocusTargets.Collect(host).Select(t => t.Node.Name).ToList();

        // The close-up's own objects come first, then the desk they belong to, then the way back.
        Assert.Equal(["Calender", "KiritaniDrawer", "KiritaniDesk", "ToUnderButton"], order.Take(4));
        // Accepts the items in the strip as well as nodes whose names start with "Strip".
        bool InStrip(string name) => FocusTargets.InStrip(host.Node(name)) || name.StartsWith("Strip");
        var strip = order.Skip(4).TakeWhile(InStrip).ToList();
        var rest = order.Skip(4 + strip.Count).ToList();
        Assert.Contains("Battery", strip);
        Assert.Contains("MenuButton", rest);
        // TakeWhile stopped at the first stop outside the strip; finding none after it proves that
        // the strip's stops are contiguous.
        Assert.DoesNotContain(rest, InStrip);

        // The desk behind the close-up must be more than a stop: pressing it has to bring up its
        // line.
        host.Play("focus KiritaniDesk", "key Enter", "expect message 最近彼女ができた桐谷くんのデスク。");
    }

    [Theory]
    [InlineData("", "expect cut 1", "KiritaniDesk", "KiritaniDrawer")]
    [InlineData("", "press ToLeftButton|expect cut 3", "WallHole", "Wood")]
    [InlineData("isEDoorOpened", "key Left|key Left|key Left|tap EquipmentRoomDoor|expect cut 11", "ToolBox",
        "1stDigitToolBox 2ndDigitToolBox 3rdDigitToolBox 4thDigitToolBox ToolBoxKey")]
    [InlineData("isPDoorOpened", "key Left|key Left|key Left|key Left|tap PresidentDoor|expect cut 9", "Remocon", "1stUp 3rdDown")]
    public void The_parts_of_one_thing_are_one_stop_whose_ring_goes_round_them_all(string flags, string way, string whole, string parts)
    {
        var host = Continued(flags, way.Split('|'));
        var targets = FocusTargets.Collect(host);

        var stop = Assert.Single(targets, t => t.Node.Name == whole);
        // The ring is computed for the stop as a whole, so it has to take in parts that are no
        // stops themselves.
        var ring = FocusTargets.Ring(host, stop)!.Value;
        foreach (var name in parts.Split(' '))
        {
            Assert.DoesNotContain(targets, t => t.Node.Name == name);
            var part = host.Node(name);
            // Tests the point where a click reaches the part, so the ring has to enclose a spot
            // that the player can use and not merely touch the part's edge.
            Assert.True(ring.Contains(Clickable.ReachPoint(host, part)!.Value), $"the ring round {whole} leaves out {name}");
        }
    }

    [Fact]
    public void The_ring_on_the_ads_close_control_is_drawn_over_the_ad()
    {
        var host = HeadlessGame.Create(new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings { FillRate = 1f, LatencySeconds = 0.1f, Seed = 1 }, HouseAds.Creatives),
        }, GameScenes.Game);
        host.Play("wait 30", "press MenuButton", "press HintButton", "press YesButton", "wait 2");
        Assert.NotNull(host.Find("AdOverlay"));

        Press(host, Key.Tab);

        Assert.Equal(HouseAdOverlay.CloseButtonName, Focused(host));
        // Lists the canvas nodes in tree order, which the check below takes as drawing order: a
        // later node lies on top.
        var drawn = host.CurrentScene!.Canvas.SelfAndDescendants().ToList();
        Assert.True(drawn.IndexOf(host.Node("FocusRing")) > drawn.IndexOf(host.Node("AdOverlay")), "the ring is drawn under the ad's dimmer");
    }

    [Theory]
    [InlineData("keyboard-main-game.txt")]
    [InlineData("keyboard-post-clear.txt")]
    public void The_keyboard_playthroughs_use_key_presses_only(string file)
    {
        // Line numbers passed to Parse start at 1. OfType drops the lines that yield no
        // ScriptLine, so they add no verb.
        var verbs = ScriptFile.ReadLines(Scripts.Path(file))
            .Select((text, i) => ScriptLine.Parse(i + 1, text)).OfType<ScriptLine>()
            .Select(line => line.Verb == "read" && line.Args.Count == 0 ? "read (by clicking)" : line.Verb).ToHashSet();
        Assert.Subset(new HashSet<string> { "key", "focus", "read", "expect", "wait", "screenshot" }, verbs);
    }
}
