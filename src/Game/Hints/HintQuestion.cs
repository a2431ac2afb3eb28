using Overtime.Engine;

namespace Overtime.Game.Hints;

/// <summary>
/// The hint confirmation's question says what Yes will do: play a video ad, or show the hint at once (ads off,
/// no ad loaded yet, or the level already paid for). Kept true while the panel is open, as an ad may finish loading.
/// </summary>
public sealed class HintQuestion : Behaviour
{
    public TextLabel? Question;

    /// <summary>The Yes button, which carries the hint display.</summary>
    public SceneNode? YesButton;

    public string WithAd = "";
    public string Free = "";

    public override void Update()
    {
        if (Question is null || YesButton?.Get<HintReveal>() is not { } hint)
        {
            return;
        }
        var text = hint.CostsAnAd() ? WithAd : Free;
        if (Question.Text != text)
        {
            Question.Text = text;
        }
    }
}
