namespace Game.Platform;

/// <summary>
/// The ad network client the placements talk to. Everything it does is fire-and-forget: loads happen in
/// the background and the game never waits for them.
/// </summary>
public interface IAdNetworkClient
{
    /// <summary>Starts the client; <paramref name="onComplete"/> receives each mediation adapter's state, on the main thread.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IFullScreenAd CreateInterstitial(string adUnitId);

    IFullScreenAd CreateRewarded(string adUnitId);
}
