using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Input;
using Game.Missions;
using Game.Player;

namespace Game.Bot;

/// <summary>
/// The autoplay bot: it plays the level of the active play scene only through the input a player has,
/// the mouse on the Play button and the keys of the controls. At the start of every frame (before input is
/// latched) it looks at the scene and reports key changes: it clicks Play at the start gate, walks the
/// navigation grid to the current objective's target (the nearest enemy left of a kill objective, else the
/// objective's first object, else the direction arrow's target), takes a lift when the goal is a floor
/// away, turns on the living hostile nearest to it and punches and kicks it while it is in reach, and lets
/// a level's <see cref="IAutoplayPlan"/> override the goal. It writes "autoplay: won" or "autoplay: lost"
/// to the log when the level's result dialog opens, and then keeps its hands off.
/// </summary>
public sealed class AutoPilot : IDisposable
{
    public const string WonLine = "autoplay: won";
    public const string LostLine = "autoplay: lost";

    /// <summary>How close a hostile must be for the bot to fight it.</summary>
    public const float Reach = 1.7f;

    /// <summary>How close the bot steps up to a foe before it throws blows, per unit of the hero's size: a
    /// giant's fists reach further.</summary>
    private const float Strike = 1.04f;

    /// <summary>How close to a goal counts as there.</summary>
    private const float Arrived = 0.6f;

    /// <summary>Height between floors beyond which the bot looks for a lift.</summary>
    private const float FloorGap = 2f;

    private readonly GameHost _host;
    private readonly BotKeys _keys;
    private readonly BotView _view;
    private readonly List<Vector3> _path = new(64);
    private readonly List<Elevator> _lifts = new(8);
    private readonly List<SceneObject> _hostiles = new(64);
    private readonly bool _quitWhenDone;
    private Scene? _scene;
    private IAutoplayPlan? _plan;
    private int _clickFrame;
    private bool _done;
    private double _doneAt;
    private Vector3 _pathGoal;
    private int _pathIndex;
    private double _replanAt;
    private Vector3 _lastSpot;
    private double _stuckCheckAt;
    private int _unstick;
    private int _blows;
    private int _nudge;
    private SceneObject? _foe;
    private int _foeHp;
    private double _foeHurtAt;
    private int _press;

    private readonly Func<string, int, IAutoplayPlan?> _plans;

    private AutoPilot(GameHost host, bool quitWhenDone, Func<string, int, IAutoplayPlan?> plans)
    {
        _host = host;
        _plans = plans;
        _keys = new BotKeys(host);
        _view = new BotView(host);
        _quitWhenDone = quitWhenDone;
        host.FrameStarting += Step;
    }

    /// <summary>The result the bot saw: true won, false lost, null still playing.</summary>
    public bool? Result { get; private set; }

    /// <summary>Starts the bot on <paramref name="host"/>; with <paramref name="quitWhenDone"/> the game quits
    /// three seconds (real time) after the level's result. <paramref name="plans"/> picks the plan of a level
    /// by scene name and level index (by default, the game's own <see cref="AutoplayPlans"/>).</summary>
    public static AutoPilot Attach(GameHost host, bool quitWhenDone = false, Func<string, int, IAutoplayPlan?>? plans = null) =>
        new(host, quitWhenDone, plans ?? AutoplayPlans.For);

    public void Dispose()
    {
        _host.FrameStarting -= Step;
        _keys.ReleaseAll();
    }

    private void Step()
    {
        Scene scene = _host.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            StartLevel(scene);
        }
        if (_done)
        {
            if (_quitWhenDone && _host.Time.RealTime - _doneAt > 3.0)
            {
                _host.Quit();
            }
            return;
        }
        if (Game_Play_QM52.instance is not { IsRemoved: false } controller || controller.Scene != scene)
        {
            return;
        }
        Dialogs_Panels_QM52 dialogs = Dialogs_Panels_QM52.instance;
        if (dialogs.successPanel.ActiveInHierarchy || dialogs.failedPanel.ActiveInHierarchy)
        {
            Finish(dialogs.successPanel.ActiveInHierarchy);
            return;
        }
        if (controller.PlayButton.ActiveInHierarchy)
        {
            ClickPlay();
            return;
        }
        if (_host.Time.TimeScale <= 0f || scene.FindWithTag(Tags.Player) is not { } hero)
        {
            _keys.ReleaseAll();
            return;
        }
        Play(hero);
        _keys.Apply();
    }

    private void StartLevel(Scene scene)
    {
        _scene = scene;
        _done = false;
        Result = null;
        _clickFrame = 0;
        _path.Clear();
        _replanAt = 0;
        _plan = _plans(scene.Name, GlobalScripts.CurrLevelIndex);
        _keys.ReleaseAll();
    }

    private void Finish(bool won)
    {
        _done = true;
        _doneAt = _host.Time.RealTime;
        Result = won;
        _keys.ReleaseAll();
        _host.Log.Write(won ? WonLine : LostLine);
    }

    /// <summary>Points at the Play button, presses the mouse button on it, and lets go a frame later.</summary>
    private void ClickPlay()
    {
        if (ButtonLookup.FirstBoundTo(_host.ActiveScene, nameof(Game_Play_QM52.StartGame)) is not { } play
            || play.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        Vector2 at = rect.Resolve(_host.ScreenWidth, _host.ScreenHeight).Center;
        _host.Input.ReportMousePosition(at);
        _clickFrame++;
        // Rest on the button a frame, press, let go: the interface clicks on the release over the button.
        _host.Input.ReportMouseButton(MouseButton.Left, _clickFrame % 3 == 2);
    }

    private void Play(SceneObject hero)
    {
        _view.Hero = hero;
        _view.PlaySeconds += _host.Time.FrameLength;
        FindHostile(hero);
        _view.Goal = DefaultGoal(hero);
        BotOrder order = _plan?.Next(_view) ?? BotOrder.Default;
        if (order.Tap is { } tap)
        {
            _keys.Tap(tap);
        }
        BasicBehaviour? basic = hero.GetComponent<BasicBehaviour>();
        if (basic is null)
        {
            return;
        }
        if (order.Fight && _view.NearestHostile is { } foe && _view.HostileDistance <= Reach)
        {
            Fight(basic, foe);
            return;
        }
        if (RideLift(hero, basic, order.WalkTo ?? _view.Goal))
        {
            return;
        }
        if ((order.WalkTo ?? _view.Goal) is { } goal)
        {
            WalkTo(basic, goal);
        }
    }

    /// <summary>Closes in on the foe, turns to it with short nudges of the movement keys (so the hero comes to
    /// a stand), then punches (and every third blow kicks) whenever the hero stands ready.</summary>
    private void Fight(BasicBehaviour basic, SceneObject foe)
    {
        Vector3 to = Flat(foe.Transform.Position - basic.Transform.Position);
        if (basic.Transform.Position.Y - foe.Transform.Position.Y > 0.8f)
        {
            // Up on the foe's shoulders blows cannot land: get down first.
            Steer(basic, to.LengthSquared() > 1e-4f ? -to : Vector3.UnitX);
            return;
        }
        if (to.Length() > Strike * basic.FormSize || Pressing(foe))
        {
            Steer(basic, to);
            return;
        }
        Vector3 facing = Flat(basic.Transform.Forward);
        if (to.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), facing) < 0.9f)
        {
            if (++_nudge % 8 == 0)
            {
                Steer(basic, to);
            }
            return;
        }
        AnimationStateInfo state = basic.anim.CurrentState;
        if (state.IsName("Idle") || state.IsName("Idle 0") || state.IsName("Idle 1"))
        {
            _keys.Tap(++_blows % 3 == 0 ? GameAction.Kick : GameAction.Punch);
        }
    }

    /// <summary>When blows have not told on the foe for a while (they fall short), the bot presses in closer for
    /// a moment before it strikes again.</summary>
    private bool Pressing(SceneObject foe)
    {
        int hp = foe.GetComponent<HealthBar_QM52>()?.hp ?? 0;
        double now = _host.Time.GameTime;
        if (!ReferenceEquals(foe, _foe) || hp != _foeHp)
        {
            _foe = foe;
            _foeHp = hp;
            _foeHurtAt = now;
        }
        if (now - _foeHurtAt > 2.5)
        {
            _foeHurtAt = now;
            _press = 15;
        }
        return _press-- > 0;
    }

    /// <summary>When the goal is a floor away: walk into the nearest lift, press interact, ride, walk out.</summary>
    private bool RideLift(SceneObject hero, BasicBehaviour basic, Vector3? goal)
    {
        if (goal is not { } g || MathF.Abs(g.Y - hero.Transform.Position.Y) < FloorGap)
        {
            return false;
        }
        Elevator? lift = NearestLift(hero.Transform.Position);
        if (lift is null)
        {
            return false;
        }
        if (lift.move || lift.moveInitiated)
        {
            // Riding: stand still in the cabin.
            return true;
        }
        if (lift.CarriesPlayer && Flat(lift.Transform.Position - hero.Transform.Position).Length() < 0.8f)
        {
            _keys.Tap(GameAction.Interact);
            return true;
        }
        if (MathF.Abs(lift.Transform.Position.Y - hero.Transform.Position.Y) > FloorGap)
        {
            // The cabin waits at the other stop; nothing calls it back, so go on by foot.
            return false;
        }
        WalkTo(basic, lift.Transform.Position, exact: true);
        return true;
    }

    private Elevator? NearestLift(Vector3 from)
    {
        Elevator? best = null;
        float bestDistance = float.PositiveInfinity;
        // Asked every frame near a lift: the scene's live lifts, not a walk over all its objects, which allocates.
        _host.ActiveScene.Components.CollectLive(_lifts);
        foreach (Elevator e in _lifts)
        {
            float d = Vector3.Distance(from, e.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }

    private void WalkTo(BasicBehaviour basic, Vector3 goal, bool exact = false)
    {
        Vector3 from = basic.Transform.Position;
        if (Flat(goal - from).Length() < (exact ? 0.25f : Arrived))
        {
            return;
        }
        double now = _host.Time.GameTime;
        if (now >= _replanAt || Vector3.Distance(goal, _pathGoal) > 0.5f)
        {
            Plan(from, goal);
            _replanAt = now + 0.5;
        }
        while (_pathIndex < _path.Count - 1 && Flat(_path[_pathIndex] - from).Length() < 0.5f)
        {
            _pathIndex++;
        }
        Vector3 next = _pathIndex < _path.Count ? _path[_pathIndex] : goal;
        if (Unstuck(basic, now))
        {
            return;
        }
        // Far from the goal, run, as a player in a hurry does.
        if (!exact && Flat(goal - from).Length() > 4f)
        {
            _keys.Hold(GameAction.Run);
        }
        Steer(basic, next - from);
    }

    /// <summary>A path on the grid from the ground floor; off the grid (on an upper floor) a straight line.</summary>
    private void Plan(Vector3 from, Vector3 goal)
    {
        _pathGoal = goal;
        _pathIndex = 0;
        _path.Clear();
        NavGrid? grid = _view.Grid;
        if (grid is null || from.Y > FloorGap || goal.Y > FloorGap + 1f || !grid.FindPath(from, goal, _path))
        {
            _path.Clear();
            _path.Add(goal);
        }
    }

    /// <summary>After 1.5 seconds without getting anywhere, a jump and a step to the side.</summary>
    private bool Unstuck(BasicBehaviour basic, double now)
    {
        if (_unstick > 0)
        {
            _unstick--;
            _keys.Hold(GameAction.MoveRight);
            _keys.Hold(GameAction.MoveForward);
            // A jump frees the hero from a ledge, but next to a foe it would land on its shoulders.
            if (_unstick == 20 && _view.HostileDistance > 3f)
            {
                _keys.Tap(GameAction.Jump);
            }
            return true;
        }
        if (now < _stuckCheckAt)
        {
            return false;
        }
        bool stuck = _stuckCheckAt > 0 && Vector3.Distance(_lastSpot, basic.Transform.Position) < 0.3f;
        _lastSpot = basic.Transform.Position;
        _stuckCheckAt = now + 1.5;
        if (stuck)
        {
            _unstick = 30;
            _replanAt = 0;
        }
        return stuck;
    }

    /// <summary>Holds the movement keys that take the hero along <paramref name="direction"/>, relative to the
    /// camera's view as the controls are.</summary>
    private void Steer(BasicBehaviour basic, Vector3 direction)
    {
        Vector3 flat = Flat(direction);
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }
        flat = Vector3.Normalize(flat);
        (Vector3 forward, Vector3 right) = basic.ViewAxes();
        float y = Vector3.Dot(flat, forward);
        float x = Vector3.Dot(flat, right);
        const float Threshold = 0.38f;
        if (y > Threshold) _keys.Hold(GameAction.MoveForward);
        if (y < -Threshold) _keys.Hold(GameAction.MoveBack);
        if (x > Threshold) _keys.Hold(GameAction.MoveRight);
        if (x < -Threshold) _keys.Hold(GameAction.MoveLeft);
    }

    /// <summary>The current objective's target: the nearest enemy still standing of a kill objective, else the
    /// objective's first shown object; without one, the direction arrow's target.</summary>
    private Vector3? DefaultGoal(SceneObject hero)
    {
        if (_view.Objective is { } objective)
        {
            Vector3 from = hero.Transform.Position;
            SceneObject? best = null;
            float bestDistance = float.PositiveInfinity;
            foreach (AssociatedObject a in objective.AsociatedObjects)
            {
                if (a.AObject is not { ActiveInHierarchy: true } o || (objective.type == ObjectiveTypes.Kill && !Alive(o)))
                {
                    continue;
                }
                float d = Vector3.Distance(from, o.Transform.Position);
                if (objective.type != ObjectiveTypes.Kill)
                {
                    return o.Transform.Position;
                }
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = o;
                }
            }
            if (best is not null)
            {
                return best.Transform.Position;
            }
        }
        return _host.ActiveScene.FindComponent<TargetPod>() is { arrowTarget: { } target } ? target.Transform.Position : null;
    }

    private void FindHostile(SceneObject hero)
    {
        _view.NearestHostile = null;
        _view.HostileDistance = float.PositiveInfinity;
        Vector3 from = hero.Transform.Position;
        foreach (SceneObject o in _host.ActiveScene.FindAllWithTag(Tags.Enemy, _hostiles))
        {
            if (!o.ActiveInHierarchy || !Alive(o))
            {
                continue;
            }
            float d = Flat(o.Transform.Position - from).Length();
            if (d < _view.HostileDistance)
            {
                _view.HostileDistance = d;
                _view.NearestHostile = o;
            }
        }
    }

    private static bool Alive(SceneObject o) =>
        o.GetComponent<HealthBar_QM52>() is not { IsDead: true } && o.GetComponent<FightingPed>() is not { dead: true }
        && o.GetComponent<ShooterControler>() is not { dead: true } && o.GetComponent<EnemyShoot>() is not { dead: true };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
