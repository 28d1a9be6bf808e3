/*
 * Stands in for an ad network in tests, without loading or showing anything. The create methods
 * hand out fake ads and keep each one in a list, while the fakes count the calls made on them and
 * write some of those calls to the owner's shared event list, which gives their order across ads.
 * Nothing completes by itself: a test sets an ad's loaded flag and triggers the end of
 * initialisation.
 */
using Game.Platform;

namespace Game.Tests.Support;

/// <summary>An ad client that records every object it makes and what is asked of it; tests decide when a
/// full-screen ad has finished loading.</summary>
public sealed class RecordingAdClient : IAdNetworkClient
{
    public List<FakeBanner> Banners { get; } = [];

    public List<FakeFullScreen> Interstitials { get; } = [];

    public List<FakeFullScreen> Rewarded { get; } = [];

    public List<string> Events { get; } = [];

    public int Initializations { get; private set; }

    /// <summary>
    /// Holds the callback of the latest Initialize call, and is null before the first. It is kept
    /// after completion, so completing twice calls it twice.
    /// </summary>
    public Action<IReadOnlyDictionary<string, AdapterState>>? PendingInitialization { get; private set; }

    /// <summary>When set, the next banner creation throws, as a client refusing a request would.</summary>
    public bool FailNextBanner { get; set; }

    /// <summary>
    /// Filtered anew each time it is enumerated, so a banner destroyed in the meantime drops out.
    /// </summary>
    public IEnumerable<FakeBanner> LiveBanners => Banners.Where(b => !b.Destroyed);

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        Initializations++;
        PendingInitialization = onComplete;
        Events.Add("initialize");
    }

    /// <summary>Reports the initialisation complete, as the client would on the main thread.</summary>
    public void CompleteInitialization() =>
        PendingInitialization?.Invoke(new Dictionary<string, AdapterState> { ["house"] = AdapterState.Ready });

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        // The refusal comes before anything is stored, so a refused banner leaves no trace in the
        // lists. The flag clears itself, and the following request succeeds.
        if (FailNextBanner)
        {
            FailNextBanner = false;
            throw new InvalidOperationException("banner refused");
        }
        var banner = new FakeBanner(this, adUnitId, size, position);
        Banners.Add(banner);
        // A 320 by 50 banner for unit "a" is logged as "banner 320x50 a".
        Events.Add($"banner {size.Width}x{size.Height} {adUnitId}");
        return banner;
    }

    public IFullScreenAd CreateInterstitial(string adUnitId)
    {
        // Creating a full-screen ad adds it to its list but writes no event; only showing it does.
        var ad = new FakeFullScreen(this, "interstitial", adUnitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IFullScreenAd CreateRewarded(string adUnitId)
    {
        var ad = new FakeFullScreen(this, "rewarded", adUnitId);
        Rewarded.Add(ad);
        return ad;
    }

    public sealed class FakeBanner(RecordingAdClient owner, string adUnitId, AdSize size, AdPosition position) : IBannerView
    {
        public string AdUnitId { get; } = adUnitId;

        public AdSize Size { get; } = size;

        public AdPosition Position { get; } = position;

        public int Loads { get; private set; }

        public bool Destroyed { get; private set; }

        public void LoadAd(AdRequest request) => Loads++;

        public void Destroy()
        {
            Destroyed = true;
            owner.Events.Add($"destroy banner {Size.Width}x{Size.Height} {AdUnitId}");
        }
    }

    public sealed class FakeFullScreen(RecordingAdClient owner, string kind, string adUnitId) : IFullScreenAd
    {
        public string AdUnitId { get; } = adUnitId;

        public int Loads { get; private set; }

        /// <summary>
        /// Set by the test alone: LoadAd raises the load count and leaves this false.
        /// </summary>
        public bool Loaded { get; set; }

        public int Shows { get; private set; }

        public bool Destroyed { get; private set; }

        public void LoadAd(AdRequest request) => Loads++;

        public bool IsLoaded() => Loaded;

        public void Show()
        {
            // Counts every call, whether or not the ad is loaded, and leaves the loaded flag as it
            // was.
            Shows++;
            owner.Events.Add($"show {kind} {AdUnitId}");
        }

        public void Destroy() => Destroyed = true;
    }
}
