using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>The glowing ring of a zone on the ground: it breathes in and out so the eye finds it.</summary>
public sealed class ZoneGlow : Component
{
    public float radius = 1.5f;

    private float _phase;

    protected override void OnFrame()
    {
        _phase += Time.RealFrameLength * 3f;
        float s = radius * 2f * (1f + 0.08f * MathF.Sin(_phase));
        Transform.LocalScale = new Vector3(s, Transform.LocalScale.Y, s);
    }
}
