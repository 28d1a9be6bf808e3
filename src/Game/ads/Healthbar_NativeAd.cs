using Engine.Scenes;
using Engine.UI;

namespace OrvAdSdk;

/// <summary>A countdown ring of the native-ad loading panel: full after <see cref="time"/> seconds, then it stays full.</summary>
public class Healthbar_NativeAd : Component
{
    public UiImage circularSilder = null!;
    public float time;

    protected override void OnFirstFrame() => circularSilder.FillAmount = 0f;

    protected override void OnFrame() => circularSilder.FillAmount += Time.FrameLength / time;
}
