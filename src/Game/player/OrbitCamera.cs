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
/// it, rising over the hero's head to look past it and fading the hero when squeezed close, and it lets
/// out again smoothly. It follows in game time, so it holds still while the game is paused.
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

    private static readonly Vector2[] LensCorners = [Vector2.Zero, new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)];

    private static readonly LayerMask Blockers = LayerMask.Layer(PhysicsLayers.Ground).With(PhysicsLayers.Walls).With(PhysicsLayers.Default);

    /// <summary>Closest the camera comes to the hero's head, per unit of the hero's size.</summary>
    public float minDistance = 0.35f;

    /// <summary>How far the camera rises above the head when squeezed right in, per unit of size.</summary>
    public float closeRise = 0.9f;

    /// <summary>How far past the hero (per unit of size) a squeezed camera looks.</summary>
    public float lookAhead = 4f;

    /// <summary>Below this distance (per unit of size) the hero starts to fade out, and it is gone
    /// <see cref="fadeRange"/> further in.</summary>
    public float fadeStart = 0.6f;

    public float fadeRange = 1.2f;

    /// <summary>How solid the hero stays when the camera is right against it: enough to see where it is.</summary>
    public float ghostAlpha = 0.45f;

    /// <summary>Half the width of the lens's view cone checked against walls.</summary>
    public float lensRadius = 0.35f;

    private bool _flying;
    private float _distance;
    private Vector3 _focus;
    private bool _placed;

    /// <summary>Switches between the flight offsets and the normal ones.</summary>
    public void SetFlight(bool flying) => _flying = flying;

    public bool IsFlightView => _flying;

    /// <summary>How far the camera sits behind the point it looks at, after walls have pulled it in.</summary>
    public float Distance => _distance;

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
        Quaternion view = Rotations.FromEuler(-pitch, yaw, 0f);
        Vector3 back = Vector3.Transform(-Rotations.Forward, view);

        // Pulled in at once so the lens never sits inside a wall; let out again gently once the way is clear.
        float clear = ClearDistance(_focus, back, view, d);
        _distance = !_placed || clear < _distance ? clear : _distance + (clear - _distance) * Math.Min(1f, Time.FrameLength * 3f);
        _placed = true;
        // Squeezed in close, the camera rises over the hero's head and looks past it, the way the view
        // faces, rather than into the hero's back or down at its feet; the hero fades so it never fills the screen.
        float squeeze = 1f - _distance / d;
        Vector3 ahead = Vector3.Normalize(new Vector3(-back.X, 0f, -back.Z) + new Vector3(0f, 1e-4f, 0f));
        Transform.Position = _focus + back * _distance + new Vector3(0f, squeeze * closeRise * size, 0f);
        Transform.LookAt(_focus + (ahead * lookAhead - Vector3.UnitY * 1.6f) * (squeeze * size));
        target.GetComponent<HeroFade>()?.SetAlpha(MathF.Max(ghostAlpha, (_distance - fadeStart * size) / (fadeRange * size)));
    }

    /// <summary>How far back from <paramref name="focus"/> the camera can sit, up to <paramref name="wanted"/>:
    /// rays from the middle and the four corners of the lens, so a wall just off-centre also stops it.</summary>
    private float ClearDistance(Vector3 focus, Vector3 back, Quaternion view, float wanted)
    {
        if (Host.GetSystem<PhysicsWorld>() is not { } world)
        {
            return wanted;
        }
        Vector3 right = Vector3.Transform(Rotations.Right, view);
        Vector3 up = Vector3.Transform(Rotations.Up, view);
        float best = wanted;
        foreach (Vector2 corner in LensCorners)
        {
            Vector3 start = focus + (right * corner.X + up * corner.Y) * lensRadius;
            if (world.Raycast(start, back, out RaycastHit hit, wanted + wallMargin, Blockers))
            {
                best = MathF.Min(best, hit.Distance - wallMargin);
            }
        }
        float size = target?.FormSize ?? 1f;
        return MathF.Max(minDistance * size, best);
    }
}
