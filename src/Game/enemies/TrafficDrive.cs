using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// Drives a traffic car down its lane at a steady speed, from wherever it starts towards <see cref="to"/>;
/// there it comes round again from <see cref="from"/>. A car the blast has handed to physics drives no more.
/// </summary>
public sealed class TrafficDrive : Component
{
    public float speed = 6f;
    public Vector3 from;
    public Vector3 to;

    private RigidBody? _body;

    protected override void OnCreated() => _body = GetComponent<RigidBody>();

    protected override void OnFixedStep()
    {
        if (_body is { IsKinematic: false })
        {
            return;
        }
        Vector3 left = to - Transform.Position;
        float step = speed * Engine.Core.Clock.FixedStepLength;
        Transform.Position = left.LengthSquared() <= step * step ? from : Transform.Position + Vector3.Normalize(left) * step;
    }
}
