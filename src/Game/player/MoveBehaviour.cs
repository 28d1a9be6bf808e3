using System.Numerics;
using Engine.Mathematics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Walking, running and jumping. <see cref="walkSpeed"/> and <see cref="runSpeed"/> are the locomotion
/// speeds of the current form (the animation's "Speed"), turned into ground speed by <see cref="groundSpeedPerUnit"/>;
/// a giant form picks up and sheds speed and turns more slowly, and its steps sound deeper.
/// </summary>
[ExecutionOrder(-10)]
public sealed class MoveBehaviour : Component
{
    public float walkSpeed = 0.15f;
    public float runSpeed = 0.7f;

    /// <summary>Units per second of ground covered at a locomotion speed of 1.</summary>
    public float groundSpeedPerUnit = 12f;

    public float jumpSpeed = 9f;

    /// <summary>Degrees per second the hero turns towards where it is steered.</summary>
    public float turnSpeed = 720f;

    public AudioClip? footstep = HeroSounds.Footstep;
    public AudioClip? heavyFootstep = HeroSounds.HeavyFootstep;

    private BasicBehaviour _basic = null!;
    private FlyBehaviour? _fly;
    private HeroMotor _motor = null!;
    private AudioSource? _audio;
    private bool _footsteps = true;
    private bool _wasGrounded = true;
    private float _speed;
    private float _stepTimer;

    /// <summary>The current locomotion speed, from 0 up to <see cref="runSpeed"/>.</summary>
    public float Speed => _speed;

    /// <summary>Footstep sounds on (true) or off.</summary>
    public void setsoundcheck(bool on) => _footsteps = on;

    public bool FootstepsOn => _footsteps;

    /// <summary>Jumps when the hero stands on the ground.</summary>
    public void Jump()
    {
        if (_motor.Jump(_basic.IsHeavy ? jumpSpeed * 0.85f : jumpSpeed))
        {
            _basic.anim.SetTrigger("Jump");
        }
    }

    protected override void OnCreated()
    {
        _basic = GetComponent<BasicBehaviour>()!;
        _fly = GetComponent<FlyBehaviour>();
        _motor = GetComponent<HeroMotor>()!;
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        float dt = Time.FrameLength;
        if (dt <= 0f || _fly is { fly: true })
        {
            return;
        }
        Vector2 input = _basic.MoveInput;
        float target = input.Length() * (_basic.Run ? runSpeed : walkSpeed);
        // Locomotion speed per second gained or lost: the giants take longer to get going and to stop.
        float rate = _basic.IsHeavy ? 1.2f : 2.5f;
        _speed = MoveTowards(_speed, target, rate * dt);

        (Vector3 forward, Vector3 right) = _basic.ViewAxes();
        Vector3 steer = forward * input.Y + right * input.X;
        _basic.TurnTowards(steer, (_basic.IsHeavy ? turnSpeed * 0.5f : turnSpeed) * dt);
        Transform.Rotation = Rotations.FromEuler(0f, _basic.Yaw, 0f);
        Vector3 velocity = Transform.Forward * (_speed * groundSpeedPerUnit);
        _motor.Move(velocity, dt);

        _basic.anim.SetFloat("Speed", _speed);
        _basic.anim.SetBool("Grounded", _motor.IsGrounded);
        Footsteps(dt);
    }

    private void Footsteps(float dt)
    {
        bool grounded = _motor.IsGrounded;
        if (grounded && !_wasGrounded)
        {
            // Back on the ground after a flight or a fall: steps sound again.
            _footsteps = true;
        }
        _wasGrounded = grounded;
        if (!grounded || _speed < 0.05f)
        {
            _stepTimer = 0f;
            return;
        }
        _stepTimer -= dt;
        if (_stepTimer > 0f)
        {
            return;
        }
        // Two steps per stride: slow strides when walking, quick ones at a run.
        _stepTimer = _speed >= 0.4f ? 0.31f : 0.5f;
        if (_footsteps)
        {
            _audio?.PlayOneShot(_basic.IsHeavy ? heavyFootstep : footstep);
        }
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
