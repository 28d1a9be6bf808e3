/*
 * Keeps ad placements running with ads off: the factory methods return objects that hold their
 * unit id and ignore loads, shows and removal, so callers need no null checks.
 */
namespace Game.Platform;

/// <summary>An ad client that shows nothing and never loads: ads switched off.</summary>
public sealed class NullAdClient : IAdNetworkClient
{
    public static readonly NullAdClient Instance = new();

    /// <summary>
    /// Calls back before returning, with an empty adapter map, so code waiting for completion still
    /// goes on.
    /// </summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete) =>
        onComplete(new Dictionary<string, AdapterState>());

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner(adUnitId, size);

    public IFullScreenAd CreateInterstitial(string adUnitId) => new FullScreen(adUnitId);

    public IFullScreenAd CreateRewarded(string adUnitId) => new FullScreen(adUnitId);

    private sealed record Banner(string AdUnitId, AdSize Size) : IBannerView
    {
        public void LoadAd(AdRequest request) { }

        public void Destroy() { }
    }

    private sealed record FullScreen(string AdUnitId) : IFullScreenAd
    {
        public void LoadAd(AdRequest request) { }

        /// <summary>
        /// Stays false even after LoadAd, so a caller that checks first does not reach Show.
        /// </summary>
        public bool IsLoaded() => false;

        public void Show() { }

        public void Destroy() { }
    }
}
