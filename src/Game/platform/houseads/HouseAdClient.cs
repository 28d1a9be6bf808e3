using Engine.Core;
using Engine.Scenes;

namespace Game.Platform.HouseAds;

/// <summary>
/// The game's own ad network client: it promotes the studio's games with creatives drawn by the game.
/// Loads complete asynchronously (a short moment of real time later); once loaded, the small banner shows
/// in a strip along the bottom of the window that the interface leaves free for it, and the big one beside
/// the dialogs; an interstitial or rewarded video opens as an overlay that takes the pointer until its close
/// button is pressed. Interstitials stay out of a new player's way (<see cref="InterstitialPolicy"/>): none
/// in a run's first minutes or before a level has been played, and at most one per
/// <see cref="GameSettings.InterstitialCapSeconds"/>; a refused request is logged and dropped.
/// Every scene gets an overlay object (<see cref="HouseAdOverlay"/>) that shows the client's state. As the run's
/// ad client it runs in <see cref="FrameSystemSlot.Clients"/> (<see cref="GameComposition"/>), where due
/// initialisations complete.
/// </summary>
public sealed class HouseAdClient : IAdNetworkClient, IFrameSystem
{
    /// <summary>Real seconds from a load request to a filled ad.</summary>
    public const double FillSeconds = 0.4;

    /// <summary>Real seconds from the start of the client to its completion notification.</summary>
    public const double InitializeSeconds = 0.2;

    /// <summary>Real seconds a rewarded video plays before it can be closed.</summary>
    public const double RewardedSeconds = 5;

    /// <summary>Reference units of the strip along the bottom of the window kept free for the small banner.</summary>
    public const float BannerStrip = 56f;

    private readonly GameHost _host;
    private readonly InterstitialPolicy _policy;
    private readonly List<HouseAd> _banners = [];
    private readonly List<(double Due, Action<IReadOnlyDictionary<string, AdapterState>> Done)> _initializations = [];
    private int _nextCreative;
    private string? _sceneName;

    public HouseAdClient(GameHost host, GameSettings settings)
    {
        _host = host;
        _policy = new InterstitialPolicy(settings.InterstitialGraceSeconds, settings.InterstitialCapSeconds);
        host.Ui.ReservedBottom = BannerStrip;
        host.SceneLoaded += scene =>
        {
            // Leaving a play scene means a level has been played in this run.
            if (_sceneName is not null && PlayScenes.Contains(_sceneName))
            {
                _policy.MarkLevelPlayed();
            }
            _sceneName = scene.Name;
            HouseAdOverlay.AddTo(scene, this);
        };
    }

    private static readonly HashSet<string> PlayScenes = [Core.SceneNames.GamePlay, Core.SceneNames.StreetFight, Core.SceneNames.RescueMission];

    /// <summary>What decides when an interstitial may show.</summary>
    public InterstitialPolicy Policy => _policy;

    /// <summary>The mediation adapters of the house network, all ready once initialised.</summary>
    public static readonly IReadOnlyDictionary<string, AdapterState> Adapters = new Dictionary<string, AdapterState>
    {
        ["house.banner"] = AdapterState.Ready,
        ["house.interstitial"] = AdapterState.Ready,
        ["house.rewarded"] = AdapterState.Ready,
    };

    /// <summary>The full-screen ad on screen, or null.</summary>
    public HouseAd? Open { get; private set; }

    public bool IsRewardedFinished => Open is { Kind: HouseAdKind.Rewarded } ad && Now - ad.OpenedAt >= RewardedSeconds;

    /// <summary>How far the open rewarded video has played, from 0 to 1.</summary>
    public float RewardedProgress => Open is { Kind: HouseAdKind.Rewarded } ad
        ? (float)Math.Clamp((Now - ad.OpenedAt) / RewardedSeconds, 0, 1)
        : 0f;

    internal double Now => _host.Time.RealTime;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete) =>
        _initializations.Add((Now + InitializeSeconds, onComplete));

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new HouseAd(this, HouseAdKind.Banner, adUnitId, size);
        _banners.Add(banner);
        return banner;
    }

    public IFullScreenAd CreateInterstitial(string adUnitId) => new HouseAd(this, HouseAdKind.Interstitial, adUnitId, default);

    public IFullScreenAd CreateRewarded(string adUnitId) => new HouseAd(this, HouseAdKind.Rewarded, adUnitId, default);

    /// <summary>The newest loaded banner of that size on screen, or null.</summary>
    public HouseAd? ShownBanner(AdSize size)
    {
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            HouseAd b = _banners[i];
            if (b.Size == size && b.IsLoaded())
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>Closes the open full-screen ad; a rewarded video only once it has played to its end.</summary>
    public bool Close()
    {
        if (Open is null || (Open.Kind == HouseAdKind.Rewarded && !IsRewardedFinished))
        {
            return false;
        }
        _host.Log.Write($"house ads: {Describe(Open)} closed");
        Open = null;
        return true;
    }

    void IFrameSystem.Frame(float frameLength)
    {
        for (int i = 0; i < _initializations.Count; i++)
        {
            if (_initializations[i].Due <= Now)
            {
                Action<IReadOnlyDictionary<string, AdapterState>> done = _initializations[i].Done;
                _initializations.RemoveAt(i--);
                _host.Log.Write("house ads: initialised");
                done(Adapters);
            }
        }
    }

    internal HouseCreative NextCreative()
    {
        HouseCreative c = HouseCreative.StudioGames[_nextCreative];
        _nextCreative = (_nextCreative + 1) % HouseCreative.StudioGames.Count;
        return c;
    }

    internal void Present(HouseAd ad)
    {
        if (!ad.IsLoaded() || Open is not null)
        {
            _host.Log.Write($"house ads: {Describe(ad)} not shown ({(Open is null ? "not loaded" : "another ad is open")})");
            return;
        }
        if (ad.Kind == HouseAdKind.Interstitial)
        {
            if (_policy.Refusal(Now) is { } why)
            {
                _host.Log.Write($"house ads: {Describe(ad)} held back: {why}");
                return;
            }
            _policy.Shown(Now);
        }
        ad.OpenedAt = Now;
        Open = ad;
        _host.Log.Write($"house ads: {Describe(ad)} shown");
    }

    internal void Requested(HouseAd ad)
    {
        if (ad.Kind == HouseAdKind.Banner)
        {
            _host.Log.Write($"house ads: {Describe(ad)} {ad.Size.Width}x{ad.Size.Height} requested");
        }
    }

    internal void Forget(HouseAd ad)
    {
        if (ad.Kind == HouseAdKind.Banner)
        {
            _host.Log.Write($"house ads: {Describe(ad)} {ad.Size.Width}x{ad.Size.Height} removed");
        }
        // A full-screen ad already on screen stays until it is closed, as on real networks: the game
        // releases a rewarded video's handle the moment it asks to show it.
        _banners.Remove(ad);
    }

    private static string Describe(HouseAd ad) =>
        $"{ad.Kind.ToString().ToLowerInvariant()} '{ad.AdUnitId}' ({ad.Creative?.Title ?? "empty"})";
}
