using Engine.Scenes;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// Makes a blow felt where health is kept as a bar's fill (the street fighters'): when the watched bar
/// drops, the character flashes and the camera gives a small shake. It reads the bar once a frame and
/// takes no part in the damage itself.
/// </summary>
public sealed class BlowFeel : Component
{
    /// <summary>The fill that falls when a blow lands.</summary>
    public UiImage bar = null!;

    public HitFlash? flash;

    /// <summary>The camera to shake; empty for no shake.</summary>
    public CameraShake? shake;

    /// <summary>How hard a blow shakes the camera (1: a full shake).</summary>
    public float shakeStrength = 0.35f;

    private float _last = float.NaN;

    protected override void OnFrame()
    {
        float now = bar.FillAmount;
        if (now < _last)
        {
            // A blow lands on several steps running: one flash covers them.
            if (flash is { Flashing: false })
            {
                flash.Flash();
            }
            shake?.Kick(shakeStrength);
        }
        _last = now;
    }
}
