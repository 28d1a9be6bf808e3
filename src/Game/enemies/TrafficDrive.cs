using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// Drives a traffic car down its lane at a steady speed; past the end of the street it comes round
/// again from the start. A car the blast has handed to physics drives no more.
/// </summary>
public sealed class TrafficDrive : Component
{
    public float speed = 6f;

    /// <summary>Distance along the car's heading from the start of its lane after which it starts over.</summary>
    public float laneLength = 60f;

    /// <summary>How far down its lane the car is when the level starts.</summary>
    public float along;

    private RigidBody? _body;
    private Vector3 _start;
    private float _travelled;

    protected override void OnCreated()
    {
        _body = GetComponent<RigidBody>();
        _start = Transform.Position;
        _travelled = along;
        Transform.Position = _start + Transform.Forward * _travelled;
    }

    protected override void OnFixedStep()
    {
        if (_body is { IsKinematic: false })
        {
            return;
        }
        _travelled += speed * Engine.Core.Clock.FixedStepLength;
        if (_travelled > laneLength)
        {
            _travelled = 0f;
        }
        Transform.Position = _start + Transform.Forward * _travelled;
    }
}
