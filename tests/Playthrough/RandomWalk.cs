using Overtime.Engine;
using Overtime.Game;
using Overtime.Game.Automation;

namespace Overtime.Tests.Playthrough;

/// <summary>
/// Legal play at random: each move clicks something a player could click now — an object that answers a tap,
/// a visible button, an item slot — or reads the message that is showing.
/// </summary>
public sealed class RandomWalk(GameHost host, int seed)
{
    static readonly HashSet<string> leaveAlone = ["TitleButton", "QuitButton", "NewGameButton", "ToTitleButton", "ToAddSceneButton"];

    readonly Random random = new(seed);

    public int Moves { get; private set; }

    /// <summary>Plays up to <paramref name="moves"/> moves; stops early if the game leaves the game scene.</summary>
    public void Play(int moves)
    {
        for (int i = 0; i < moves && host.CurrentScene?.Name == "GameScene"; i++)
        {
            var line = NextMove();
            var runner = GameAutomation.CreateRunner(host, [line, "wait 1"]);
            runner.RunToEnd();
            if (runner.ExitCode != 0)
            {
                throw new InvalidOperationException($"move {Moves + 1} ({line}) failed: {runner.Failure}");
            }
            Moves++;
        }
    }

    string NextMove()
    {
        if (host.GameState.MessageShowing)
        {
            return "read";
        }
        var choices = new List<string>();
        choices.AddRange(Clickable.VisibleHotspots(host).Select(n => $"tap {n.Name}"));
        choices.AddRange(PressableButtons().Select(n => $"press {n.Name}"));
        return choices.Count == 0 ? "wait 1" : choices[random.Next(choices.Count)];
    }

    IEnumerable<SceneNode> PressableButtons()
    {
        foreach (var root in host.Roots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.ActiveInHierarchy && node.Get<UiButton>() is { Pressable: true } && !leaveAlone.Contains(node.Name)
                    && UiLayout.VisibleRectOf(node) is { Width: > 0, Height: > 0 } rect && UiHitTest.TopmostAt(host, rect.Center) == node)
                {
                    yield return node;
                }
            }
        }
    }
}
