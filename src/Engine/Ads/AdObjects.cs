namespace Overtime.Engine;

/// <summary>Which way the screen is held, for the banner's size.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

/// <summary>Standard banner places on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>Where an ad is in its life, from asked for to gone.</summary>
public enum AdState
{
    Unloaded,
    Loading,
    Loaded,
    Showing,
    Closed,
    Destroyed,
}

/// <summary>A banner's size in the service's screen units.</summary>
public readonly record struct AdSize(int Width, int Height);

/// <summary>What is asked of the network with a load; the game only ever sends the default request.</summary>
public sealed record AdRequest
{
    public static AdRequest Default { get; } = new();
}

/// <summary>What a rewarded ad grants; the game does not look at it.</summary>
public sealed record Reward(string Type, double Amount);

/// <summary>One ad of the network, from creation to release; its state is kept by the service.</summary>
public abstract class AdObject(string adUnitId)
{
    public string AdUnitId { get; } = adUnitId;
    public AdState State { get; internal set; }
}

/// <summary>A banner: placed at a standard position or at a point, shown once loaded.</summary>
public sealed class BannerView : AdObject
{
    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId)
    {
        Size = size;
        Position = position;
    }

    public BannerView(string adUnitId, AdSize size, int x, int y) : base(adUnitId)
    {
        Size = size;
        X = x;
        Y = y;
    }

    public AdSize Size { get; }

    /// <summary>The standard position, or null when the banner was placed at (<see cref="X"/>, <see cref="Y"/>).</summary>
    public AdPosition? Position { get; }
    public int X { get; }
    public int Y { get; }
}

/// <summary>An ad that covers the screen while it shows and reports when the player closes it.</summary>
public abstract class FullScreenAd(string adUnitId) : AdObject(adUnitId)
{
    public event EventHandler? OnAdClosed;

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}

/// <summary>A full-screen ad shown between scenes, without a reward.</summary>
public sealed class InterstitialAd(string adUnitId) : FullScreenAd(adUnitId);

/// <summary>A full-screen ad that grants a reward when watched to its end.</summary>
public sealed class RewardedAd(string adUnitId) : FullScreenAd(adUnitId)
{
    public event EventHandler<Reward>? OnUserEarnedReward;

    internal void RaiseEarnedReward(Reward reward) => OnUserEarnedReward?.Invoke(this, reward);
}
