using Overtime.Engine;

namespace Overtime.Game.Ads;

/// <summary>Starts the ad network when its scene starts; nothing waits for it to be ready.</summary>
public sealed class AdNetworkStart : Behaviour
{
    public override void Start() => Host.Ads.Initialize(() => { });
}
