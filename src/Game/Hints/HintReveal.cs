using Overtime.Engine;
using Overtime.Game.Ads;
using Overtime.Game.Flow;
using Overtime.Game.Tables;

namespace Overtime.Game.Hints;

/// <summary>
/// Yes on the hint confirmation: opens the hint frame, picks the next step's hint and shows its next level.
/// A level not seen before costs one rewarded ad; a hint seen to its last level is shown again for free.
/// </summary>
public sealed class HintReveal : Behaviour
{
    public SceneNode? RewardAds, HintFrameCloser, HintEdge, HintConfirmation, YesButton, NoButton;

    /// <summary>Shown in the frame when the ad was closed before it paid, so that the frame does not stay blank.</summary>
    public string AdClosedEarlyText = "";

    HintRewardAd? rewardAd;

    public void Reveal()
    {
        HintFrameCloser?.SetActive(true);
        HintEdge?.SetActive(true);
        HintConfirmation?.SetActive(false);
        YesButton?.SetActive(false);
        NoButton?.SetActive(false);
        if (HintText() is { } text)
        {
            text.Text = "";
        }
        rewardAd = RewardAds?.Get<HintRewardAd>();
        var hint = NextHint();
        if (hint.Levels == 0)
        {
            return;
        }
        if (hint.Records.All(Prefs.IsOn))
        {
            ShowNextLevel();
        }
        else if (rewardAd is not null)
        {
            rewardAd.Watch(ShowNextLevel, ShowAdClosedEarly);
        }
        else
        {
            // A scene without the ad behaviour gives hints as a player without ads gets them: at once.
            ShowNextLevel();
        }
    }

    /// <summary>Shows the first level not seen yet, or the last level once all have been seen, and records it.</summary>
    public void ShowNextLevel()
    {
        var text = HintText();
        var hint = NextHint();
        if (text is null || hint.Levels == 0)
        {
            return;
        }
        int level = 0;
        while (level < hint.Levels - 1 && Prefs.IsOn(hint.Records[level]))
        {
            level++;
        }
        text.Text = hint.Texts[level];
        Prefs.SetBool(hint.Records[level], true);
    }

    /// <summary>Whether Yes would play an ad now: an ad loaded to pay for it, and a level not seen yet.</summary>
    /// <remarks>Asked every frame while the question is open, so the progress is read only once an ad is ready.</remarks>
    public bool CostsAnAd() =>
        RewardAds?.Get<HintRewardAd>()?.HasAdReady == true && NextHint() is { Levels: > 0 } hint && !hint.Records.All(Prefs.IsOn);

    /// <summary>The ad closed without paying: say so in the frame that waited for it.</summary>
    public void ShowAdClosedEarly()
    {
        if (HintEdge?.ActiveInHierarchy == true && HintText() is { Text.Length: 0 } text)
        {
            text.Text = AdClosedEarlyText;
        }
    }

    HintRule NextHint() => HintRules.Choose(ProgressSnapshot.Read(Prefs));

    TextLabel? HintText() => HintEdge?.FindDescendant("HintText")?.Get<TextLabel>();
}
