using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Moves a walking character as an upright capsule through the physics world: it stops at walls and
/// slides along them, climbs ledges up to <see cref="StepOffset"/>, stands on slopes up to
/// <see cref="SlopeLimit"/> and says whether it stands on ground. The object's origin is at the feet;
/// the capsule sits <see cref="Center"/> above it. It moves only when <see cref="Move"/> is called (the
/// caller applies gravity); a collider and kinematic body on the same object are ignored by its sweeps,
/// so others can still hit the character.
/// </summary>
public sealed class CharacterMover : Component
{
    private const int MaxSlides = 4;

    private Vector3 _lastMotion;

    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    /// <summary>Centre of the capsule above the object's origin.</summary>
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);

    /// <summary>Highest ledge the character walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so that the next sweep does not start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the last move was stopped, even partly, by something at the side.</summary>
    public bool HitSides { get; private set; }

    /// <summary>Whether the last move met a ceiling.</summary>
    public bool HitAbove { get; private set; }

    /// <summary>The distance actually covered by the last move, per second of the frame.</summary>
    public Vector3 Velocity => Time.FrameLength > 0f ? _lastMotion / Time.FrameLength : Vector3.Zero;

    /// <summary>Moves by <paramref name="motion"/> (world units, this frame's share), colliding and sliding.</summary>
    public void Move(Vector3 motion)
    {
        Vector3 start = Transform.Position;
        PhysicsWorld? world = Host.GetSystem<PhysicsWorld>();
        if (world is null)
        {
            Transform.Position = start + motion;
            _lastMotion = motion;
            return;
        }
        Jitter2.Dynamics.RigidBody? own = world.BodyOf(Owner);
        float length = MathF.Max(0f, Height - 2f * Radius);
        // The capsule floats one skin width above the feet, so that standing on the floor is not touching it.
        Vector3 lift = Center + new Vector3(0f, SkinWidth, 0f);
        Vector3 pos = start + lift;
        pos += world.Depenetrate(Radius, length, pos, own, SkinWidth);
        HitSides = false;
        HitAbove = false;
        float minGroundY = MathF.Cos(SlopeLimit * MathF.PI / 180f);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float rise = 0f;
        if (horizontal.LengthSquared() > 1e-10f && (IsGrounded || motion.Y <= 0f) && StepOffset > 0f)
        {
            Vector3 raised = Slide(world, own, length, pos, new Vector3(0f, StepOffset, 0f), minGroundY, walls: false);
            rise = raised.Y - pos.Y;
            pos = raised;
        }
        if (motion.Y > 0f)
        {
            Vector3 lifted = Slide(world, own, length, pos, new Vector3(0f, motion.Y, 0f), minGroundY, walls: false);
            HitAbove = lifted.Y < pos.Y + motion.Y - 1e-4f;
            pos = lifted;
        }
        pos = Slide(world, own, length, pos, horizontal, minGroundY, walls: true);

        // Come back down from the step, fall by the motion, and hug the ground while walking down a slope.
        float down = rise + MathF.Max(0f, -motion.Y);
        float snap = IsGrounded && motion.Y <= 0f ? StepOffset : 0f;
        IsGrounded = false;
        if (down + snap > 0f)
        {
            if (Sweep(world, own, length, pos, new Vector3(0f, -(down + snap), 0f), out float travel, out Vector3 normal))
            {
                pos.Y -= travel;
                IsGrounded = normal.Y <= -minGroundY;
            }
            else
            {
                pos.Y -= down;
            }
        }
        Transform.Position = pos - lift;
        _lastMotion = Transform.Position - start;
    }

    private Vector3 Slide(PhysicsWorld world, Jitter2.Dynamics.RigidBody? own, float length, Vector3 pos, Vector3 motion,
        float minGroundY, bool walls)
    {
        Vector3 remaining = motion;
        for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-10f; i++)
        {
            float distance = remaining.Length();
            Vector3 dir = remaining / distance;
            if (!Sweep(world, own, length, pos, remaining, out float travel, out Vector3 normal))
            {
                return pos + remaining;
            }
            pos += dir * travel;
            if (normal.LengthSquared() < 1e-10f)
            {
                break;
            }
            normal = -normal;
            if (walls)
            {
                HitSides = true;
                // A wall must not lift the character: slide along its horizontal face only.
                if (MathF.Abs(normal.Y) < minGroundY)
                {
                    normal = new Vector3(normal.X, 0f, normal.Z);
                    if (normal.LengthSquared() < 1e-10f)
                    {
                        break;
                    }
                    normal = Vector3.Normalize(normal);
                }
            }
            Vector3 rest = dir * (distance - travel);
            remaining = rest - normal * Vector3.Dot(rest, normal);
            if (walls)
            {
                remaining.Y = 0f;
            }
        }
        return pos;
    }

    /// <summary>Sweeps the capsule along <paramref name="motion"/>; on a hit, <paramref name="travel"/> is how far it
    /// may go and keep a skin width away, and <paramref name="normal"/> points from the capsule into what it met.</summary>
    private bool Sweep(PhysicsWorld world, Jitter2.Dynamics.RigidBody? own, float length, Vector3 pos, Vector3 motion,
        out float travel, out Vector3 normal)
    {
        float distance = motion.Length();
        Vector3 dir = motion / distance;
        // Sweeping one skin further finds what the move would end touching, so the gap is kept there too.
        float reach = distance + SkinWidth;
        if (!world.SweepCapsule(Radius, length, pos, dir * reach, own, out float fraction, out normal, out _))
        {
            travel = distance;
            return false;
        }
        travel = Math.Clamp(fraction * reach - SkinWidth, 0f, distance);
        if (normal.LengthSquared() > 1e-10f)
        {
            normal = Vector3.Normalize(normal);
        }
        return true;
    }
}
