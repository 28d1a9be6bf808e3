using System.Numerics;
using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>
/// A particle effect at its object: a steady stream (<see cref="Rate"/> per second while <see cref="Emitting"/>)
/// and bursts. Particles live in a fixed pool and move in game time during the late step, so a paused game
/// freezes its fires; the renderer draws them as camera-facing billboards.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _particles = new Particle[64];
    private float _emitDebt;
    private uint _random = 0x9E3779B9u;

    public ParticleKind Kind { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>Particles born per second of game time while emitting.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Size multiplier of every particle.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The most particles alive at once; the oldest make way when it is reached.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity != _particles.Length)
            {
                Array.Resize(ref _particles, capacity);
                Count = Math.Min(Count, capacity);
            }
        }
    }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    public ParticleLook Look => ParticleLook.For(Kind);

    /// <summary>Releases <paramref name="count"/> particles at once (an explosion, the form switch).</summary>
    public void Burst(int count)
    {
        Vector3 origin = Transform.Position;
        ParticleLook look = Look;
        for (int i = 0; i < count; i++)
        {
            Spawn(origin, look, i, count);
        }
    }

    public void Clear() => Count = 0;

    protected internal override void OnLateFrame()
    {
        float dt = Time.FrameLength;
        if (dt <= 0f)
        {
            return;
        }
        ParticleLook look = Look;
        float damping = MathF.Max(0f, 1f - look.Drag * dt);
        for (int i = 0; i < Count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + look.Gravity * dt) * damping;
            p.Position += p.Velocity * dt;
        }
        if (Emitting && Rate > 0f)
        {
            _emitDebt += Rate * dt;
            Vector3 origin = Transform.Position;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn(origin, look, 0, 0);
            }
        }
    }

    protected internal override void OnDisabled() => _emitDebt = 0f;

    private void Spawn(Vector3 origin, ParticleLook look, int index, int of)
    {
        if (Count == _particles.Length)
        {
            Array.Copy(_particles, 1, _particles, 0, Count - 1);
            Count--;
        }
        Vector3 direction;
        if (look.Ring && of > 0)
        {
            float angle = MathF.Tau * index / of;
            direction = new Vector3(MathF.Cos(angle), 0.15f * Next(), MathF.Sin(angle));
        }
        else
        {
            var jitter = new Vector3(Next(), Next(), Next());
            direction = Vector3.Normalize(Vector3.UnitY * (1f - look.Spread) + jitter * look.Spread * 2f + new Vector3(0f, 0.001f, 0f));
        }
        float speed = look.Speed * (0.6f + 0.4f * (Next() + 1f) * 0.5f);
        _particles[Count++] = new Particle
        {
            Position = origin,
            Velocity = direction * speed,
            Life = look.Life * (0.75f + 0.25f * (Next() + 1f)),
            Seed = (Next() + 1f) * 0.5f,
        };
    }

    /// <summary>A cheap deterministic draw in -1..1, so that effects need no shared random source.</summary>
    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
