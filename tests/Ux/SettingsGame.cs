using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>A game continued at viewpoint 1 from a data folder that holds the progress and the settings, as the window's does.</summary>
internal static class SettingsGame
{
    public static GameHost Continue(string folder, DebugLog log)
    {
        var host = HeadlessGame.Create(new HostServices { Prefs = new FilePreferenceStore(folder, log), Settings = PlayerSettings.Load(folder, log), Log = log });
        host.Prefs.SetInt(SaveKeys.OnGoingGame, 1);
        host.Play("press LoadGameButton", "wait 2", "expect cut 1");
        return host;
    }
}
