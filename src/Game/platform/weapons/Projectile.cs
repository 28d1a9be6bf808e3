using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Platform.Weapons;

/// <summary>
/// A shot in flight. Every fixed step it sweeps a ray along the distance it covers in that step, so even a
/// fast shot cannot pass through a thin wall or a hit box between two steps. It stops at the first thing
/// that takes strikes (a hit box, a damage receiver, triggers included) or at the first other solid; the
/// capsules characters move with (on the "Player", "Enemy", "Head" and "Body" layers) are passed, leaving
/// the blow to the boxes inside them. What it strikes hears of it as a contact (<see cref="IStrikeHandler"/>);
/// a spark bursts there, and the shot goes back to its launcher.
/// Its own collider stays out of the world: it only names the shot in the contact record.
/// </summary>
public sealed class Projectile : Component
{
    /// <summary>Layers of the capsules characters move with; shots pass them unless they take strikes themselves.</summary>
    private static readonly LayerMask CharacterLayers = LayerMask.Layer(PhysicsLayers.Player).With(PhysicsLayers.Enemy)
        .With(PhysicsLayers.Head).With(PhysicsLayers.Body);

    private static readonly LayerMask Flight = new(LayerMask.Everything.Bits & ~(1u << PhysicsLayers.Trigger));

    /// <summary>Speed in units per second.</summary>
    public float speed = 45f;

    /// <summary>Seconds of game time after which a shot that met nothing is spent.</summary>
    public float lifetime = 1.5f;

    /// <summary>The stretched streak drawn along the flight; a child of the shot.</summary>
    public SceneObject? tracer;

    /// <summary>Length of the tracer streak.</summary>
    public float tracerLength = 1.2f;

    private float _age;
    private Collider? _collider;
    private Predicate<Collider>? _stops;

    /// <summary>World velocity of the shot.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The character whose own parts the shot passes (the shooter); null passes nothing.</summary>
    public SceneObject? Shooter { get; private set; }

    /// <summary>The spark that bursts where the shot lands; shared by the shots of one launcher.</summary>
    public ParticleEffect? Impact { get; set; }

    /// <summary>Where the last strike landed and what it met, for the launcher's owner and for tests.</summary>
    public Collider? LastStruck { get; private set; }

    protected override void OnCreated()
    {
        _collider = GetComponent<Collider>();
        if (_stops?.Target != this)
        {
            _stops = Stops;
        }
    }

    // A copy made ahead of its first flight (a gun's pool, at load) binds its filter then, not in play.
    protected override void OnCopied() => _stops = Stops;

    /// <summary>Sends the shot from <paramref name="from"/> along <paramref name="direction"/>.</summary>
    public void Launch(Vector3 from, Vector3 direction, SceneObject? shooter)
    {
        Vector3 dir = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Rotations.Forward;
        Transform.Position = from;
        Transform.Rotation = Rotations.LookRotation(dir);
        Velocity = dir * speed;
        Shooter = shooter;
        _age = 0f;
        LastStruck = null;
        if (tracer is not null)
        {
            // The streak trails behind the tip, and is shorter while the shot is still near the muzzle.
            tracer.Transform.LocalScale = new Vector3(0.05f, 0.05f, 0.01f);
        }
    }

    protected override void OnFixedStep()
    {
        const float dt = Clock.FixedStepLength;
        Vector3 from = Transform.Position;
        Vector3 motion = Velocity * dt;
        float reach = motion.Length();
        if (Sweep(from, motion, reach, out RaycastHit hit))
        {
            Strike(hit);
            return;
        }
        Transform.Position = from + motion;
        _age += dt;
        if (tracer is not null)
        {
            float length = MathF.Min(tracerLength, speed * _age);
            tracer.Transform.LocalScale = new Vector3(0.05f, 0.05f, length);
            tracer.Transform.LocalPosition = new Vector3(0f, 0f, length * 0.5f);
        }
        if (_age >= lifetime)
        {
            Owner.SetActive(false);
        }
    }

    private bool Sweep(Vector3 from, Vector3 motion, float reach, out RaycastHit hit)
    {
        hit = default;
        return Host.GetSystem<PhysicsWorld>() is { } world && reach > 0f
            && world.Raycast(from, motion, out hit, reach, Flight, hitTriggers: true, _stops!);
    }

    /// <summary>What stops a shot: anything that takes strikes, and any other solid but a character's capsule or
    /// a part of the shooter itself.</summary>
    private bool Stops(Collider c)
    {
        if (Shooter is not null && c.Transform.IsChildOf(Shooter.Transform))
        {
            return false;
        }
        if (TakesStrikes(c.Owner))
        {
            return true;
        }
        return !c.IsTrigger && !CharacterLayers.Contains(c.Owner.Layer);
    }

    private static bool TakesStrikes(SceneObject o)
    {
        IReadOnlyList<Component> parts = o.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is IStrikeHandler && parts[i].IsLive)
            {
                return true;
            }
        }
        return false;
    }

    private void Strike(in RaycastHit hit)
    {
        Transform.Position = hit.Point;
        LastStruck = hit.Collider;
        if (Impact is not null)
        {
            Impact.Transform.Position = hit.Point;
            Impact.Burst(14);
        }
        if (_collider is not null)
        {
            var contact = new Contact(_collider, hit.Collider, hit.Point, -Vector3.Normalize(Velocity));
            IReadOnlyList<Component> parts = hit.Collider.Owner.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is IStrikeHandler handler && parts[i].IsLive)
                {
                    handler.OnStruck(contact);
                }
            }
        }
        Owner.SetActive(false);
    }
}
