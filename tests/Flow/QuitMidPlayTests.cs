using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Flow;

/// <summary>A quit while playing, as closing the window asks for one: the frame it is asked in still saves.</summary>
public sealed class QuitMidPlayTests
{
    [Fact]
    public void Closing_the_window_mid_play_keeps_the_seconds_played_since_the_last_save()
    {
        var host = HeadlessGame.Create();
        host.Play("set OnGoingGame 1", "set PlaySeconds 600", "press LoadGameButton", "expect scene GameScene", "wait 150");
        Assert.Equal(600, host.Prefs.GetInt(SaveKeys.PlaySeconds));

        host.Quit();
        host.Frames(1);

        Assert.InRange(host.Prefs.GetInt(SaveKeys.PlaySeconds), 605, 606);
    }
}
