using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// A street gangster who fights the hero hand to hand. Every physics step it faces the hero, probes
/// straight ahead and, when the probe meets the hero, throws a punch or a kick at most once every two
/// seconds. While an attack's animation plays the shared chase halts, and for the first part of the
/// attack's window the striking fist or foot hurts the hero wherever it touches the hero's head or body.
/// From the third opening punch or kick on, every second one runs in slow motion. It dies when its health
/// runs out and reports to the fight counter five seconds later.
/// </summary>
public sealed class FighterEnemy : Component
{
    public Collider hitBoxLeftHand = null!;
    public Collider hitBoxLeftUpperHand = null!;
    public Collider hitBoxRightHand = null!;
    public Collider hitBoxRightUpperHand = null!;
    public Collider hitBoxLeftLeg = null!;
    public Collider hitBoxLeftUpperLeg = null!;
    public Collider hitBoxRightLeg = null!;
    public Collider hitBoxRightUpperLeg = null!;
    public float hitBoxCollisionActiveTime;
    public Collider? otherRef;
    public string layerMaskNameRef = "";
    public int reactionNumberRef;
    public Ray rayFar;
    public Ray rayNear;
    public RaycastHit hitFar;
    public RaycastHit hitNear;
    public bool hitFarCheck;
    public bool hitNearCheck;
    public bool attackCheck = true;
    public int slowMoCount;
    public SceneObject playerHealth = null!;
    public UiImage enemyHealth = null!;
    public float enemyHealthAmount = 1f;
    public float hideEnemyHealthAmount;
    public bool lostgamecheck = true;
    public AudioSource audio = null!;
    public bool activeDeactiveCheck;

    /// <summary>Sparks shown where a blow lands; may be empty.</summary>
    public ParticleEffect? hitSpark;

    /// <summary>Health value that marks a death already handled.</summary>
    private const float DeathHandled = -0.2f;

    private const float ProbeHeight = 0.7f;
    private const float ProbeLength = 2.8f;
    private const float StrikeRadius = 0.2f;

    private readonly List<Collider> _struck = [];
    private DueCall _resetHit;
    private DueCall _resetReaction;
    private bool _probeTouched;
    private AnimationController _anim = null!;
    private PhysicsWorld? _physics;

    public AnimationController Animator => _anim;

    protected override void OnCreated()
    {
        audio = GetComponent<AudioSource>()!;
        _anim = GetComponent<AnimationController>()!;
        _physics = Host.GetSystem<PhysicsWorld>();
    }

    protected override void OnEnabled()
    {
        // A gangster brought out starts with his hands free.
        attackCheck = true;
        StartSequence(AttackCallsNear());
    }

    protected override void OnFrame()
    {
        if (_resetHit.IsDue(Time))
        {
            ResetHitNumber();
        }
        if (_resetReaction.IsDue(Time))
        {
            ResetReactionNumber();
        }
    }

    protected override void OnFixedStep()
    {
        // Handled once, however far below 0 the last blows took the health: blows on several parts, or both
        // fists, in one step can take more than the 0.2 margin the -0.2 mark leaves, and such a gangster
        // would otherwise never fall and the fight could never be won.
        if (enemyHealthAmount <= 0f && !activeDeactiveCheck)
        {
            _anim.SetTrigger("Death");
            enemyHealthAmount = DeathHandled;
            Schedule(nameof(DestroyGameObject), 5f);
            activeDeactiveCheck = true;
        }

        if (hideEnemyHealthAmount > 0f)
        {
            hideEnemyHealthAmount -= 0.1f;
            enemyHealth.Owner.Parent?.SetActive(true);
        }
        else
        {
            enemyHealth.Owner.Parent?.SetActive(false);
        }

        hitBoxCollisionActiveTime -= Clock.FixedStepLength;
        LookAtPlayer();
        AttackWindow();
        Probe();
    }

    private void AttackWindow()
    {
        bool moving = _anim.CurrentState.IsName("Movement");
        if (hitBoxCollisionActiveTime >= 0.4f && !moving)
        {
            NavMeshMovement.canMove = false;
            if (slowMoCount > 2)
            {
                Time.TimeScale = 0.3f;
            }
            if (otherRef is not null && layerMaskNameRef.Length > 0 && reactionNumberRef != 0 && hitBoxCollisionActiveTime > 0f)
            {
                LaunchAttack(otherRef, layerMaskNameRef, reactionNumberRef);
            }
        }
        else if (hitBoxCollisionActiveTime <= 0f)
        {
            if (slowMoCount > 2)
            {
                Time.TimeScale = 0.5f;
                slowMoCount = 1;
            }
            else
            {
                Time.TimeScale = 1f;
            }
            NavMeshMovement.canMove = true;
            reactionNumberRef = 0;
            otherRef = null;
            layerMaskNameRef = "";
        }
    }

    private void Probe()
    {
        Vector3 origin = Transform.Position + Transform.Up * ProbeHeight;
        Vector3 direction = Transform.Forward;
        rayNear = new Ray(origin, direction);
        if (_physics is null || !_physics.Raycast(origin, direction, out hitNear, ProbeLength))
        {
            return;
        }
        if (SceneRoots.Tagged(hitNear.Collider.Owner, Tags.Player) is not null)
        {
            hitNearCheck = true;
            _probeTouched = true;
        }
        else
        {
            hitNearCheck = false;
        }
    }

    /// <summary>Turns the whole enemy to point at the hero, pitch included.</summary>
    public void LookAtPlayer()
    {
        if (Scene.FindWithTag(Tags.Player) is { } player)
        {
            Transform.LookAt(player.Transform.Position);
        }
    }

    public void PunchButton1() => Attack(1, hitBoxRightHand, 1f, StrikeLayers.Head, countsForSlowMotion: true);

    public void PunchButton2() => Attack(2, hitBoxRightHand, 1.5f, StrikeLayers.Body, countsForSlowMotion: false);

    public void PunchButton3() => Attack(3, hitBoxLeftUpperHand, 1f, StrikeLayers.Body, countsForSlowMotion: false);

    public void KickButton1() => Attack(4, hitBoxRightLeg, 1f, StrikeLayers.Body, countsForSlowMotion: true);

    public void KickButton2() => Attack(5, hitBoxRightLeg, 1f, StrikeLayers.Body, countsForSlowMotion: false);

    public void KickButton3() => Attack(6, hitBoxRightLeg, 1f, StrikeLayers.Body, countsForSlowMotion: false);

    private void Attack(int number, Collider hitBox, float window, string layer, bool countsForSlowMotion)
    {
        if (!_anim.CurrentState.IsName("Movement"))
        {
            return;
        }
        if (countsForSlowMotion)
        {
            slowMoCount++;
        }
        LookAtPlayer();
        _anim.SetInteger("HitNumber", number);
        _anim.SetTrigger("HitTrigger");
        _resetHit.After(Time, 0.1f);
        otherRef = hitBox;
        reactionNumberRef = number;
        hitBoxCollisionActiveTime = window;
        layerMaskNameRef = layer;
    }

    /// <summary>Hurts the hero where the striking box touches the hero's parts on <paramref name="layerMaskName"/>.</summary>
    public void LaunchAttack(Collider other, string layerMaskName, int reactionNumber)
    {
        if (_physics is null)
        {
            return;
        }
        Vector3 at = other.Bounds.Center;
        _physics.OverlapSphere(at, StrikeRadius, _struck, StrikeLayers.MaskOf(layerMaskName), hitTriggers: true);
        UiImage bar = playerHealth.GetComponent<UiImage>()!;
        foreach (Collider part in _struck)
        {
            if (SceneRoots.Tagged(part.Owner, Tags.Player) is not { } root)
            {
                continue;
            }
            AnimationController? player = root.GetComponent<AnimationController>();
            if (player is not null && Reacts(player))
            {
                player.SetInteger("ReactionNumber", reactionNumber);
                player.SetTrigger("ReactionTrigger");
                _resetReaction.After(Time, 0.1f);
                bar.FillAmount -= 0.1f;
                audio.Play();
                BlowSpark.Burst(hitSpark, at);
            }
            if (bar.FillAmount <= 0f && lostgamecheck)
            {
                lostgamecheck = false;
                Game_Play_QM52.instance.OnFail();
            }
        }
    }

    /// <summary>The hero takes a blow standing idle, or already reeling from one (which it is then thrown out of).</summary>
    private static bool Reacts(AnimationController player)
    {
        AnimationStateInfo state = player.CurrentState;
        if (state.IsName("Idle"))
        {
            return true;
        }
        if (state.IsTag("HitTag"))
        {
            player.SetTrigger("ActionToReaction");
            return true;
        }
        return false;
    }

    public void ResetHitNumber() => _anim.SetInteger("HitNumber", 0);

    public void ResetReactionNumber() =>
        Scene.FindWithTag(Tags.Player)?.GetComponent<AnimationController>()?.SetInteger("ReactionNumber", 0);

    public void DestroyGameObject()
    {
        Owner.SetActive(false);
        Scene.FindWithTag(Tags.GameController)?.GetComponent<Brasken_Controler>()?.Counter_enemy();
    }

    /// <summary>
    /// The near attacks: each time the probe has met the hero and no attack is under way, picks a punch or a
    /// kick at even odds, throws it (it is dropped if the gangster is not in "Movement") and keeps the next
    /// one back for two seconds. One run lasts as long as the gangster is out, so the rhythm of a fight
    /// starts nothing new.
    /// </summary>
    public IEnumerator<Wait> AttackCallsNear()
    {
        while (true)
        {
            if (!_probeTouched || !attackCheck)
            {
                _probeTouched = false;
                yield return Wait.NextFrame;
                continue;
            }
            _probeTouched = false;
            attackCheck = false;
            int pick = (Random ?? Host.Random).Next(0, 4);
            if (pick is 0 or 2)
            {
                PunchButton1();
            }
            else
            {
                KickButton1();
            }
            yield return Wait.Seconds(2);
            attackCheck = true;
        }
    }

    /// <summary>A body punch at range, then a second's rest.</summary>
    public IEnumerator<Wait> AttackCallsFar()
    {
        if (!attackCheck)
        {
            yield break;
        }
        attackCheck = false;
        PunchButton2();
        yield return Wait.Seconds(1);
        attackCheck = true;
    }

    public void INc_enemyhealthamount() => enemyHealthAmount = 1f;

    /// <summary>The draw behind the attack choice, the run's (<see cref="Engine.Core.GameHost.Random"/>) unless set;
    /// tests set it to pick a punch or a kick.</summary>
    internal Random? Random { get; set; }
}
