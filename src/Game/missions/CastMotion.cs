using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// A cut-scene figure's part: once it is switched on (or, with <see cref="startState"/>, once its animation
/// enters that state; with <see cref="cue"/>, once that object is switched on) it travels through
/// <see cref="points"/>, reaching each at the matching entry of <see cref="times"/> (game seconds), and turns
/// to face where it goes. After <see cref="hideAt"/> seconds its model vanishes: the hero has taken its
/// place. Switching it on again plays the part afresh.
/// </summary>
public sealed class CastMotion : Component
{
    public Vector3[] points = [];
    public float[] times = [];
    public string startState = "";
    public float hideAt;
    public bool faceTravel = true;

    /// <summary>When set, the part waits until this object is switched on.</summary>
    public SceneObject? cue;

    private float _elapsed;
    private bool _started;
    private SceneObject? _model;
    private AnimationController? _anim;

    protected override void OnCreated()
    {
        _anim = GetComponent<AnimationController>();
        _model = Owner.FindDescendant("Model");
    }

    protected override void OnEnabled()
    {
        _elapsed = 0f;
        _started = startState.Length == 0 && cue is null;
        _model?.SetActive(true);
        if (points.Length > 0)
        {
            Transform.Position = points[0];
        }
    }

    protected override void OnFrame()
    {
        if (!_started)
        {
            _started = cue is not null ? cue.ActiveInHierarchy : _anim is not null && _anim.CurrentState.IsName(startState);
            if (!_started)
            {
                return;
            }
        }
        _elapsed += Time.FrameLength;
        if (points.Length > 1)
        {
            Vector3 before = Transform.Position;
            Transform.Position = PositionAt(_elapsed);
            Vector3 step = Transform.Position - before;
            if (faceTravel && step.X * step.X + step.Z * step.Z > 1e-8f)
            {
                Transform.EulerAngles = new Vector3(0f, MathF.Atan2(-step.X, -step.Z) * (180f / MathF.PI), 0f);
            }
        }
        if (hideAt > 0f && _elapsed >= hideAt)
        {
            _model?.SetActive(false);
        }
    }

    private Vector3 PositionAt(float t)
    {
        int last = Math.Min(points.Length, times.Length) - 1;
        if (t <= times[0])
        {
            return points[0];
        }
        for (int i = 0; i < last; i++)
        {
            if (t < times[i + 1])
            {
                float f = (t - times[i]) / (times[i + 1] - times[i]);
                return Vector3.Lerp(points[i], points[i + 1], f);
            }
        }
        return points[last];
    }
}
