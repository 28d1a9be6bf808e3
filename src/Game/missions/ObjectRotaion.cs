using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Turns its object about its own vertical axis a quarter turn per second (pickups, signs).</summary>
public sealed class ObjectRotaion : Component
{
    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 90f * Time.FrameLength, 0f));
}
