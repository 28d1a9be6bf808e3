using Engine.Animation;
using C = Game.Scenes.Rigs.HumanoidClips;

namespace Game.Scenes.Rigs;

/// <summary>
/// The animation graphs of the game's characters, with the state names, tags and parameters the
/// components drive them by. One graph serves every character of its kind.
/// </summary>
public static class CharacterGraphs
{
    /// <summary>Threshold below which a character counts as standing still.</summary>
    private const float Still = 0.05f;

    public static readonly AnimationGraph Hero = BuildHero();

    public static readonly AnimationGraph Gangster = BuildGangster();

    public static readonly AnimationGraph Gunman = BuildGunman();

    public static readonly AnimationGraph Shooter = BuildShooter();

    public static readonly AnimationGraph Pedestrian = BuildPedestrian();

    public static readonly AnimationGraph Civilian = BuildCivilian();

    private static AnimationGraph BuildHero()
    {
        var g = new AnimationGraph("hero");
        // "HulkBlend" follows the "Hulk" bool smoothly, so the giant stands heavier than the normal form.
        AnimationState idle = g.AddState("Idle", new BlendTree("HulkBlend", new(0f, C.Idle), new(1f, C.HeavyIdle)));
        AnimationState carryIdle = g.AddState("Idle 0", C.CarryIdle);
        AnimationState hover = g.AddState("Idle 1", C.Hover);
        AnimationState move = g.AddState("Movement", new BlendTree("Speed", new(0f, C.Idle), new(0.35f, C.Walk), new(1f, C.Run)));
        AnimationState carry = g.AddState("Carry", C.Carry);
        AnimationState jump = g.AddState("Jump", C.Jump);
        AnimationState fly = g.AddState("Fly", C.Fly);
        AnimationState[] grounded = [idle, carryIdle, move, carry, jump];
        AnimationState[] idles = [idle, carryIdle, hover];

        idle.To(carryIdle).WhenTrue("carrystate");
        carryIdle.To(idle).WhenFalse("carrystate");
        foreach (AnimationState s in (AnimationState[])[idle, carryIdle])
        {
            s.To(move).WhenAbove("Speed", Still).WhenFalse("carrystate").WhenFalse("Fly");
            s.To(carry).WhenAbove("Speed", Still).WhenTrue("carrystate").WhenFalse("Fly");
        }
        move.To(idle).WhenBelow("Speed", Still);
        move.To(carry).WhenTrue("carrystate");
        carry.To(carryIdle).WhenBelow("Speed", Still);
        carry.To(move).WhenFalse("carrystate");
        foreach (AnimationState s in grounded)
        {
            s.To(hover).WhenTrue("Fly").Fade(0.3f);
            if (s != jump)
            {
                s.To(jump).OnTrigger("Jump").Fade(0.1f);
            }
        }
        jump.To(idle).AfterExitTime(1f).Fade(0.2f);
        hover.To(fly).WhenAbove("Speed", 0.3f).Fade(0.3f);
        fly.To(hover).WhenBelow("Speed", 0.2f).Fade(0.3f);
        hover.To(idle).WhenFalse("Fly").Fade(0.3f);
        fly.To(idle).WhenFalse("Fly").Fade(0.3f);

        // The controller's own buttons: a punch or kick chosen by number, held until the number is cleared.
        // A giant punches downward (by "HulkBlend"), so that its fists meet a person of normal size.
        AddNumbered(idles, idle, "Punch",
            [g.AddState("Punch 1", BySize(C.Punch1, GiantClips.Punch1)), g.AddState("Punch 2", BySize(C.Punch2, GiantClips.Punch2))]);
        AddNumbered(idles, idle, "Kick", [g.AddState("Kick 1", C.Kick1), g.AddState("KB_p_MidKickStraight_R", C.Kick2)]);

        // The six attacks started by the melee buttons, only from "Idle". The fifth is the controller's own
        // mid kick, so it too can blow up a car.
        AnimationState midKick = g.Find("KB_p_MidKickStraight_R")!;
        for (int n = 1; n <= 6; n++)
        {
            AnimationState attack = n == 5 ? midKick : g.AddState($"Attack {n}", n <= 3 ? C.Punches[n - 1] : C.Kicks[n - 4]);
            idle.To(attack).OnTrigger("HitTrigger").WhenEquals("HitNumber", n).Fade(0.08f);
            if (n != 5)
            {
                attack.To(idle).AfterExitTime(1f);
            }
        }

        AddReactions(g, idle, StreetReactions.All);
        AnimationState bodyHit = g.AddState("Hit", C.HitReactions[0], tag: "HitTag");
        g.FromAny(bodyHit).OnTrigger("Bodyhit").AllowRestart().Fade(0.05f);
        bodyHit.To(idle).AfterExitTime(1f);

        AnimationState transform = g.AddState("Firethrow", C.Transform);
        g.FromAny(transform).OnTrigger("Firethrow").AllowRestart().Fade(0.1f);
        transform.To(idle).AfterExitTime(1f).Fade(0.2f);

        AnimationState spray = g.AddState("Spray", C.Spray);
        g.FromAny(spray).OnTrigger("Paint").Fade(0.1f);
        spray.To(idle).AfterExitTime(3f);

        AnimationState pickUp = g.AddState("Rescue", C.PickUp);
        g.FromAny(pickUp).OnTrigger("rescue").Fade(0.1f);
        pickUp.To(carryIdle).AfterExitTime(1f);

        AddDeaths(g);
        return g;
    }

    private static AnimationGraph BuildGangster()
    {
        var g = new AnimationGraph("gangster");
        AnimationState move = g.AddState("Movement", Locomotion("speed", GangsterClips.Stance));
        for (int n = 1; n <= 6; n++)
        {
            AnimationState attack = g.AddState($"Attack {n}", GangsterClips.Attacks[n - 1], tag: "HitTag");
            move.To(attack).OnTrigger("HitTrigger").WhenEquals("HitNumber", n).Fade(0.08f);
            attack.To(move).AfterExitTime(1f);
        }
        AddReactions(g, move, StreetReactions.All);
        // Felled by a kick the gangster spins down; by a punch his knees give way.
        AnimationState spin = g.AddState("Death", GangsterClips.SpinFall);
        AnimationState knees = g.AddState("Death Knees", GangsterClips.KneesFall);
        for (int n = 4; n <= 6; n++)
        {
            g.FromAny(spin).OnTrigger("Death").WhenEquals("ReactionNumber", n).Fade(0.1f);
        }
        g.FromAny(knees).OnTrigger("Death").Fade(0.1f);
        AddDeaths(g);
        return g;
    }

    private static AnimationGraph BuildGunman()
    {
        var g = new AnimationGraph("gunman");
        AnimationState move = g.AddState("Movement", Locomotion("speed", C.Idle));
        AnimationState fire = g.AddState("OfficerGun", C.AimGun);
        move.To(fire).OnTrigger("Fire").Fade(0.1f);
        fire.To(move).AfterExitTime(1f).Fade(0.15f);
        AnimationState punch = g.AddState("Punch", C.Punch1);
        move.To(punch).WhenTrue("canPunch").Fade(0.08f);
        punch.To(move).AfterExitTime(1f);
        AnimationState hit = g.AddState("Hit", C.HitReactions[4], tag: "HitTag");
        g.FromAny(hit).OnTrigger("Hit").AllowRestart().Fade(0.05f);
        hit.To(move).AfterExitTime(1f);
        AddDeaths(g);
        return g;
    }

    private static AnimationGraph BuildShooter()
    {
        var g = new AnimationGraph("shooter");
        AnimationState idle = g.AddState("Idle", C.Idle);
        AnimationState shoot = g.AddState("Shoot", new AnimationClip("aim held", 1f, true, new PoseKey(0f, new Pose()
            .Turn(RigBones.UpperArmR, 90f, 0f, -5f).Turn(RigBones.UpperArmL, 85f, 0f, 25f).Turn(RigBones.LowerArmL, 20f))));
        idle.To(shoot).WhenTrue("Shoot").Fade(0.15f);
        shoot.To(idle).WhenFalse("Shoot").Fade(0.2f);
        AnimationState hit = g.AddState("Hit", C.HitReactions[0], tag: "HitTag");
        g.FromAny(hit).OnTrigger("Hit").AllowRestart().Fade(0.05f);
        hit.To(idle).AfterExitTime(1f);
        AddDeaths(g);
        return g;
    }

    private static AnimationGraph BuildPedestrian()
    {
        var g = new AnimationGraph("pedestrian");
        AnimationState ready = g.AddState("Firststate", C.Ready);
        AnimationState move = g.AddState("Movement", Locomotion("speed", C.Ready));
        ready.To(move).WhenAbove("speed", 0.1f);
        move.To(ready).WhenBelow("speed", 0.1f);
        for (int n = 1; n <= 3; n++)
        {
            AnimationState punch = g.AddState($"Punch {n}", C.Punches[n - 1]);
            ready.To(punch).WhenEquals("hitnumber", n).Fade(0.08f);
            punch.To(ready).AfterExitTime(1f).WhenEquals("hitnumber", 0);
        }
        AnimationState hit = g.AddState("Hit", C.HitReactions[2], tag: "HitTag");
        g.FromAny(hit).OnTrigger("Bodyhit").AllowRestart().Fade(0.05f);
        hit.To(ready).AfterExitTime(1f);
        AddDeaths(g);
        return g;
    }

    private static AnimationGraph BuildCivilian()
    {
        var g = new AnimationGraph("civilian");
        AnimationState idle = g.AddState("Idle", C.Idle);
        AnimationState move = g.AddState("Movement", Locomotion("speed", C.Idle));
        idle.To(move).WhenAbove("speed", Still);
        move.To(idle).WhenBelow("speed", Still);
        AnimationState panic = g.AddState("Panic", C.Wave);
        idle.To(panic).WhenTrue("Idle").Fade(0.2f);
        AnimationState stillPose = g.AddState("Static", C.CarryIdle);
        g.FromAny(stillPose).WhenTrue("staticidle").Fade(0.2f);
        panic.To(idle).WhenFalse("Idle");
        foreach ((string trigger, AnimationClip clip) in (ReadOnlySpan<(string, AnimationClip)>)
            [("FreeFall", C.FreeFall), ("boyanim", C.Wave), ("hanganim", C.Hang), ("Fireanim", C.Wave)])
        {
            g.FromAny(g.AddState(trigger, clip)).OnTrigger(trigger).Fade(0.15f);
        }
        AnimationState lying = g.AddState("Lying", C.LieDown);
        g.FromAny(lying).WhenTrue("lying").Fade(0.3f);
        AddDeaths(g);
        return g;
    }

    /// <summary>Standing, walking at a speed of 0.5 (a patrol's pace) and running at 1.</summary>
    private static BlendTree Locomotion(string parameter, AnimationClip standing) =>
        new(parameter, new(0f, standing), new(0.5f, C.Walk), new(1f, C.Run));

    /// <summary>The hero's <paramref name="normal"/> clip, turning into <paramref name="giant"/> as "HulkBlend" rises.</summary>
    private static BlendTree BySize(AnimationClip normal, AnimationClip giant) => new("HulkBlend", new(0f, normal), new(1f, giant));

    /// <summary>States chosen by an integer parameter from the idle states; each returns to
    /// <paramref name="back"/> once played through and the number is cleared.</summary>
    private static void AddNumbered(AnimationState[] from, AnimationState back, string parameter, AnimationState[] states)
    {
        for (int n = 1; n <= states.Length; n++)
        {
            AnimationState s = states[n - 1];
            foreach (AnimationState f in from)
            {
                f.To(s).WhenEquals(parameter, n).Fade(0.08f);
            }
            s.To(back).AfterExitTime(1f).WhenEquals(parameter, 0);
        }
    }

    /// <summary>The six hit reactions tagged "HitTag", chosen by "ReactionNumber" when "ReactionTrigger" fires.</summary>
    private static void AddReactions(AnimationGraph g, AnimationState back, AnimationClip[] clips)
    {
        for (int n = 1; n <= 6; n++)
        {
            AnimationState reaction = g.AddState($"Reaction {n}", clips[n - 1], tag: "HitTag");
            // A blow throws the body back at once: a slower fade would leave it on the fist for more steps.
            g.FromAny(reaction).OnTrigger("ReactionTrigger").WhenEquals("ReactionNumber", n).AllowRestart().Fade(0.02f);
            reaction.To(back).AfterExitTime(1f).Fade(0.15f);
        }
    }

    /// <summary>Death on "Dead": animation 2 when the integer "type" is 2, animation 1 otherwise.</summary>
    private static void AddDeaths(AnimationGraph g)
    {
        AnimationState death1 = g.AddState("Death 1", C.Death1);
        AnimationState death2 = g.AddState("Death 2", C.Death2);
        g.FromAny(death2).OnTrigger("Dead").WhenEquals("type", 2).Fade(0.1f);
        g.FromAny(death1).OnTrigger("Dead").Fade(0.1f);
    }
}
