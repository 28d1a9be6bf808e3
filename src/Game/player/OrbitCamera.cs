using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The third-person camera: it circles the hero at a distance and height that grow with the hero's
/// size and pull back further in flight. Dragging with the right mouse button, the right stick or the
/// arrow keys turn it. A wall or the ground between the hero and the camera pulls the camera in front of
/// it. It follows in game time, so it holds still while the game is paused.
/// </summary>
public sealed class OrbitCamera : Component
{
    public BasicBehaviour? target;

    /// <summary>Heading of the view in degrees; the hero's movement is steered relative to it.</summary>
    public float yaw;

    /// <summary>Downward tilt of the view in degrees.</summary>
    public float pitch = 14f;

    public float distance = 5.5f;
    public float height = 1.5f;
    public float flyDistance = 8f;
    public float flyHeight = 2.2f;

    /// <summary>Degrees per second the arrow keys turn the view.</summary>
    public float keyTurnSpeed = 120f;

    /// <summary>Gap kept between the camera and a wall it backs into.</summary>
    public float wallMargin = 0.3f;

    private static readonly LayerMask Blockers = LayerMask.Layer(PhysicsLayers.Ground).With(PhysicsLayers.Walls).With(PhysicsLayers.Default);

    private bool _flying;
    private Vector3 _focus;
    private bool _placed;

    /// <summary>Switches between the flight offsets and the normal ones.</summary>
    public void SetFlight(bool flying) => _flying = flying;

    public bool IsFlightView => _flying;

    protected override void OnLateFrame()
    {
        if (target is null || target.IsRemoved)
        {
            return;
        }
        InputState input = Host.Input;
        float real = Time.RealFrameLength;
        Vector2 orbit = Host.Actions.Orbit;
        yaw -= orbit.X;
        // The player's settings may turn the vertical drag around.
        pitch = Math.Clamp(pitch + (PlayerSettings.InvertY(Host.Prefs) ? -orbit.Y : orbit.Y), -10f, 60f);
        yaw += ((input.IsDown(Key.Left) ? 1f : 0f) - (input.IsDown(Key.Right) ? 1f : 0f)) * keyTurnSpeed * real;
        pitch = Math.Clamp(pitch + ((input.IsDown(Key.Down) ? 1f : 0f) - (input.IsDown(Key.Up) ? 1f : 0f)) * keyTurnSpeed * 0.5f * real, -10f, 60f);

        float size = target.FormSize;
        float d = (_flying ? flyDistance : distance) * size;
        float h = (_flying ? flyHeight : height) * size;
        Vector3 wanted = target.Transform.Position + new Vector3(0f, h, 0f);
        float follow = _placed ? Math.Min(1f, Time.FrameLength * 8f) : 1f;
        _focus += (wanted - _focus) * follow;
        _placed = true;
        Quaternion view = Rotations.FromEuler(-pitch, yaw, 0f);
        Vector3 back = Vector3.Transform(-Rotations.Forward, view);
        if (Host.GetSystem<PhysicsWorld>() is { } world && world.Raycast(_focus, back, out RaycastHit hit, d + wallMargin, Blockers))
        {
            d = MathF.Max(0.5f, hit.Distance - wallMargin);
        }
        Transform.Position = _focus + back * d;
        Transform.LookAt(_focus);
    }
}
