namespace Game.Platform.HouseAds;

/// <summary>
/// One ad object of the house client: a banner view or a full-screen ad. A load picks the next creative
/// and completes a short moment of real time later, as a network fill would.
/// </summary>
public sealed class HouseAd : IBannerView, IFullScreenAd
{
    private readonly HouseAdClient _client;
    private double _loadedAt = double.MaxValue;

    internal HouseAd(HouseAdClient client, HouseAdKind kind, string adUnitId, AdSize size)
    {
        _client = client;
        Kind = kind;
        AdUnitId = adUnitId;
        Size = size;
    }

    public HouseAdKind Kind { get; }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public HouseCreative? Creative { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>Real time at which this full-screen ad was opened.</summary>
    internal double OpenedAt { get; set; }

    public void LoadAd(AdRequest request)
    {
        if (Destroyed)
        {
            return;
        }
        Creative = _client.NextCreative();
        _loadedAt = _client.Now + HouseAdClient.FillSeconds;
        _client.Requested(this);
    }

    public bool IsLoaded() => !Destroyed && _client.Now >= _loadedAt;

    public void Show() => _client.Present(this);

    public void Destroy()
    {
        if (Destroyed)
        {
            return;
        }
        Destroyed = true;
        _client.Forget(this);
    }
}
