using Engine.Animation;
using static Game.Scenes.Rigs.RigBones;

namespace Game.Scenes.Rigs;

/// <summary>
/// The giant forms' own punches. A giant stands about twice a person's height, so a straight punch
/// would pass over a guard's head: these lean over the foe from bent knees and drive the fists down to
/// a person's chest. Angles as in <see cref="HumanoidClips"/>.
/// </summary>
public static class GiantClips
{
    private static Pose P() => new();

    /// <summary>A low lunge under the blow: the left foot steps in, the right leg stretches back.</summary>
    private static Pose Lunge(float step) => P()
        .Turn(UpperLegL, 60f).Turn(LowerLegL, -75f).Turn(UpperLegR, -25f).Turn(LowerLegR, -25f).Shift(Hips, 0f, -0.22f, -step);

    /// <summary>The right fist cocked high, then driven down and across at a man's chest, the left thrust low
    /// in front for a foe pressed close.</summary>
    public static readonly AnimationClip Punch1 = HumanoidClips.Strike("giant punch 1", 0.55f, HumanoidClips.Guard,
        P().Turn(Spine, -5f).Turn(Chest, 0f, 25f).Turn(UpperArmR, 130f, 0f, 25f).Turn(LowerArmR, 110f),
        Lunge(0.15f).Turn(Spine, -45f).Turn(Chest, -15f, 20f).Turn(UpperArmR, 95f, 0f, -20f).Turn(LowerArmR, 5f)
            .Turn(UpperArmL, 45f, 0f, 20f).Turn(LowerArmL, 15f));

    /// <summary>Both fists raised overhead and hammered down together, the right a little further out than the
    /// left, so the blow meets a foe pressed close as well as one at arm's length.</summary>
    public static readonly AnimationClip Punch2 = HumanoidClips.Strike("giant punch 2", 0.65f, HumanoidClips.Guard,
        P().Turn(Spine, 8f).Turn(UpperArmR, 165f, 0f, -10f).Turn(UpperArmL, 165f, 0f, 10f).Turn(LowerArmR, 70f).Turn(LowerArmL, 70f),
        Lunge(0.12f).Turn(Spine, -45f).Turn(Chest, -15f).Turn(UpperArmR, 110f, 0f, -25f).Turn(UpperArmL, 88f, 0f, 25f)
            .Turn(LowerArmR, 5f).Turn(LowerArmL, 5f));
}
