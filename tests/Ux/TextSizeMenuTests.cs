/*
 * Presses the text size button in a continued game and compares snapshots of the label, font sizes
 * and panel height taken by Seen. A second game on the same folder must give the same snapshot as
 * the first, which shows that the size is loaded from the settings file and applied at start.
 */
using Overtime.Engine;
using Overtime.Game.Scenes;
using Overtime.Tests.Navigation;

namespace Overtime.Tests.Ux;

/// <summary>The menu's text size in the real game: applied at once, saved with the settings, back on the next start.</summary>
public sealed class TextSizeMenuTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ux-size-").FullName;
    readonly DebugLog log = new(output: TextWriter.Null);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    GameHost Continue() => SettingsGame.Continue(folder, log);

    static (string Button, float Message, float Hint, float Menu, float PanelHeight) Seen(GameHost host) => (
        host.Node(TextSizeUi.ButtonName).GetInChildren<TextLabel>()!.Text,
        host.Node("MessageText").Get<TextLabel>()!.Size,
        host.Node("HintText").Get<TextLabel>()!.Size,
        host.Node("BackButton").GetInChildren<TextLabel>()!.Size,
        UiLayout.RectOf(host.Node("MessagePanel")).Height);

    [Fact]
    public void A_press_grows_the_texts_and_their_panels_at_once_a_new_start_keeps_it_and_another_press_puts_them_back()
    {
        var host = Continue();
        var standard = Seen(host);
        Assert.Equal(("文字の大きさ：標準", 42f, 30f, 28f, 180f), standard);

        host.Play("press MenuButton", "press " + TextSizeUi.ButtonName);
        var large = Seen(host);
        Assert.Equal("文字の大きさ：大", large.Button);
        // The texts grow by 1.2, for example 42 to 50.4, but the panel goes from 180 to 250 and
        // not to 216, so its height does not follow the same factor.
        Assert.Equal([42f * 1.2f, 30f * 1.2f, 28f * 1.2f, 250f], new[] { large.Message, large.Hint, large.Menu, large.PanelHeight }, new RoundedEquality());
        Assert.Equal(TextSize.Large, PlayerSettings.Load(folder, log).TextSize);

        var again = Continue();
        again.Play("press MenuButton");
        Assert.Equal(large, Seen(again));
        again.Play("press " + TextSizeUi.ButtonName);
        Assert.Equal(standard, Seen(again));
        Assert.Equal(TextSize.Standard, PlayerSettings.Load(folder, log).TextSize);
    }

    sealed class RoundedEquality : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Two floats within the tolerance can have different hash codes, so a constant keeps the
        /// rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
