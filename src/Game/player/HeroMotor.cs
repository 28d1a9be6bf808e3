using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Carries the hero through the level: the behaviours hand it a velocity each frame and it adds its
/// own fall under gravity (off during flight, when the hero holds its height). The character mover on
/// the same object stops it at walls and says when it stands on ground; the hero never sinks below
/// <see cref="groundHeight"/>, the level's lowest floor. The mover's capsule grows with the form shown.
/// </summary>
public sealed class HeroMotor : Component
{
    /// <summary>Downward pull in units per second squared.</summary>
    public float gravity = 24f;

    /// <summary>Height of the level's lowest floor.</summary>
    public float groundHeight;

    public bool useGravity = true;

    private CharacterMover? _mover;
    private CapsuleCollider? _capsule;
    private BasicBehaviour? _basic;
    private float _size = 1f;
    private float _verticalSpeed;

    public bool IsGrounded { get; private set; } = true;

    public float VerticalSpeed => _verticalSpeed;

    /// <summary>Leaves the ground at <paramref name="speed"/> units per second (only from the ground).</summary>
    public bool Jump(float speed)
    {
        if (!IsGrounded)
        {
            return false;
        }
        _verticalSpeed = speed;
        IsGrounded = false;
        return true;
    }

    /// <summary>Moves the hero at <paramref name="velocity"/>, plus its fall, for <paramref name="seconds"/>.</summary>
    public void Move(Vector3 velocity, float seconds)
    {
        if (useGravity)
        {
            _verticalSpeed -= gravity * seconds;
        }
        else
        {
            _verticalSpeed = 0f;
        }
        Travel((velocity + new Vector3(0f, _verticalSpeed, 0f)) * seconds);
        if (IsGrounded)
        {
            _verticalSpeed = Math.Max(0f, _verticalSpeed);
        }
    }

    /// <summary>Raises the hero straight up, whatever gravity does.</summary>
    public void Lift(float height)
    {
        if (height <= 0f)
        {
            return;
        }
        // Rising cancels a fall, so the lift is not eaten by the speed of a drop already under way.
        _verticalSpeed = Math.Max(0f, _verticalSpeed);
        Travel(new Vector3(0f, height, 0f));
        IsGrounded = false;
    }

    protected override void OnCreated()
    {
        _mover = GetComponent<CharacterMover>();
        _capsule = GetComponent<CapsuleCollider>();
        _basic = GetComponent<BasicBehaviour>();
    }

    private void Travel(Vector3 motion)
    {
        FitToForm();
        bool physics = _mover is not null && Host.GetSystem<PhysicsWorld>() is not null;
        if (physics)
        {
            _mover!.Move(motion);
        }
        else
        {
            Transform.Position += motion;
        }
        Vector3 p = Transform.Position;
        if (p.Y <= groundHeight)
        {
            Transform.Position = p with { Y = groundHeight };
            IsGrounded = true;
        }
        else
        {
            IsGrounded = physics && _mover!.IsGrounded;
        }
    }

    private void FitToForm()
    {
        float size = _basic?.FormSize ?? 1f;
        if (size == _size || _mover is null)
        {
            return;
        }
        _size = size;
        _mover.Radius = 0.4f * size;
        _mover.Height = 1.8f * size;
        _mover.Center = new Vector3(0f, 0.9f * size, 0f);
        _mover.StepOffset = 0.35f * size;
        if (_capsule is not null)
        {
            _capsule.Radius = _mover.Radius;
            _capsule.Height = _mover.Height;
            _capsule.Center = _mover.Center;
        }
    }
}
