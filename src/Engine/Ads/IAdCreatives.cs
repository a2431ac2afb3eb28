namespace Overtime.Engine;

/// <summary>
/// What the simulated network shows, built as UI nodes: the game supplies its own ads and words, the network
/// decides when they load, show, close and pay.
/// </summary>
public interface IAdCreatives
{
    /// <summary>How many ads there are; the network serves them in turn, by index.</summary>
    int Count { get; }

    /// <summary>The banner drawn in <paramref name="at"/>, in canvas units.</summary>
    SceneNode Banner(int index, Rect at);

    /// <summary>A full-screen ad that takes every press; <paramref name="onClose"/> runs when its close control is pressed.</summary>
    SceneNode FullScreen(int index, Action onClose);

    /// <summary>Adds the rewarded ad's countdown strip to its overlay and gives back the label that tells the time left.</summary>
    TextLabel AddCountdown(SceneNode overlay);

    /// <summary>The countdown's words with <paramref name="secondsLeft"/> to go before the reward is earned.</summary>
    string Countdown(int secondsLeft);

    /// <summary>The countdown's words once the reward is earned.</summary>
    string RewardEarned { get; }
}
