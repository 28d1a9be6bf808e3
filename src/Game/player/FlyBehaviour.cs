using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Flight. Each press of the fly button toggles flight and lifts the hero for 2 seconds; while flying,
/// gravity is off, the hero is steered through the air by the movement input (climbing and diving with
/// jump and crouch) and leans into its speed, and the camera pulls back.
/// </summary>
[ExecutionOrder(-10)]
public sealed class FlyBehaviour : Component
{
    /// <summary>Flight is on.</summary>
    public bool fly;

    /// <summary>A fly-button press waits to be applied.</summary>
    public bool flybtn;

    /// <summary>The hero is being lifted.</summary>
    public bool goupcheck;

    public float flySpeed = 9f;
    public float fastFlySpeed = 16f;
    public float climbSpeed = 5f;

    /// <summary>Height gained per second of game time while lifted.</summary>
    public float liftSpeed = 1f;

    private BasicBehaviour _basic = null!;
    private MoveBehaviour _move = null!;
    private Stamina_QM52 _stamina = null!;
    private HeroMotor _motor = null!;
    private Vector3 _velocity;
    private float _tilt;

    public void flybtndown()
    {
        goupcheck = true;
        Schedule(nameof(goingupstop), 2f);
        _stamina.set_stamina_order(false);
        _move.setsoundcheck(false);
        flybtn = true;
    }

    public void flybtnup()
    {
        if (!_stamina.get_staminarate())
        {
            _stamina.set_stamina_order(true);
            flybtn = false;
        }
    }

    public void goingupstop() => goupcheck = false;

    protected override void OnCreated()
    {
        _basic = GetComponent<BasicBehaviour>()!;
        _move = GetComponent<MoveBehaviour>()!;
        _stamina = GetComponent<Stamina_QM52>()!;
        _motor = GetComponent<HeroMotor>()!;
    }

    protected override void OnFrame()
    {
        if (flybtn)
        {
            fly = !fly;
            flybtn = false;
            _motor.useGravity = !fly;
            _velocity = Vector3.Zero;
            _basic.playerCamera?.SetFlight(fly);
        }
        float dt = Time.FrameLength;
        if (goupcheck)
        {
            _motor.Lift(liftSpeed * dt);
        }
        if (fly && dt > 0f)
        {
            Steer(dt);
        }
        else if (!fly && _tilt != 0f)
        {
            _tilt = 0f;
            Transform.Rotation = Rotations.FromEuler(0f, _basic.Yaw, 0f);
        }
        _basic.anim.SetBool("Fly", fly);
        _basic.anim.SetBool("Grounded", _motor.IsGrounded);
    }

    private void Steer(float dt)
    {
        Vector2 input = _basic.MoveInput;
        (Vector3 forward, Vector3 right) = _basic.ViewAxes();
        Vector3 wanted = (forward * input.Y + right * input.X) * (_basic.Run ? fastFlySpeed : flySpeed)
            + new Vector3(0f, _basic.Climb * climbSpeed, 0f);
        // The air carries momentum: the hero eases into a new course rather than turning on the spot.
        float ease = Math.Min(1f, dt * (_basic.IsHeavy ? 1.8f : 3f));
        _velocity += (wanted - _velocity) * ease;
        _basic.TurnTowards(_velocity, 240f * dt);
        float flat = new Vector2(_velocity.X, _velocity.Z).Length();
        _tilt += (-Math.Min(flat / fastFlySpeed, 1f) * 25f - _tilt) * ease;
        Transform.Rotation = Rotations.FromEuler(_tilt, _basic.Yaw, 0f);
        _motor.Move(_velocity, dt);
        _basic.anim.SetFloat("Speed", flat / fastFlySpeed);
    }
}
