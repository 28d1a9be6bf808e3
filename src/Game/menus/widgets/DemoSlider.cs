using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>A loading slider that fills at 0.099 a second of game time from empty.</summary>
public sealed class DemoSlider : Component
{
    public SceneObject loading = null!;

    private UiSlider? _slider;

    protected override void OnFirstFrame()
    {
        _slider = loading.GetComponentInChildren<UiSlider>();
        if (_slider is not null)
        {
            _slider.Value = 0f;
        }
    }

    protected override void OnFrame()
    {
        if (_slider is not null)
        {
            _slider.Value += 0.099f * Time.FrameLength;
        }
    }
}
