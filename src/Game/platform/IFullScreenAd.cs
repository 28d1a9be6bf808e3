namespace Game.Platform;

/// <summary>An interstitial or rewarded ad: loads in the background, shows over the game when asked.</summary>
public interface IFullScreenAd
{
    string AdUnitId { get; }

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}
