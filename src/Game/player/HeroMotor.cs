using System.Numerics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Carries the hero through the level: the behaviours hand it a velocity each frame and it adds its
/// own fall under gravity (off during flight, when the hero holds its height) and keeps the hero on
/// the ground. All of the hero's contact with the level goes through here.
/// </summary>
public sealed class HeroMotor : Component
{
    /// <summary>Downward pull in units per second squared.</summary>
    public float gravity = 24f;

    /// <summary>Height of the floor the hero stands on.</summary>
    public float groundHeight;

    public bool useGravity = true;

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
        Vector3 p = Transform.Position + (velocity + new Vector3(0f, _verticalSpeed, 0f)) * seconds;
        if (p.Y <= groundHeight)
        {
            p.Y = groundHeight;
            _verticalSpeed = Math.Max(0f, _verticalSpeed);
            IsGrounded = true;
        }
        else
        {
            IsGrounded = false;
        }
        Transform.Position = p;
    }

    /// <summary>Raises the hero straight up, whatever gravity does.</summary>
    public void Lift(float height)
    {
        Transform.Position += new Vector3(0f, height, 0f);
        if (height > 0f)
        {
            IsGrounded = false;
            // Rising cancels a fall, so the lift is not eaten by the speed of a drop already under way.
            _verticalSpeed = Math.Max(0f, _verticalSpeed);
        }
    }
}
