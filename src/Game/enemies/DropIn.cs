using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>Lets a character dropped from the sky (a spawner's copy) fall under gravity until it stands on
/// the ground below it.</summary>
public sealed class DropIn : Component
{
    private static readonly LayerMask Ground = LayerMask.Of("Default", "Ground", "Walls");
    private float _speed;

    protected override void OnFrame()
    {
        PhysicsWorld? physics = Host.GetSystem<PhysicsWorld>();
        Vector3 at = Transform.Position;
        float floor = physics is not null && physics.Raycast(at + Vector3.UnitY * 0.1f, -Vector3.UnitY, out RaycastHit hit, 100f, Ground) ? hit.Point.Y : 0f;
        if (at.Y <= floor + 0.01f)
        {
            _speed = 0f;
            Enabled = false;
            return;
        }
        _speed += 20f * Time.FrameLength;
        Transform.Position = at with { Y = MathF.Max(floor, at.Y - _speed * Time.FrameLength) };
    }
}
