using Engine.Scenes;

namespace OrvAdSdk;

/// <summary>A button that plays the rewarded video; it grants nothing.</summary>
public sealed class SHow_Rvdo : Component
{
    public void Show_video()
    {
        MoPubAds.ShowRewardedVideo(MoPubAds._VideoOnRewardId);
        MoPubAds.loadRewardedVideo(MoPubAds._VideoOnRewardId);
    }
}
