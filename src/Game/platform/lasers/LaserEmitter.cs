using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Player;

namespace Game.Platform.Lasers;

/// <summary>
/// The laser effects kit's emitter: a beam along the object's forward axis. <see cref="Fire"/> shows the beam
/// for <see cref="BeamSeconds"/> out to the first thing it meets, and a character it meets loses
/// <see cref="Damage"/> through its health. With <see cref="AutomaticFire"/> on it fires by itself every
/// <see cref="FireInterval"/> seconds of game time. The beam object is stretched to the hit each shot.
/// </summary>
public sealed class LaserEmitter : Component
{
    public SceneObject? Beam;
    public float Range = 30f;
    public int Damage = 10;
    public float FireInterval = 0.6f;
    public float BeamSeconds = 0.25f;
    public LayerMask Layers = LayerMask.Of("Default", "Head", "Body", "Ground", "Walls", "Props", "Player");
    public int ShotsFired;

    private bool _automatic;
    private float _sinceShot;
    private float _beamLeft;

    /// <summary>The automatic-fire switch.</summary>
    public bool AutomaticFire
    {
        get => _automatic;
        set
        {
            _automatic = value;
            _sinceShot = FireInterval;
        }
    }

    public void Fire()
    {
        ShotsFired++;
        float length = Range;
        PhysicsWorld? physics = Host.GetSystem<PhysicsWorld>();
        Vector3 from = Transform.Position;
        if (physics is not null && physics.Raycast(from, Transform.Forward, out RaycastHit hit, Range, Layers, hitTriggers: true))
        {
            length = hit.Distance;
            HealthOf(hit.Collider.Owner)?.OnHit(Damage);
        }
        if (Beam is not null)
        {
            Beam.SetActive(true);
            Beam.Transform.LocalPosition = new Vector3(0f, 0f, -length / 2f);
            Vector3 s = Beam.Transform.LocalScale;
            Beam.Transform.LocalScale = new Vector3(s.X, s.Y, length);
        }
        _beamLeft = BeamSeconds;
    }

    protected override void OnFrame()
    {
        float dt = Time.FrameLength;
        if (_beamLeft > 0f)
        {
            _beamLeft -= dt;
            if (_beamLeft <= 0f)
            {
                Beam?.SetActive(false);
            }
        }
        if (!_automatic)
        {
            return;
        }
        _sinceShot += dt;
        if (_sinceShot >= FireInterval)
        {
            _sinceShot = 0f;
            Fire();
        }
    }

    private static HealthBar_QM52? HealthOf(SceneObject hit)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<HealthBar_QM52>() is { } health)
            {
                return health;
            }
        }
        return null;
    }
}
