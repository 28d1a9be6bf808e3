using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// Slides a pair of door panels apart while a bool of the animation controller on the same object is set,
/// and back together when it clears. On a lift gate it also moves the cabin's door with it, as the gate
/// door's animation events would: <see cref="ElevatorExit.OpenElevatorDoor"/> as it starts to open,
/// <see cref="ElevatorExit.CloseElevatorDoor"/> as it starts to close.
/// </summary>
public sealed class SlidingPanels : Component
{
    public string parameter = ElevatorExit.MAINDOOR_OPEN;
    public Transform left = null!;
    public Transform right = null!;

    /// <summary>How far each panel travels sideways when open.</summary>
    public float travel = 1f;

    /// <summary>Units per second.</summary>
    public float speed = 2f;

    private AnimationController _anim = null!;
    private ElevatorExit? _gate;
    private Vector3 _leftShut;
    private Vector3 _rightShut;
    private float _open;
    private bool _wasOpen;

    /// <summary>How far the panels stand open, 0 (shut) to 1.</summary>
    public float Openness => _open;

    protected override void OnCreated()
    {
        _anim = GetComponent<AnimationController>()!;
        _gate = GetComponent<ElevatorExit>();
        _leftShut = left.LocalPosition;
        _rightShut = right.LocalPosition;
    }

    protected override void OnFrame()
    {
        bool open = _anim.GetBool(parameter);
        if (open != _wasOpen)
        {
            _wasOpen = open;
            if (_gate is { IsRemoved: false })
            {
                if (open)
                {
                    _gate.OpenElevatorDoor();
                }
                else
                {
                    _gate.CloseElevatorDoor();
                }
            }
        }
        float goal = open ? 1f : 0f;
        if (_open == goal)
        {
            return;
        }
        float step = speed / travel * Time.FrameLength;
        _open = open ? MathF.Min(1f, _open + step) : MathF.Max(0f, _open - step);
        left.LocalPosition = _leftShut - new Vector3(travel * _open, 0f, 0f);
        right.LocalPosition = _rightShut + new Vector3(travel * _open, 0f, 0f);
    }
}
