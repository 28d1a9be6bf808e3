using Engine.Core;

namespace Game.Platform;

/// <summary>
/// An ad client that presents nothing and writes what it is asked to the log. A requested full-screen
/// ad counts as loaded half a second of real time after its load starts, like a quick network.
/// </summary>
public sealed class LoggingAdClient(GameHost host) : IAdNetworkClient
{
    private const double LoadSeconds = 0.5;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        host.Log.Write("ads: initialised");
        onComplete(new Dictionary<string, AdapterState> { ["house"] = AdapterState.Ready });
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner(host, adUnitId, size);

    public IFullScreenAd CreateInterstitial(string adUnitId) => new FullScreen(host, "interstitial", adUnitId);

    public IFullScreenAd CreateRewarded(string adUnitId) => new FullScreen(host, "rewarded", adUnitId);

    private sealed class Banner(GameHost host, string adUnitId, AdSize size) : IBannerView
    {
        public string AdUnitId { get; } = adUnitId;

        public AdSize Size { get; } = size;

        public void LoadAd(AdRequest request) => host.Log.Write($"ads: banner {Size.Width}x{Size.Height} '{AdUnitId}' requested");

        public void Destroy() => host.Log.Write($"ads: banner {Size.Width}x{Size.Height} '{AdUnitId}' removed");
    }

    private sealed class FullScreen(GameHost host, string kind, string adUnitId) : IFullScreenAd
    {
        private double _loadedAt = double.MaxValue;

        public string AdUnitId { get; } = adUnitId;

        public void LoadAd(AdRequest request)
        {
            _loadedAt = host.Time.RealTime + LoadSeconds;
            host.Log.Write($"ads: {kind} '{AdUnitId}' loading");
        }

        public bool IsLoaded() => host.Time.RealTime >= _loadedAt;

        public void Show() => host.Log.Write($"ads: {kind} '{AdUnitId}' shown");

        public void Destroy() => host.Log.Write($"ads: {kind} '{AdUnitId}' destroyed");
    }
}
