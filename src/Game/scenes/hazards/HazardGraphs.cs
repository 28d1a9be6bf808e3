using Engine.Animation;
using Game.Scenes.Rigs;
using C = Game.Scenes.Rigs.HumanoidClips;

namespace Game.Scenes.Hazards;

/// <summary>The animation graph of the armed enemies: walk and run, the gun held up while in range, the
/// firing state "OfficerGun" on "Fire", the "Hit" reaction and the two deaths on "Dead".</summary>
public static class HazardGraphs
{
    private static readonly AnimationClip AimHeld = new("aim held", 1f, true, new PoseKey(0f, new Pose()
        .Turn(RigBones.UpperArmR, 85f, 0f, -5f).Turn(RigBones.UpperArmL, 80f, 0f, 25f).Turn(RigBones.LowerArmL, 20f)));

    public static readonly AnimationGraph Gunman = BuildGunman();

    private static AnimationGraph BuildGunman()
    {
        var g = new AnimationGraph("armed enemy");
        AnimationState move = g.AddState("Movement", new BlendTree("speed", new(0f, C.Idle), new(0.5f, C.Walk), new(1f, C.Run)));
        AnimationState aim = g.AddState("Aim", AimHeld);
        AnimationState fire = g.AddState("OfficerGun", C.AimGun);
        move.To(aim).WhenTrue("canPunch").Fade(0.15f);
        aim.To(move).WhenFalse("canPunch").Fade(0.2f);
        move.To(fire).OnTrigger("Fire").Fade(0.05f);
        aim.To(fire).OnTrigger("Fire").Fade(0.05f);
        fire.To(aim).AfterExitTime(1f).Fade(0.1f);
        AnimationState hit = g.AddState("Hit", C.HitReactions[4], tag: "HitTag");
        g.FromAny(hit).OnTrigger("Hit").AllowRestart().Fade(0.05f);
        hit.To(move).AfterExitTime(1f);
        AnimationState death1 = g.AddState("Death 1", C.Death1);
        AnimationState death2 = g.AddState("Death 2", C.Death2);
        g.FromAny(death2).OnTrigger("Dead").WhenEquals("type", 2).Fade(0.1f);
        g.FromAny(death1).OnTrigger("Dead").Fade(0.1f);
        return g;
    }
}
