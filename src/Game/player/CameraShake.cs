using System.Numerics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// A short shake of the camera after a heavy blow. It runs after the camera's own late step and only
/// nudges the position that step just set, so whichever camera follows the hero keeps its own logic; the
/// shake fades in game time (a paused game holds still) and never touches the time scale.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraShake : Component
{
    /// <summary>Seconds a full shake takes to die away.</summary>
    public float duration = 0.3f;

    /// <summary>Largest offset of a full shake, in world units.</summary>
    public float amplitude = 0.22f;

    private float _left;
    private float _strength;
    private float _phase;

    /// <summary>How strong the shake is now (0: still).</summary>
    public float Strength => _left > 0f ? _strength * _left / duration : 0f;

    /// <summary>Starts a shake of <paramref name="strength"/> (1: a full shake); a stronger one replaces a weaker.</summary>
    public void Kick(float strength)
    {
        if (strength >= Strength)
        {
            _strength = Math.Clamp(strength, 0f, 1f);
            _left = duration;
        }
    }

    protected override void OnLateFrame()
    {
        float dt = Time.FrameLength;
        if (_left <= 0f || dt <= 0f)
        {
            return;
        }
        _left = MathF.Max(0f, _left - dt);
        _phase += dt * 55f;
        float a = amplitude * Strength;
        var offset = new Vector3(MathF.Sin(_phase * 1.3f), MathF.Sin(_phase * 1.7f + 1f) * 0.6f, 0f) * a;
        Transform.Position += Vector3.Transform(offset, Transform.Rotation);
    }
}
