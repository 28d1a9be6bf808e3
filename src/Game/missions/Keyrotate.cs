using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Spins its object about its own vertical axis at <see cref="RotationSpeed"/> degrees per second.</summary>
public sealed class Keyrotate : Component
{
    public float RotationSpeed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, RotationSpeed * Time.FrameLength, 0f));
}
