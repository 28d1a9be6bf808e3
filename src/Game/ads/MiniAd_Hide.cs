using Engine.Scenes;
using Engine.UI;

namespace OrvAdSdk;

/// <summary>Shows a close button on a cross-promotion icon once it has a picture; the button hides the icon and its panel.</summary>
public sealed class MiniAd_Hide : Component
{
    public SceneObject? closebtn;
    public SceneObject? MiniADPanell;

    protected override void OnCreated() => SyncCloseButton();

    protected override void OnFrame() => SyncCloseButton();

    public void HideMiniAd()
    {
        Owner.SetActive(false);
        MiniADPanell?.SetActive(false);
    }

    private void SyncCloseButton()
    {
        bool hasPicture = GetComponent<UiImage>() is { Sprite: not null };
        if (closebtn is not null && closebtn.ActiveSelf != hasPicture)
        {
            closebtn.SetActive(hasPicture);
        }
    }
}
