using Engine.Scenes;
using Engine.UI;

namespace OrvAdSdk;

/// <summary>
/// Shows one mini ad of a row at a time, in order, wrapping to the first. Its timer advances on every
/// interface pass, and there are two passes a frame, so a slide stays up for half of <see cref="changeTime"/>.
/// </summary>
public sealed class SlideShow : Component
{
    public SceneObject?[] miniAd = new SceneObject?[5];
    public float changeTime = 8f;
    public int currentSlide;
    public float timeSinceLastSlide;
    public SceneObject? MiniAdPanel;

    protected override void OnFirstFrame()
    {
        HideAll();
        miniAd[currentSlide]?.SetActive(true);
    }

    protected override void OnInterface(InterfacePass pass)
    {
        if (timeSinceLastSlide > changeTime)
        {
            timeSinceLastSlide = 0f;
            HideAll();
            currentSlide = currentSlide == miniAd.Length - 1 ? 0 : currentSlide + 1;
            miniAd[currentSlide]?.SetActive(true);
        }
        timeSinceLastSlide += Time.FrameLength;
    }

    public void HideMiniAd() => MiniAdPanel?.SetActive(false);

    private void HideAll()
    {
        foreach (SceneObject? slide in miniAd)
        {
            slide?.SetActive(false);
        }
    }
}
