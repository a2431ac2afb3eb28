/*
 * Checks which of the left, right and under buttons the HUD shows when it is restored at a given
 * viewpoint, in the tutorial and outside it. Each case sets the viewpoint and the buttons by hand,
 * calls Hud.Restore and reads the buttons back as a string of S and H. The scroll view and the
 * menu button must come back at every number, even those that leave the three buttons alone.
 */
using Overtime.Game;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Tests.Navigation;

/// <summary>The navigation buttons each viewpoint shows.</summary>
public sealed class ButtonStatusTests
{
    // Left, right, under outside the tutorial and in it; null leaves the buttons as they were.
    [Theory]
    [InlineData(1, "SSH", "SHH")]
    [InlineData(3, "SSH", "SSH")]
    [InlineData(7, "SSH", "SSH")]
    [InlineData(4, "SHH", "SHH")]
    [InlineData(10, "SHH", "SHH")]
    [InlineData(13, "SHH", "SHH")]
    [InlineData(5, "SSH", "HSH")]
    [InlineData(6, "HSS", "HSS")]
    [InlineData(9, "HSS", "HSS")]
    [InlineData(8, "HSH", "HSH")]
    [InlineData(14, "HSH", "HSH")]
    [InlineData(11, "SHS", "SHS")]
    [InlineData(12, "HHS", "HHS")]
    [InlineData(99, "HHS", "HHS")]
    [InlineData(100, "HHS", "HHS")]
    [InlineData(0, null, null)]
    [InlineData(2, null, null)]
    [InlineData(15, null, null)]
    public void Each_viewpoint_shows_its_buttons_the_strip_and_the_menu_button(int cut, string? outside, string? inTutorial)
    {
        foreach (bool tutorial in new[] { false, true })
        {
            // Two opposite starting states tell "set to this" from "left as it was": at 2 the
            // result must be SSS once and HHH once, at 1 outside the tutorial SSH both times.
            foreach (var before in new[] { "SSS", "HHH" })
            {
                var host = NavFixture.Host(tutorial);
                host.Frames(2);
                host.Play("read");
                host.GameState.CurrentViewpoint = Viewpoint.Numbered(cut);
                host.SetButtons(before);
                // Hidden beforehand, so that showing them afterwards can only be the work of
                // Restore.
                host.Node("ScrollView").SetActive(false);
                host.Node("MenuButton").SetActive(false);

                host.CurrentScene!.Services.Get<Hud>().Restore(host);

                // A null expectation falls back to the starting state. At 5 the tutorial expects
                // HSH and the normal game SSH.
                Assert.Equal((tutorial ? inTutorial : outside) ?? before, host.Buttons());
                Assert.True(host.Shown("ScrollView") && host.Shown("MenuButton"));
            }
        }
    }
}
