using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Flow;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Scenes;

/// <summary>The office entered by Continue from the title, with the given progress flags already set.</summary>
internal static class ContinuedOffice
{
    public static GameHost Start(params string[] done)
    {
        var host = HeadlessGame.Create();
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Prefs.SetInt(SaveKeys.FirstFaceNum, 2);
        foreach (var key in done)
        {
            host.Prefs.SetInt(key, 1);
        }
        host.LoadScene(GameScenes.Title);
        host.Play("press LoadGameButton", "expect scene GameScene");
        return host;
    }
}
