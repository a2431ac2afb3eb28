using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Memos;

/// <summary>A game continued at viewpoint 1 (past the tutorial), on the services given.</summary>
static class MemoGame
{
    public static GameHost Continued(HostServices? services = null)
    {
        var host = HeadlessGame.Create(services);
        host.Play("set OnGoingGame 1", "press LoadGameButton", "wait 2", "expect cut 1");
        return host;
    }

    /// <summary>Takes memos with the M key, each from the view shown, waiting for each to arrive.</summary>
    public static void TakeMemos(this GameHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Play("key M", "wait 1");
        }
    }

    public static string Text(this GameHost host, string node) => host.Node(node).GetInChildren<TextLabel>()!.Text;
}
