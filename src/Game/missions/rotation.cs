using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

#pragma warning disable CS8981 // The scene data binds the class by this name.
/// <summary>Spins its object about its own z axis at <see cref="RotationSpeed"/> degrees per second (fans, wheels).</summary>
public sealed class rotation : Component
{
    public float RotationSpeed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, RotationSpeed * Time.FrameLength));
}
#pragma warning restore CS8981
