using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>A ring that fills once every <see cref="time"/> seconds and starts again empty.</summary>
public sealed class SpinnerScript : Component
{
    public UiImage circularSilder = null!;
    public float time;

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        circularSilder.FillAmount = 0f;
    }

    protected override void OnFrame()
    {
        circularSilder.FillAmount += Time.FrameLength / time;
        if (circularSilder.FillAmount >= 1f)
        {
            circularSilder.FillAmount = 0f;
        }
    }
}
