using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>A loading ring that fills in ten seconds of game time, with its percentage beside it and "Done!" once full.</summary>
public sealed class RadialProgressBar : Component
{
    public UiImage FillImage = null!;
    public UiText LoadingPercent = null!;

    protected override void OnFrame()
    {
        FillImage.FillAmount += Time.FrameLength / 10f;
        LoadingPercent.Text = FillImage.FillAmount.ToString("P0", CultureInfo.CurrentCulture);
        if (FillImage.FillAmount >= 1f)
        {
            LoadingPercent.Text = "Done!";
        }
    }
}
