namespace Game.Platform;

/// <summary>A banner slot on screen; loading a request makes it appear once an ad arrives.</summary>
public interface IBannerView
{
    string AdUnitId { get; }

    AdSize Size { get; }

    void LoadAd(AdRequest request);

    /// <summary>Removes the banner from the screen and releases it.</summary>
    void Destroy();
}
