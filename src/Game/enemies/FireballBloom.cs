using System.Numerics;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>The glowing ball of a blast: it swells to <see cref="Size"/> and shrinks away within
/// <see cref="Seconds"/>, from the moment it is switched on.</summary>
public sealed class FireballBloom : Component
{
    public float Size = 6f;
    public float Seconds = 0.6f;

    private float _age;

    protected override void OnEnabled() => _age = 0f;

    protected override void OnLateFrame()
    {
        _age += Time.FrameLength;
        float t = MathF.Min(1f, _age / Seconds);
        float s = t < 0.3f ? Size * t / 0.3f : Size * (1f - (t - 0.3f) / 0.7f);
        Transform.LocalScale = new Vector3(MathF.Max(0.001f, s));
        if (t >= 1f)
        {
            Owner.SetActive(false);
        }
    }
}
