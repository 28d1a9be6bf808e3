using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Platform.Tweens;

/// <summary>
/// The tweening kit's rotation tween: each time it is enabled it turns its object by <see cref="Degrees"/>
/// (Euler, about its own axes) from where it stands, over <see cref="Seconds"/> of game time, easing out.
/// A level leaves it disabled until the moment it should play.
/// </summary>
public sealed class RotationTween : Component
{
    public Vector3 Degrees = new(0f, 90f, 0f);
    public float Seconds = 1f;

    private Quaternion _from;
    private Quaternion _to;
    private float _elapsed;

    /// <summary>True once the turn has reached its end.</summary>
    public bool Finished => _elapsed >= Seconds;

    protected override void OnEnabled()
    {
        _from = Transform.LocalRotation;
        _to = _from * Rotations.FromEuler(Degrees);
        _elapsed = 0f;
    }

    protected override void OnFrame()
    {
        if (Finished)
        {
            return;
        }
        _elapsed = MathF.Min(Seconds, _elapsed + Time.FrameLength);
        float t = Seconds <= 0f ? 1f : _elapsed / Seconds;
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalRotation = Quaternion.Slerp(_from, _to, eased);
    }
}
