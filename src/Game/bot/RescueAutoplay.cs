using System.Numerics;
using Engine.Input;
using Engine.Navigation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;
using Game.Player;

namespace Game.Bot;

/// <summary>
/// Plays a rescue level through the keys alone, as a player would: presses Play, waits out the cut scenes,
/// runs along the navigation grid to whatever the direction arrow points at (so the zones come in the
/// story's order), and in the burning building stands in the flames pressing E until the fire is out.
/// </summary>
public sealed class RescueAutoplay : Component
{
    /// <summary>How close to a path corner counts as reached.</summary>
    private const float CornerReach = 0.8f;

    /// <summary>How far off the wanted direction a key still pushes (the keys give eight directions).</summary>
    private const float KeyThreshold = 0.38f;

    private readonly List<Vector3> _corners = [];
    private RescueController? _rescue;
    private BasicBehaviour? _hero;
    private TargetPod? _arrow;
    private NavGrid? _grid;
    private SceneObject? _pathTarget;
    private float _repath;
    private int _corner;
    private bool _sprayHeld;

    protected override void OnFrame()
    {
        if (!Bind())
        {
            return;
        }
        PressPlay();
        bool playing = _hero!.Owner.ActiveInHierarchy && _hero.ControlsShown && !_hero.offjoystickinput && !_rescue!.InCutScene;
        if (!playing)
        {
            Steer(Vector3.Zero);
            return;
        }
        if (ShouldSpray())
        {
            Steer(Vector3.Zero);
            // One press per spray: down while a spray may start, up while one is running.
            _sprayHeld = !_sprayHeld && _rescue!.isfire;
            Host.Input.ReportKey(Host.Actions.KeyFor(GameAction.Interact), _sprayHeld);
            return;
        }
        Host.Input.ReportKey(Host.Actions.KeyFor(GameAction.Interact), false);
        _sprayHeld = false;
        Steer(NextDirection());
    }

    private bool Bind()
    {
        _rescue ??= Scene.FindWithTag(Tags.GameController)?.GetComponent<RescueController>();
        if (_rescue is null)
        {
            return false;
        }
        _hero ??= _rescue.Player.GetComponent<BasicBehaviour>();
        _arrow ??= _rescue.Arrow.GetComponent<TargetPod>();
        _grid = Host.GetSystem<NavigationSystem>()?.Grid;
        return _hero is not null && _arrow is not null;
    }

    private void PressPlay()
    {
        if (Game_Play_QM52.instance is { PlayButton.ActiveInHierarchy: true }
            && ButtonLookup.FirstBoundTo(Scene, nameof(Game_Play_QM52.StartGame)) is { } play)
        {
            play.Press();
        }
    }

    /// <summary>In the burning building, from the first zone until the fire is out and a civilian is in the hero's arms.</summary>
    private bool ShouldSpray() =>
        GlobalScripts.CurrLevelIndex == 1 && _rescue!.destinpickercount == 1 && _rescue.Firerescue[4].ActiveSelf && Firechecker.Firecheck;

    private Vector3 NextDirection()
    {
        SceneObject? target = _arrow!.arrowTarget;
        if (target is null || !target.ActiveInHierarchy)
        {
            return Vector3.Zero;
        }
        Vector3 at = _hero!.Transform.Position;
        _repath -= Time.RealFrameLength;
        if (target != _pathTarget || _repath <= 0f)
        {
            Plan(at, target);
        }
        while (_corner < _corners.Count && Flat(_corners[_corner] - at).Length() < CornerReach)
        {
            _corner++;
        }
        Vector3 next = _corner < _corners.Count ? _corners[_corner] : target.Transform.Position;
        Vector3 way = Flat(next - at);
        return way.LengthSquared() > 1e-4f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    private void Plan(Vector3 from, SceneObject target)
    {
        _pathTarget = target;
        _repath = 1f;
        _corner = 0;
        _corners.Clear();
        if (_grid is null || !_grid.FindPath(from, target.Transform.Position, _corners))
        {
            _corners.Clear();
        }
    }

    /// <summary>Holds the movement keys that push the hero along <paramref name="direction"/> in the camera's frame, running.</summary>
    private void Steer(Vector3 direction)
    {
        (Vector3 forward, Vector3 right) = _hero!.ViewAxes();
        float f = Vector3.Dot(direction, forward);
        float r = Vector3.Dot(direction, right);
        InputState input = Host.Input;
        ActionMap keys = Host.Actions;
        input.ReportKey(keys.KeyFor(GameAction.MoveForward), f > KeyThreshold);
        input.ReportKey(keys.KeyFor(GameAction.MoveBack), f < -KeyThreshold);
        input.ReportKey(keys.KeyFor(GameAction.MoveRight), r > KeyThreshold);
        input.ReportKey(keys.KeyFor(GameAction.MoveLeft), r < -KeyThreshold);
        input.ReportKey(keys.KeyFor(GameAction.Run), direction != Vector3.Zero);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
