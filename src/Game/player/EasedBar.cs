using Engine.UI;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// The pale trail behind a life bar: it follows the bar's fill, dropping after a blow at an eased pace
/// so the player sees how much was lost, and rising at once when health comes back.
/// </summary>
public sealed class EasedBar : Component
{
    /// <summary>The bar whose fill the trail follows.</summary>
    public UiImage target = null!;

    /// <summary>Seconds the trail waits after a blow before it starts to fall.</summary>
    public float delay = 0.25f;

    /// <summary>Fraction of the remaining gap closed per second.</summary>
    public float rate = 4f;

    private UiImage _trail = null!;
    private float _wait;
    private float _last = 1f;

    protected override void OnCreated()
    {
        _trail = GetComponent<UiImage>()!;
        _trail.FillAmount = target.FillAmount;
        _last = target.FillAmount;
    }

    protected override void OnFrame()
    {
        float goal = target.FillAmount;
        if (goal < _last)
        {
            _wait = delay;
        }
        _last = goal;
        float shown = _trail.FillAmount;
        if (goal >= shown)
        {
            _trail.FillAmount = goal;
            return;
        }
        float dt = Time.FrameLength;
        if (_wait > 0f)
        {
            _wait -= dt;
            return;
        }
        _trail.FillAmount = shown - (shown - goal) * MathF.Min(1f, rate * dt) - 0.05f * dt;
        if (_trail.FillAmount < goal)
        {
            _trail.FillAmount = goal;
        }
    }
}
