using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;

namespace Game.Player;

/// <summary>
/// The hero's street-fighting moves: three punches and three kicks, each started from "Idle". During
/// an attack's window, on every physics step until the hero is back in "Movement", the striking fist or
/// foot knocks every gangster part it touches on the attack's layer into a hit reaction and takes
/// health off that gangster. A move that starts with a gangster within reach turns the hero to the
/// nearest one first.
/// </summary>
public sealed class Fighter : Component
{
    public Collider hitBoxLeftHand = null!;
    public Collider hitBoxLeftUpperHand = null!;
    public Collider hitBoxRightHand = null!;
    public Collider hitBoxRightUpperHand = null!;
    public Collider hitBoxLeftLeg = null!;
    public Collider hitBoxLeftUpperLeg = null!;
    public Collider hitBoxRightLeg = null!;
    public Collider hitBoxRightUpperLeg = null!;
    public float hitBoxCollisionActiveTime = 1f;
    public Collider? otherRef;
    public Collider? otherRef2;
    public string layerMaskNameRef = "";
    public int reactionNumberRef;
    public SceneObject? playerHealth;
    public AudioSource? audio;

    /// <summary>Sparks shown where a blow lands; may be empty.</summary>
    public ParticleEffect? hitSpark;

    /// <summary>A gangster this close when a move starts draws the hero round to face it.</summary>
    public float reach = 3.5f;

    public const string PlayerLifeName = "Player1Life (1)";

    private const float StrikeRadius = 0.2f;
    private const float SingleBlow = 0.15f;
    private const float DoubleBlow = 0.08f;

    private readonly List<Collider> _struck = [];
    private readonly List<Collider> _struck2 = [];
    private AnimationController _anim = null!;
    private BasicBehaviour? _basic;
    private PhysicsWorld? _physics;

    protected override void OnCreated()
    {
        _anim = GetComponent<AnimationController>()!;
        _basic = GetComponent<BasicBehaviour>();
        _physics = Host.GetSystem<PhysicsWorld>();
    }

    protected override void OnFirstFrame()
    {
        playerHealth = Scene.Find(PlayerLifeName);
        audio = GetComponent<AudioSource>();
    }

    public void PunchButton1() => Attack(1, hitBoxRightHand, null, 0.5f, StrikeLayers.Head);

    public void PunchButton2() => Attack(2, hitBoxRightHand, hitBoxLeftHand, 1.5f, StrikeLayers.Body);

    public void PunchButton3() => Attack(3, hitBoxLeftUpperHand, null, 0.3f, StrikeLayers.Body);

    public void KickButton1() => Attack(4, hitBoxRightLeg, null, 0.4f, StrikeLayers.Body);

    public void KickButton2() => Attack(5, hitBoxRightLeg, null, 0.4f, StrikeLayers.Head);

    public void KickButton3() => Attack(6, hitBoxRightLeg, null, 0.5f, StrikeLayers.Body);

    private void Attack(int number, Collider hitBox, Collider? second, float window, string layer)
    {
        if (!_anim.CurrentState.IsName("Idle"))
        {
            return;
        }
        FaceNearestWithinReach();
        _anim.SetInteger("HitNumber", number);
        _anim.SetTrigger("HitTrigger");
        Schedule(nameof(ResetHitNumber), 0.1f);
        otherRef = hitBox;
        // Only the double punch names a second fist; the others leave the last one in place.
        if (second is not null)
        {
            otherRef2 = second;
        }
        reactionNumberRef = number;
        hitBoxCollisionActiveTime = window;
        layerMaskNameRef = layer;
    }

    protected override void OnFixedStep()
    {
        hitBoxCollisionActiveTime -= Clock.FixedStepLength;
        if (_anim.CurrentState.IsName("Movement"))
        {
            Time.TimeScale = 1f;
            otherRef = null;
            otherRef2 = null;
            reactionNumberRef = 0;
            layerMaskNameRef = "";
            return;
        }
        bool armed = layerMaskNameRef.Length > 0 && reactionNumberRef != 0 && hitBoxCollisionActiveTime > 0f;
        if (!armed || otherRef is null)
        {
            return;
        }
        if (otherRef2 is not null)
        {
            LaunchAttack(otherRef, otherRef2, layerMaskNameRef, reactionNumberRef);
        }
        else
        {
            LaunchAttack(otherRef, layerMaskNameRef, reactionNumberRef);
        }
    }

    /// <summary>Strikes the gangster parts on <paramref name="layerMaskName"/> around one fist or foot.</summary>
    public void LaunchAttack(Collider other, string layerMaskName, int reactionNumber)
    {
        if (_physics is null)
        {
            return;
        }
        _physics.OverlapSphere(other.Bounds.Center, StrikeRadius, _struck, StrikeLayers.MaskOf(layerMaskName), hitTriggers: true);
        foreach (Collider part in _struck)
        {
            Strike(part, other, reactionNumber, SingleBlow, logged: false);
        }
    }

    /// <summary>Strikes around both fists at once; a part that both touch is struck twice, more lightly each time.</summary>
    public void LaunchAttack(Collider other, Collider other2, string layerMaskName, int reactionNumber)
    {
        if (_physics is null)
        {
            return;
        }
        Engine.Physics.LayerMask mask = StrikeLayers.MaskOf(layerMaskName);
        _physics.OverlapSphere(other.Bounds.Center, StrikeRadius, _struck, mask, hitTriggers: true);
        _physics.OverlapSphere(other2.Bounds.Center, StrikeRadius, _struck2, mask, hitTriggers: true);
        foreach (Collider part in _struck)
        {
            Strike(part, other, reactionNumber, DoubleBlow, logged: true);
        }
        foreach (Collider part in _struck2)
        {
            Strike(part, other2, reactionNumber, DoubleBlow, logged: true);
        }
    }

    private void Strike(Collider part, Collider fist, int reactionNumber, float damage, bool logged)
    {
        SceneObject root = SceneRoots.Of(part.Owner);
        if (!root.CompareTag(Tags.Enemy) || root.GetComponent<AnimationController>() is not { } enemyAnim)
        {
            return;
        }
        AnimationStateInfo state = enemyAnim.CurrentState;
        if (!state.IsName("Movement"))
        {
            if (!state.IsTag("HitTag"))
            {
                return;
            }
            enemyAnim.SetTrigger("ActionToReaction");
        }
        if (logged)
        {
            Host.Log.Write(part.Owner.Name + " " + root.Name);
        }
        enemyAnim.SetInteger("ReactionNumber", reactionNumber);
        enemyAnim.SetTrigger("ReactionTrigger");
        Schedule(nameof(ResetReactionNumber), 0.1f);
        if (root.GetComponent<FighterEnemy>() is { } enemy)
        {
            enemy.hideEnemyHealthAmount = 5f;
            enemy.enemyHealthAmount -= damage;
            enemy.enemyHealth.FillAmount = enemy.enemyHealthAmount;
        }
        audio?.Play();
        BlowSpark.Burst(hitSpark, fist.Bounds.Center);
    }

    public void ResetHitNumber() => _anim.SetInteger("HitNumber", 0);

    public void ResetReactionNumber() =>
        Scene.FindWithTag(Tags.Enemy)?.GetComponent<AnimationController>()?.SetInteger("ReactionNumber", 0);

    /// <summary>Turns the hero to look at the nearest gangster; the first found wins a tie.</summary>
    public void LookAtEnemy()
    {
        if (NearestEnemy() is { } enemy)
        {
            Face(enemy.Transform.Position);
        }
    }

    private void FaceNearestWithinReach()
    {
        if (NearestEnemy() is { } enemy && Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position) <= reach * reach)
        {
            Face(enemy.Transform.Position);
        }
    }

    private SceneObject? NearestEnemy()
    {
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        Vector3 at = Transform.Position;
        foreach (SceneObject enemy in Scene.FindAllWithTag(Tags.Enemy))
        {
            float d = Vector3.DistanceSquared(enemy.Transform.Position, at);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        return nearest;
    }

    private void Face(Vector3 target)
    {
        Transform.LookAt(target);
        // The controller holds the hero's heading, so it turns with the look.
        if (_basic is not null)
        {
            _basic.Yaw = Transform.EulerAngles.Y;
        }
    }
}
