using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Spins its object about its own vertical axis by <see cref="speed"/> degrees every frame, whatever the frame's length.</summary>
public sealed class Carrotate : Component
{
    public float speed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, speed, 0f));
}
