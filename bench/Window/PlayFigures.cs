using System.Diagnostics;
using System.Numerics;
using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;
using Overtime.Game.Navigation;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Bench.Window;

/// <summary>
/// The frames a player waits for in the office, each beside the bare loop's frame of the same rounds, timed
/// inside (wall clock around the frame) and from outside (the intervals between the presents the X server saw):
/// the first entry's longest frame, a motion's frames (the fridge doors) uncapped and paced as in play, arriving at
/// a viewpoint that had time to be prepared and at one that could not be, the menu opening and closing, a fade frame,
/// and the hint frame showing over its question and closing back to the game.
/// </summary>
public sealed class PlayFigures(BenchLoops loops, Presents presents)
{
    const int Rounds = 5;
    const int BareFrames = 30;
    const float Step = 1f / 30f;
    // Idle frames at a viewpoint before leaving it, as a player rests there: two seconds.
    const int Prepare = 60;

    readonly GameHost host = loops.Host;
    readonly List<(string Name, FrameLog Game, FrameLog Bare)> rows = [];
    readonly List<(double From, double To)> paced = [];
    (double From, double To, double Inside) entry;

    /// <summary>From the title: New Game, through the fade, until it ends.</summary>
    public void FirstEntry()
    {
        // A second at the title first, as a player takes one: the window may use its idle frames.
        for (int i = 0; i < 60; i++)
        {
            loops.ScenePaced();
        }
        var runner = GameAutomation.CreateRunner(host, ["press NewGameButton", "expect scene GameScene"]);
        double from = Presents.Now, longest = 0;
        var clock = Stopwatch.StartNew();
        while ((!runner.Finished || host.Fader.IsFading) && clock.Elapsed.TotalSeconds < 20)
        {
            double begin = Presents.Now;
            loops.ScenePaced(runner.Finished ? null : runner);
            longest = Math.Max(longest, (Presents.Now - begin) * 1000);
        }
        entry = (from, Presents.Now, longest);
    }

    public void Measure()
    {
        // The opening message read and the tutorial over, as in play: the buttons show, the things in view answer.
        var runner = GameAutomation.CreateRunner(host, ["read"]);
        while (!runner.Finished)
        {
            loops.ScenePaced(runner);
        }
        host.Prefs.SetInt(SaveKeys.IsTutorial, 0);
        var camera = host.MainCamera!;
        var fridge = new[] { ("Door_Fridge_L", 90f), ("Door_Fridge_R", -90f) }.Select(d => (Node: host.FindAny(d.Item1)!, Yaw: d.Item2)).ToArray();
        var menu = host.FindAny("MenuPanel")!;
        var fade = typeof(ScreenFader).GetProperty(nameof(ScreenFader.Alpha))!;
        bool open = false;
        void TurnDoors()
        {
            open = !open;
            foreach (var (node, yaw) in fridge)
            {
                node.Turn(new Vector3(0, open ? yaw : -yaw, 0));
            }
        }
        void AtKitchenette() => Arrive(Viewpoint.Kitchenette.Pose, Viewpoint.Kitchenette);
        // As the game arrives: the buttons, the camera and the viewpoint (where the camera can go next follows from them).
        void Arrive(CameraPose pose, Viewpoint viewpoint) =>
            ViewpointArrival.Arrive(host.GameState, viewpoint, pose, camera, host.CurrentScene!.Services.Get<Hud>(), tutorial: false);
        void Rest(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                loops.ScenePaced();
            }
        }

        AtKitchenette();
        Rest(Prepare);
        Alternate("motion frame (fridge doors, uncapped)", inside =>
        {
            inside.Time(() => loops.Changed(TurnDoors, Step));
            while (host.Motions.Count > 0)
            {
                inside.Time(() => loops.Changed(() => { }, Step));
            }
        });

        var neighbours = Viewpoint.Regular.SelectMany(v => new[] { NavButton.Left, NavButton.Right, NavButton.Under }
            .Select(v.MoveBy).OfType<Move>().Take(1)).ToList();
        int k = 0;
        Alternate("arrival, time to prepare it", inside =>
        {
            var move = neighbours[k++ % neighbours.Count];
            Arrive(move.From.Pose, move.From);
            Rest(Prepare);
            inside.Time(() => loops.Changed(() => Arrive(move.Pose, move.To)));
        });
        var desk = host.FindAny("KiritaniDesk")!;
        Alternate("entering a close-up, time to prepare it", inside =>
        {
            Arrive(Viewpoint.Desks.Pose, Viewpoint.Desks);
            Rest(Prepare);
            // As a click on it does.
            inside.Time(() => loops.Changed(() => desk.Get<Behaviour>()!.OnTap()));
        });
        Alternate("arrival, none", inside =>
        {
            var move = neighbours[k++ % neighbours.Count];
            Arrive(move.From.Pose, move.From);
            Rest(Prepare);
            // A pose never seen before: a little to one side of the viewpoint's.
            var pose = move.Pose with { Position = move.Pose.Position + new Vector3(0.001f * k, 0, 0) };
            inside.Time(() => loops.Changed(() => Arrive(pose, move.To)));
        });

        AtKitchenette();
        Rest(Prepare);
        // Closed before the window rests with it open: as the first opening over a view draws it.
        Alternate("menu opens", inside =>
        {
            inside.Time(() => loops.Changed(() => menu.SetActive(true)));
            Untimed(() => menu.SetActive(false));
        });
        // As a player opens it again, having looked at it over the same view: its picture was kept while it rested.
        Alternate("menu opens again over the same view", inside =>
        {
            inside.Time(() => loops.Changed(() => menu.SetActive(true)));
            Rest(3);
            Untimed(() => menu.SetActive(false));
        });
        Alternate("menu closes", inside =>
        {
            Untimed(() => menu.SetActive(true));
            inside.Time(() => loops.Changed(() => menu.SetActive(false)));
        });
        // A click while the window draws the views ahead waits for the piece of them drawn last.
        Alternate("menu opens while the views ahead are drawn", inside =>
        {
            var move = neighbours[k++ % neighbours.Count];
            Arrive(move.From.Pose, move.From);
            for (int i = 0; i < 4; i++)
            {
                Rest(3);
                inside.Time(() => loops.Changed(() => menu.SetActive(true)));
                Untimed(() => menu.SetActive(false));
            }
        });
        AtKitchenette();
        Rest(Prepare);
        Alternate("a fade frame", inside =>
        {
            for (int i = 1; i <= 6; i++)
            {
                inside.Time(() => loops.Changed(() => fade.SetValue(host.Fader, i / 7f)));
            }
            inside.Time(() => loops.Changed(() => fade.SetValue(host.Fader, 0f)));
        });
        var hint = HintFrame.Find(host);
        // As a player gets there: the menu, its hint button, then yes; and close.
        Alternate("the hint frame shows (over its question)", inside =>
        {
            Untimed(() => menu.SetActive(true));
            Untimed(hint.Ask);
            inside.Time(() => loops.Changed(hint.Show));
            Untimed(hint.Close);
        });
        Alternate("the hint frame closes", inside =>
        {
            Untimed(() => menu.SetActive(true));
            Untimed(hint.Ask);
            Untimed(hint.Show);
            inside.Time(() => loops.Changed(hint.Close));
        });
    }

    /// <summary>While the game's own loop runs at its pace: the frame rate while the doors move, and the share of frames over 50 ms.</summary>
    public void PacedMotion()
    {
        for (int round = 0; round < Rounds; round++)
        {
            loops.Changed(() => { });
            double from = Presents.Now;
            var fridge = host.FindAny("Door_Fridge_L")!;
            fridge.Turn(new Vector3(0, round % 2 == 0 ? 90 : -90, 0));
            host.FindAny("Door_Fridge_R")!.Turn(new Vector3(0, round % 2 == 0 ? -90 : 90, 0));
            while (host.Motions.Count > 0)
            {
                loops.ScenePaced();
            }
            paced.Add((from, Presents.Now));
            for (int i = 0; i < 15; i++)
            {
                loops.ScenePaced();
            }
        }
    }

    /// <summary>A frame drawn untimed, its picture given time to reach the X server before a timed frame starts.</summary>
    void Untimed(Action change)
    {
        loops.Changed(change);
        Thread.Sleep(50);
    }

    void Alternate(string name, Action<FrameLog> round)
    {
        var game = new FrameLog();
        var bare = new FrameLog();
        for (int r = 0; r < Rounds; r++)
        {
            for (int i = 0; i < BareFrames; i++)
            {
                bare.Time(loops.Bare);
            }
            bare.Break();
            Thread.Sleep(50);
            round(game);
            game.Break();
        }
        rows.Add((name, game, bare));
    }

    /// <summary>Each frame's wall time, and the spans of back-to-back frames, to find their presents.</summary>
    sealed class FrameLog
    {
        readonly List<(double From, double To, int Frames)> phases = [];

        public List<double> Ms { get; } = [];

        public void Time(Action frame)
        {
            double begin = Presents.Now;
            frame();
            double end = Presents.Now;
            Ms.Add((end - begin) * 1000);
            if (phases.Count > 0 && begin - phases[^1].To < 0.0005)
            {
                phases[^1] = (phases[^1].From, end, phases[^1].Frames + 1);
            }
            else
            {
                phases.Add((begin, end, 1));
            }
        }

        public void Break() => phases.Add((double.NaN, double.NaN, 0));

        /// <summary>
        /// A frame as the X server saw it, one figure per span: a lone frame from its start to its present; back-to-back
        /// frames, the mean interval between their presents (those of a quick loop can reach the watcher late).
        /// </summary>
        public List<double> Outside(Presents presents)
        {
            var figures = new List<double>();
            foreach (var (from, to, frames) in phases.Where(p => p.Frames > 0))
            {
                var seen = presents.Intervals(from, to + 0.005);
                if (frames == 1 && seen.Count > 0)
                {
                    figures.Add(seen[0]);
                }
                else if (seen.Count >= 2)
                {
                    figures.Add(seen.Skip(1).Average());
                }
            }
            return figures;
        }

        /// <summary>The longest interval between presents inside a span of back-to-back frames.</summary>
        public double Worst(Presents presents) =>
            phases.Where(p => p.Frames > 1).SelectMany(p => presents.Intervals(p.From, p.To + 0.005).Skip(1)).DefaultIfEmpty(double.NaN).Max();
    }

    /// <summary>The figures; only now are the watcher's presents read.</summary>
    public void Print()
    {
        var longest = presents.Intervals(entry.From, entry.To).DefaultIfEmpty(0).Max();
        double bareFrame = AlternatingRounds.Median([.. rows.SelectMany(r => r.Bare.Ms)]);
        Console.WriteLine($"first entry into the office, longest interval between presents: {longest:F0} ms (longest frame inside {entry.Inside:F0} ms; a bare loop's frame {bareFrame:F1} ms)");
        var moving = paced.SelectMany(p => presents.Intervals(p.From, p.To)).ToList();
        Console.WriteLine($"while the fridge doors move at the game's pace: {1000 / moving.Average():F1} frames a second, {moving.Count(i => i > 50) * 100.0 / moving.Count:F0} % of intervals over 50 ms");
        Console.WriteLine("| frame | inside ms | bare | ratio | outside ms | bare | ratio | outside, worst interval in a run |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var (name, game, bare) in rows)
        {
            var outside = game.Outside(presents);
            double i = AlternatingRounds.Median(game.Ms), bi = AlternatingRounds.Median(bare.Ms);
            double o = outside.Count > 0 ? AlternatingRounds.Median(outside) : double.NaN, bo = AlternatingRounds.Median(bare.Outside(presents));
            Console.WriteLine($"| {name} | {i:F2} | {bi:F2} | {i / bi:F2} | {o:F2} | {bo:F2} | {o / bo:F2} | {game.Worst(presents):F1} |");
        }
    }
}
