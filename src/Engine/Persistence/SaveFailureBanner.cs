using Engine.Presentation;
using Engine.UI;

namespace Engine.Persistence;

/// <summary>Tells the player, once, across the top of the screen and for a few seconds of real time, that the
/// store cannot save progress and where it tried to.</summary>
internal sealed class SaveFailureBanner
{
    public const double ShownSeconds = 10;

    private static readonly Color Backdrop = new(0.42f, 0.06f, 0.05f, 0.92f);

    private double _since = -1;

    public void Draw(InterfacePass pass, PreferencesStore prefs, double realTime)
    {
        if (prefs.SaveFailureNotice is not { } text)
        {
            return;
        }
        if (_since < 0)
        {
            _since = realTime;
        }
        if (realTime - _since > ShownSeconds)
        {
            return;
        }
        pass.Box(new ScreenRect(0f, 0f, pass.ScreenWidth, 44f), Backdrop);
        pass.Label(new ScreenRect(14f, 10f, pass.ScreenWidth - 28f, 28f), text, Color.White, 20f);
    }
}
