/*
 * Builds a host whose one scene holds the menu, the hint panels and the ad wiring, with ads served
 * by a simulation of adjustable fill rate. Tests send script lines through Play and then read the
 * hint text, the panels and the ad overlay from the same host. Saved progress lives in Host.Prefs,
 * so flags must be set before the hint is asked for.
 */
using Overtime.Engine;
using Overtime.Engine.Automation;
using Overtime.Game.Ads;
using Overtime.Game.Scenes;

namespace Overtime.Tests.Hints;

/// <summary>The real menu, hint panels and ads in an empty room, on the simulated network, played by script.</summary>
sealed class HintFixture
{
    public HintFixture(float fillRate = 1f)
    {
        Host = new GameHost(new HostServices
        {
            Ads = h => new SimulatedAdService(h, new AdSettings { FillRate = fillRate, LatencySeconds = 0.5f, Seed = 1 }, HouseAds.Creatives),
        });
        Host.Register("Hints", _ =>
        {
            var scene = new Scene("Hints");
            var refs = SceneRefs.Create(scene);
            MenuUi.Build(refs, withHints: true);
            HintUi.Build(refs);
            AdsWiring.Attach(refs);
            return scene;
        });
        Host.LoadScene("Hints");
        // The simulated ad takes half a second to load, so this wait lets it arrive before a test
        // presses Yes.
        Play("wait 30");
    }

    public GameHost Host { get; }
    public SceneNode MenuPanel => Host.FindAny("MenuPanel")!;

    public string HintText => Host.FindAny("HintText")!.Get<TextLabel>()!.Text;
    public bool AdShowing => Host.Find("AdOverlay") is not null;
    public bool Shown(string name) => Host.FindAny(name)!.ActiveInHierarchy;

    public void Play(params string[] lines)
    {
        var runner = new ScriptRunner(Host, lines, new AutomationProbe { Viewpoint = () => 0 });
        runner.RunToEnd();
        // A script line that fails ends in a nonzero exit code, which fails the calling test with
        // the runner's own message.
        Assert.True(runner.ExitCode == 0, runner.Failure);
    }

    /// <summary>From the game to the hint frame: the menu, its hint control, then Yes.</summary>
    public void AskForHint()
    {
        Play("press MenuButton", "press HintButton", "press YesButton");
    }

    public void SetFlags(params string[] keys)
    {
        foreach (var key in keys)
        {
            Host.Prefs.SetInt(key, 1);
        }
    }
}
