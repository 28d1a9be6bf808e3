using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Mathematics;
using Engine.Scenes;
using Game.Core;
using Game.Input;
using Game.Scenes.Rigs;

namespace Game.Player;

/// <summary>
/// The hero's controller: reads the player's controls once a frame (the keys as bound in the settings,
/// a gamepad, the on-screen stick and buttons), keeps the hero's facing, and owns the hero's own punch and kick buttons with
/// their hit colliders. Walking and flight are <see cref="MoveBehaviour"/> and <see cref="FlyBehaviour"/>
/// on the same object, which read the input gathered here.
/// </summary>
[ExecutionOrder(-20)]
public sealed class BasicBehaviour : Component
{
    /// <summary>True exactly while the hero plays its mid kick, in which a kick can blow up a car.</summary>
    public static bool kick_mode;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => kick_mode = false;

    /// <summary>The hero's animation controller.</summary>
    public AnimationController anim = null!;

    /// <summary>The hero's hit-collider objects (tagged "Hit"): punches use 1, 3, 7 and 9, kicks the even ones.</summary>
    public SceneObject[] p_hitcol = [];

    /// <summary>While set, movement input is held at zero (the cut scenes steer the hero themselves).</summary>
    public bool offjoystickinput;

    /// <summary>The hero's bodies; the active one sets how big and heavy the hero is.</summary>
    public SceneObject[] forms = [];

    public OrbitCamera? playerCamera;

    /// <summary>The street moves; when set, the punch and kick keys throw its punches and kicks instead of the controller's own.</summary>
    public Fighter? melee;

    private static readonly int[] PunchColliders = [1, 3, 7, 9];
    private static readonly int[] KickColliders = [0, 2, 4, 6, 8, 10, 12];

    private FlyBehaviour? _fly;
    private MoveBehaviour? _move;
    private RobotTransform_QM52? _forms;
    private bool _flyHeld;

    /// <summary>This frame's movement input, at most 1 long (x right, y forward).</summary>
    public Vector2 MoveInput { get; private set; }

    /// <summary>The run key is held.</summary>
    public bool Run { get; private set; }

    /// <summary>The climb (1) or dive (-1) input of flight.</summary>
    public float Climb { get; private set; }

    /// <summary>The hero's heading in degrees about the vertical.</summary>
    public float Yaw { get; set; }

    /// <summary>Scale of the active body (1: the normal form).</summary>
    public float FormSize { get; private set; } = 1f;

    /// <summary>The giant forms move with more weight.</summary>
    public bool IsHeavy => FormSize > 1.2f;

    /// <summary>The on-screen controls are shown, so the hero takes commands.</summary>
    public bool ControlsShown
    {
        get
        {
            Dialogs_Panels_QM52? dialogs = Dialogs_Panels_QM52.instance;
            return dialogs is null || dialogs.IsRemoved || dialogs.mobileControls is null || dialogs.mobileControls.ActiveInHierarchy;
        }
    }

    protected override void OnCreated()
    {
        anim ??= GetComponent<AnimationController>()!;
        _fly = GetComponent<FlyBehaviour>();
        _move = GetComponent<MoveBehaviour>();
        _forms = GetComponent<RobotTransform_QM52>();
        Yaw = Transform.EulerAngles.Y;
    }

    protected override void OnFrame()
    {
        FormSize = ActiveFormSize();
        ActionMap actions = Host.Actions;
        bool shown = ControlsShown;
        ReadMovement(actions, shown);
        if (shown)
        {
            ReadCommands(actions);
        }
        // A release always counts, even with the controls hidden, so that a held fly button cannot keep draining.
        bool flyHeld = actions.IsDown(GameAction.Fly);
        if (_flyHeld && !flyHeld)
        {
            _fly?.flybtnup();
        }
        _flyHeld = flyHeld;
        kick_mode = anim.CurrentState.IsName("KB_p_MidKickStraight_R");
        float hulk = anim.GetBool("Hulk") ? 1f : 0f;
        float blend = anim.GetFloat("HulkBlend");
        anim.SetFloat("HulkBlend", blend + (hulk - blend) * Math.Min(1f, Time.FrameLength * 4f));
    }

    /// <summary>The punch button: a random punch from an idle state, with the fist colliders on for 0.7 seconds.</summary>
    public void onpunchbtn() => Blow("Punch", PunchColliders);

    /// <summary>The kick button: a random kick from an idle state, with the leg colliders on for 0.7 seconds.</summary>
    public void onkickbtn() => Blow("Kick", KickColliders);

    public void off_p_col()
    {
        anim.SetInteger("Kick", 0);
        anim.SetInteger("Punch", 0);
        foreach (SceneObject c in p_hitcol)
        {
            RigColliders.SetHitBox(c, false);
        }
    }

    /// <summary>Starts the change-of-form animation.</summary>
    public void onfirethrow() => anim.SetTrigger("Firethrow");

    /// <summary>The forward and right axes of the player's view, flat on the ground.</summary>
    public (Vector3 Forward, Vector3 Right) ViewAxes()
    {
        float yaw = playerCamera?.yaw ?? 0f;
        Quaternion q = Rotations.FromEuler(0f, yaw, 0f);
        return (Vector3.Transform(Rotations.Forward, q), Vector3.Transform(Rotations.Right, q));
    }

    /// <summary>Turns the hero towards the heading <paramref name="direction"/> by at most <paramref name="maxDegrees"/>.</summary>
    public void TurnTowards(Vector3 direction, float maxDegrees)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-6f)
        {
            return;
        }
        float target = MathF.Atan2(-direction.X, -direction.Z) * (180f / MathF.PI);
        float delta = ((target - Yaw) % 360f + 540f) % 360f - 180f;
        Yaw += Math.Clamp(delta, -maxDegrees, maxDegrees);
    }

    private void Blow(string parameter, int[] colliders)
    {
        AnimationStateInfo state = anim.CurrentState;
        if (!state.IsName("Idle") && !state.IsName("Idle 0") && !state.IsName("Idle 1"))
        {
            return;
        }
        anim.SetInteger(parameter, Host.Random.Next(1, 3));
        foreach (int i in colliders)
        {
            if (i < p_hitcol.Length)
            {
                RigColliders.SetHitBox(p_hitcol[i], true);
            }
        }
        Schedule(nameof(off_p_col), 0.7f);
    }

    private void ReadMovement(ActionMap actions, bool shown)
    {
        if (offjoystickinput || !shown)
        {
            MoveInput = Vector2.Zero;
            Run = false;
            Climb = 0f;
            return;
        }
        MoveInput = actions.Move;
        Run = actions.IsDown(GameAction.Run);
        Climb = (actions.IsDown(GameAction.Jump) ? 1f : 0f) - (Host.Input.IsDown(Key.LeftControl) ? 1f : 0f);
    }

    private void ReadCommands(ActionMap actions)
    {
        if (actions.WasPressed(GameAction.Punch))
        {
            if (melee is not null)
            {
                melee.PunchCombo();
            }
            else
            {
                onpunchbtn();
            }
        }
        if (actions.WasPressed(GameAction.Kick))
        {
            if (melee is not null)
            {
                melee.KickCombo();
            }
            else
            {
                onkickbtn();
            }
        }
        if (actions.WasPressed(GameAction.Transform))
        {
            _forms?.Robot_transform();
        }
        if (actions.WasPressed(GameAction.Fly))
        {
            _fly?.flybtndown();
        }
        if (actions.WasPressed(GameAction.Jump) && _fly is not { fly: true })
        {
            _move?.Jump();
        }
    }

    private float ActiveFormSize()
    {
        foreach (SceneObject form in forms)
        {
            if (form.ActiveSelf)
            {
                return form.Transform.LocalScale.Y;
            }
        }
        return 1f;
    }
}
