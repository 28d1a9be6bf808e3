/*
 * Builds the shared movement clips once, when the class is first used, as fixed lists of timed
 * poses; nothing here runs per frame. Two base poses, Relaxed and Guard, are the points that
 * one-shot moves leave from or return to. Stride makes the gaits, Strike the punches and kicks,
 * Reaction the flinches and Fall the two deaths, each turning a few numbers or poses into a clip
 * with set key times; the remaining clips list their keys by hand. GiantClips borrows Guard and
 * Strike for its own punches, so a change to either reaches the giants too. Static fields are
 * filled from top to bottom, so a base pose must stand above the clips that read it.
 */
using Engine.Animation;
using static Game.Scenes.Rigs.RigBones;

namespace Game.Scenes.Rigs;

/// <summary>
/// The keyframed clips every humanoid shares. Angles are degrees from the rest pose (standing, arms
/// down): +X swings a limb forward, and bends an elbow; -X bends a knee back and leans the spine forward;
/// -Z lifts the left arm sideways and +Z the right.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// Gives a new, empty pose on each call, so every chain starts from rest and has to name only
    /// the bones that leave it. In the second key of Jump, for example, the lower legs are not
    /// named because the legs are stretched straight there.
    /// </summary>
    private static Pose P() => new();

    /// <summary>
    /// The neutral standing pose: arms 7 degrees out from the body, the left by -Z and the right by
    /// +Z, and elbows bent 12 degrees. Jump, PickUp, Transform, the hit reactions and the falls use
    /// it as their first key, their last or both, so changing it shifts the ends of all those moves
    /// together.
    /// </summary>
    private static readonly Pose Relaxed = P()
        .Turn(UpperArmL, 0f, 0f, -7f).Turn(UpperArmR, 0f, 0f, 7f)
        .Turn(LowerArmL, 12f).Turn(LowerArmR, 12f);

    /// <summary>
    /// The boxing stance: left leg 12 degrees forward, right leg 8 back, both knees bent, with the
    /// hips lowered 0.04 to go with the bent legs. It is internal because GiantClips starts its
    /// punches from it. Strike puts it in the first and last key of each blow and Ready rocks
    /// around it, so a blow joins the stance without a jump only while they all use this same pose.
    /// </summary>
    internal static readonly Pose Guard = P()
        .Turn(Spine, -6f).Turn(UpperArmL, 50f, 0f, -15f).Turn(LowerArmL, 110f).Turn(UpperArmR, 45f, 0f, 15f).Turn(LowerArmR, 115f)
        .Turn(UpperLegL, 12f).Turn(LowerLegL, -18f).Turn(UpperLegR, -8f).Turn(LowerLegR, -12f).Shift(Hips, 0f, -0.04f, 0f);

    /// <summary>
    /// A slow breath. The chest tips back 3 degrees while the head tips forward by the same amount,
    /// and the arms spread from 7 to 9 degrees. The second key sits at half of the 2.4 s length,
    /// which leaves the other 1.2 s for the way back to the first key as the clip loops.
    /// </summary>
    public static readonly AnimationClip Idle = new("idle", 2.4f, true,
        new PoseKey(0f, Relaxed.With(P().Turn(Chest, 0f))),
        new PoseKey(1.2f, Relaxed.With(P().Turn(Chest, 3f).Turn(Head, -3f).Turn(UpperArmL, 0f, 0f, -9f).Turn(UpperArmR, 0f, 0f, 9f))));

    /// <summary>The giant forms' idle: shoulders hunched, arms hanging wide, a slow heave of the chest.</summary>
    public static readonly AnimationClip HeavyIdle = new("heavy idle", 3f, true,
        new PoseKey(0f, P().Turn(Spine, -8f).Turn(Head, 8f).Turn(UpperArmL, 8f, 0f, -18f).Turn(UpperArmR, 8f, 0f, 18f).Turn(LowerArmL, 25f).Turn(LowerArmR, 25f)
            .Turn(UpperLegL, 6f, 0f, -4f).Turn(UpperLegR, 6f, 0f, 4f).Turn(LowerLegL, -10f).Turn(LowerLegR, -10f).Shift(Hips, 0f, -0.03f, 0f)),
        new PoseKey(1.5f, P().Turn(Spine, -4f).Turn(Chest, 4f).Turn(Head, 5f).Turn(UpperArmL, 8f, 0f, -22f).Turn(UpperArmR, 8f, 0f, 22f).Turn(LowerArmL, 20f).Turn(LowerArmR, 20f)
            .Turn(UpperLegL, 6f, 0f, -4f).Turn(UpperLegR, 6f, 0f, 4f).Turn(LowerLegL, -10f).Turn(LowerLegR, -10f).Shift(Hips, 0f, -0.02f, 0f)));

    /// <summary>
    /// A full cycle of two steps lasts 1 s, with a contact pose at 0 and at 0.5 s. Each thigh
    /// swings 26 degrees either side of rest, so 52 from front to back, and the body leans forward
    /// by 3.
    /// </summary>
    public static readonly AnimationClip Walk = Stride("walk", 1f, legSwing: 26f, knee: 35f, armSwing: 22f, elbow: 15f, lean: -3f, bob: 0.025f);

    /// <summary>
    /// Uses the same cycle as Walk in 0.62 s, so a foot lands every 0.31 s. The elbows stay bent at
    /// 80 degrees, and the arm in front closes to 80 + 32 = 112.
    /// </summary>
    public static readonly AnimationClip Run = Stride("run", 0.62f, legSwing: 48f, knee: 85f, armSwing: 45f, elbow: 80f, lean: -14f, bob: 0.06f);

    /// <summary>
    /// Starts already crouched, with the hips 0.18 down and the arms swung back, then stretches
    /// upward at 0.3 s, tucks the legs at 0.6 s and comes to rest at 0.9 s. No key lifts the hips
    /// above their rest height: the clip shapes the body only, and the rise itself has to come from
    /// whatever moves the figure.
    /// </summary>
    public static readonly AnimationClip Jump = new("jump", 0.9f, false,
        new PoseKey(0f, P().Turn(Spine, -15f).Turn(UpperLegL, 40f).Turn(UpperLegR, 40f).Turn(LowerLegL, -70f).Turn(LowerLegR, -70f)
            .Turn(UpperArmL, -30f).Turn(UpperArmR, -30f).Shift(Hips, 0f, -0.18f, 0f)),
        new PoseKey(0.3f, P().Turn(Spine, 5f).Turn(UpperArmL, 160f, 0f, -10f).Turn(UpperArmR, 160f, 0f, 10f).Turn(UpperLegL, 10f).Turn(UpperLegR, -10f)),
        new PoseKey(0.6f, P().Turn(UpperLegL, 70f).Turn(UpperLegR, 30f).Turn(LowerLegL, -90f).Turn(LowerLegR, -60f).Turn(UpperArmL, 60f, 0f, -30f).Turn(UpperArmR, 60f, 0f, 30f)),
        new PoseKey(0.9f, Relaxed));

    /// <summary>Flying: the body pitched into the flight, one fist ahead, the other arm along the body, legs trailing.</summary>
    public static readonly AnimationClip Fly = new("fly", 1.4f, true,
        new PoseKey(0f, P().Turn(Hips, -35f).Turn(Spine, -10f).Turn(Head, -20f).Turn(UpperArmR, 170f, 0f, 5f).Turn(UpperArmL, -20f, 0f, -12f)
            .Turn(UpperLegL, -12f).Turn(UpperLegR, -4f).Turn(LowerLegL, -25f).Turn(LowerLegR, -10f).Turn(FootL, -40f).Turn(FootR, -40f)),
        new PoseKey(0.7f, P().Turn(Hips, -37f).Turn(Spine, -12f).Turn(Head, -20f).Turn(UpperArmR, 165f, 0f, 9f).Turn(UpperArmL, -25f, 0f, -16f)
            .Turn(UpperLegL, -6f).Turn(UpperLegR, -12f).Turn(LowerLegL, -12f).Turn(LowerLegR, -28f).Turn(FootL, -40f).Turn(FootR, -40f)));

    /// <summary>Hanging in the air: legs gathered, arms out for balance.</summary>
    public static readonly AnimationClip Hover = new("hover", 2f, true,
        new PoseKey(0f, P().Turn(UpperArmL, 20f, 0f, -40f).Turn(UpperArmR, 20f, 0f, 40f).Turn(LowerArmL, 30f).Turn(LowerArmR, 30f)
            .Turn(UpperLegL, 20f).Turn(LowerLegL, -40f).Turn(UpperLegR, 5f).Turn(LowerLegR, -20f).Turn(FootL, -30f).Turn(FootR, -30f)),
        new PoseKey(1f, P().Turn(UpperArmL, 15f, 0f, -46f).Turn(UpperArmR, 15f, 0f, 46f).Turn(LowerArmL, 25f).Turn(LowerArmR, 25f)
            .Turn(UpperLegL, 10f).Turn(LowerLegL, -28f).Turn(UpperLegR, 14f).Turn(LowerLegR, -34f).Turn(FootL, -30f).Turn(FootR, -30f)));

    /// <summary>
    /// A straight right. The chest turns 25 degrees one way and then 30 the other, while the right
    /// elbow opens from 130 to 5. Strike places its keys by fractions of the length, so with 0.55 s
    /// the fist is drawn back at about 0.14 s, is out at about 0.25 s and stays out until about
    /// 0.36 s. Changing the length therefore also moves the moment the blow lands.
    /// </summary>
    public static readonly AnimationClip Punch1 = Strike("punch 1", 0.55f, Guard,
        P().Turn(Chest, 0f, 25f).Turn(UpperArmR, 20f, 0f, 20f).Turn(LowerArmR, 130f),
        P().Turn(Chest, 0f, -30f).Turn(UpperArmR, 90f, 0f, 5f).Turn(LowerArmR, 5f).Turn(UpperArmL, 40f, 0f, -20f).Turn(LowerArmL, 120f));

    /// <summary>Both fists driven forward at once.</summary>
    public static readonly AnimationClip Punch2 = Strike("punch 2", 0.65f, Guard,
        P().Turn(Spine, 8f).Turn(UpperArmR, 10f, 0f, 25f).Turn(UpperArmL, 10f, 0f, -25f).Turn(LowerArmR, 130f).Turn(LowerArmL, 130f),
        P().Turn(Spine, -15f).Turn(UpperArmR, 88f, 0f, -6f).Turn(UpperArmL, 88f, 0f, 6f).Turn(LowerArmR, 5f).Turn(LowerArmL, 5f));

    /// <summary>A rising left uppercut.</summary>
    public static readonly AnimationClip Punch3 = Strike("punch 3", 0.6f, Guard,
        P().Turn(Spine, -15f).Turn(Chest, 0f, -20f).Turn(UpperArmL, -20f, 0f, -10f).Turn(LowerArmL, 100f).Shift(Hips, 0f, -0.1f, 0f),
        P().Turn(Spine, 8f).Turn(Chest, 0f, 25f).Turn(UpperArmL, 150f, 0f, 10f).Turn(LowerArmL, 70f).Turn(Head, 10f));

    /// <summary>A straight front kick with the right leg.</summary>
    public static readonly AnimationClip Kick1 = Strike("kick 1", 0.65f, Guard,
        P().Turn(UpperLegR, 80f).Turn(LowerLegR, -100f).Turn(Spine, 5f),
        P().Turn(UpperLegR, 95f).Turn(LowerLegR, -5f).Turn(FootR, 20f).Turn(Spine, 18f).Turn(UpperArmL, 30f, 0f, -40f).Turn(UpperArmR, -20f, 0f, 30f));

    /// <summary>A chest-high straight kick, leaning back to reach.</summary>
    public static readonly AnimationClip Kick2 = Strike("kick 2", 0.7f, Guard,
        P().Turn(UpperLegR, 60f, 0f, 20f).Turn(LowerLegR, -110f).Turn(Spine, 10f),
        P().Turn(UpperLegR, 110f, 0f, 10f).Turn(LowerLegR, -2f).Turn(Spine, 28f).Turn(UpperArmL, 10f, 0f, -60f).Turn(UpperArmR, 10f, 0f, 60f));

    /// <summary>A turning kick: the hips swing round and the right shin sweeps across.</summary>
    public static readonly AnimationClip Kick3 = Strike("kick 3", 0.75f, Guard,
        P().Turn(Hips, 0f, 40f).Turn(UpperLegR, 50f, 0f, 40f).Turn(LowerLegR, -90f),
        P().Turn(Hips, 0f, -50f).Turn(UpperLegR, 80f, 0f, 70f).Turn(LowerLegR, -10f).Turn(UpperArmL, 20f, 0f, -70f).Turn(Spine, 0f, 0f, -15f));

    /// <summary>
    /// Must stay below the three punches: static fields are set in the order they are written, so
    /// an array placed above them would be filled with nulls. It holds the same clip objects as the
    /// named fields, not copies.
    /// </summary>
    public static readonly AnimationClip[] Punches = [Punch1, Punch2, Punch3];

    /// <summary>
    /// Subject to the same order rule as Punches. All three kicks use the right leg: the knee is
    /// folded by 90 to 110 degrees in the wind-up and opens to within 10 degrees of straight at the
    /// strike.
    /// </summary>
    public static readonly AnimationClip[] Kicks = [Kick1, Kick2, Kick3];

    /// <summary>Reactions to a blow: head snapped back, doubled over, knocked to the left and right,
    /// thrown back, dropped to a knee.</summary>
    public static readonly AnimationClip[] HitReactions =
    [
        Reaction("hit 1", P().Turn(Head, 30f).Turn(Spine, 8f).Turn(UpperArmL, 30f, 0f, -30f).Turn(UpperArmR, 30f, 0f, 30f)),
        Reaction("hit 2", P().Turn(Spine, -35f).Turn(Chest, -15f).Turn(Head, 10f).Turn(UpperArmL, 40f).Turn(UpperArmR, 40f).Turn(LowerArmL, 90f).Turn(LowerArmR, 90f)
            .Turn(UpperLegL, 20f).Turn(UpperLegR, 20f).Turn(LowerLegL, -30f).Turn(LowerLegR, -30f).Shift(Hips, 0f, -0.08f, 0.05f)),
        Reaction("hit 3", P().Turn(Spine, 0f, 0f, 20f).Turn(Head, 0f, 20f, 15f).Turn(UpperArmL, 0f, 0f, -50f).Turn(UpperLegR, 0f, 0f, 12f).Shift(Hips, 0.06f, 0f, 0f)),
        Reaction("hit 4", P().Turn(Spine, 0f, 0f, -20f).Turn(Head, 0f, -20f, -15f).Turn(UpperArmR, 0f, 0f, 50f).Turn(UpperLegL, 0f, 0f, -12f).Shift(Hips, -0.06f, 0f, 0f)),
        Reaction("hit 5", P().Turn(Spine, 25f).Turn(Head, 25f).Turn(UpperArmL, 70f, 0f, -40f).Turn(UpperArmR, 70f, 0f, 40f).Turn(UpperLegL, 25f).Turn(LowerLegL, -20f).Shift(Hips, 0f, 0f, 0.12f)),
        Reaction("hit 6", P().Turn(Spine, -20f).Turn(UpperLegL, 90f).Turn(LowerLegL, -90f).Turn(UpperLegR, -10f).Turn(LowerLegR, -110f).Turn(FootR, 40f)
            .Turn(UpperArmL, 20f, 0f, -20f).Turn(UpperArmR, 20f, 0f, 20f).Shift(Hips, 0f, -0.4f, 0f)),
    ];

    /// <summary>Falling onto the back.</summary>
    public static readonly AnimationClip Death1 = Fall("death 1", backwards: true);

    /// <summary>Crumpling forward onto the face.</summary>
    public static readonly AnimationClip Death2 = Fall("death 2", backwards: false);

    /// <summary>Walking with a person held across both forearms.</summary>
    public static readonly AnimationClip Carry = Stride("carry", 1.1f, legSwing: 22f, knee: 30f, armSwing: 0f, elbow: 0f, lean: 4f, bob: 0.02f,
        arms: P().Turn(UpperArmL, 55f, 0f, -10f).Turn(UpperArmR, 55f, 0f, 10f).Turn(LowerArmL, 45f).Turn(LowerArmR, 45f));

    /// <summary>
    /// The arm angles (55 forward, 10 outward, elbows 45) are the same as those passed to Carry and
    /// those in the last key of PickUp. Keep the three in step, or the arms will jump under the
    /// person being held when one clip gives way to another. The backward lean of 4 degrees also
    /// matches Carry.
    /// </summary>
    public static readonly AnimationClip CarryIdle = AnimationClip.Still("carry idle",
        P().Turn(UpperArmL, 55f, 0f, -10f).Turn(UpperArmR, 55f, 0f, 10f).Turn(LowerArmL, 45f).Turn(LowerArmR, 45f).Turn(Spine, 4f));

    /// <summary>Stooping to lift someone.</summary>
    public static readonly AnimationClip PickUp = new("pick up", 1.2f, false,
        new PoseKey(0f, Relaxed),
        new PoseKey(0.5f, P().Turn(Spine, -45f).Turn(UpperArmL, 70f).Turn(UpperArmR, 70f).Turn(UpperLegL, 50f).Turn(UpperLegR, 50f).Turn(LowerLegL, -80f).Turn(LowerLegR, -80f).Shift(Hips, 0f, -0.3f, 0.1f)),
        new PoseKey(1.2f, P().Turn(UpperArmL, 55f, 0f, -10f).Turn(UpperArmR, 55f, 0f, 10f).Turn(LowerArmL, 45f).Turn(LowerArmR, 45f)));

    /// <summary>Spraying from the hands, sweeping left and right.</summary>
    public static readonly AnimationClip Spray = new("spray", 1.2f, true,
        new PoseKey(0f, P().Turn(Chest, 0f, 20f).Turn(UpperArmL, 80f, 0f, 10f).Turn(UpperArmR, 80f, 0f, -10f).Turn(UpperLegL, 15f).Turn(LowerLegL, -15f)),
        new PoseKey(0.6f, P().Turn(Chest, 0f, -20f).Turn(UpperArmL, 80f, 0f, 10f).Turn(UpperArmR, 80f, 0f, -10f).Turn(UpperLegL, 15f).Turn(LowerLegL, -15f)));

    /// <summary>The change of form: gathering inward, then bursting out with arms flung wide.</summary>
    public static readonly AnimationClip Transform = new("transform", 2.5f, false,
        new PoseKey(0f, Relaxed),
        new PoseKey(0.7f, P().Turn(Spine, -30f).Turn(Head, -20f).Turn(UpperArmL, 60f, 0f, 30f).Turn(UpperArmR, 60f, 0f, -30f).Turn(LowerArmL, 120f).Turn(LowerArmR, 120f)
            .Turn(UpperLegL, 40f).Turn(UpperLegR, 40f).Turn(LowerLegL, -70f).Turn(LowerLegR, -70f).Shift(Hips, 0f, -0.25f, 0f)),
        new PoseKey(1.3f, P().Turn(Spine, -35f).Turn(Head, -25f).Turn(UpperArmL, 65f, 0f, 35f).Turn(UpperArmR, 65f, 0f, -35f).Turn(LowerArmL, 125f).Turn(LowerArmR, 125f)
            .Turn(UpperLegL, 45f).Turn(UpperLegR, 45f).Turn(LowerLegL, -75f).Turn(LowerLegR, -75f).Shift(Hips, 0f, -0.28f, 0f)),
        new PoseKey(1.7f, P().Turn(Spine, 15f).Turn(Head, 30f).Turn(UpperArmL, 20f, 0f, -110f).Turn(UpperArmR, 20f, 0f, 110f).Turn(LowerArmL, 20f).Turn(LowerArmR, 20f)
            .Turn(UpperLegL, 0f, 0f, -15f).Turn(UpperLegR, 0f, 0f, 15f)),
        new PoseKey(2.5f, Relaxed));

    /// <summary>Aiming a pistol with both hands.</summary>
    public static readonly AnimationClip AimGun = new("aim gun", 1f, false,
        new PoseKey(0f, P().Turn(UpperArmR, 85f, 0f, -5f).Turn(UpperArmL, 80f, 0f, 25f).Turn(LowerArmL, 20f).Turn(Head, -5f)),
        new PoseKey(0.65f, P().Turn(UpperArmR, 95f, 0f, -5f).Turn(UpperArmL, 90f, 0f, 25f).Turn(LowerArmL, 20f).Turn(Head, -5f).Turn(Spine, 6f)),
        new PoseKey(1f, P().Turn(UpperArmR, 85f, 0f, -5f).Turn(UpperArmL, 80f, 0f, 25f).Turn(LowerArmL, 20f).Turn(Head, -5f)));

    /// <summary>The fighting stance that brawlers return to between punches.</summary>
    public static readonly AnimationClip Ready = new("ready", 1.2f, true,
        new PoseKey(0f, Guard),
        new PoseKey(0.6f, Guard.With(P().Shift(Hips, 0f, -0.07f, 0f).Turn(Chest, 0f, 6f))));

    /// <summary>Waving both arms overhead for help.</summary>
    public static readonly AnimationClip Wave = new("wave", 1f, true,
        new PoseKey(0f, P().Turn(UpperArmL, 0f, 0f, -150f).Turn(UpperArmR, 0f, 0f, 150f).Turn(LowerArmL, 0f, 0f, -30f).Turn(LowerArmR, 0f, 0f, 30f)),
        new PoseKey(0.5f, P().Turn(UpperArmL, 0f, 0f, -120f).Turn(UpperArmR, 0f, 0f, 120f).Turn(LowerArmL, 0f, 0f, 20f).Turn(LowerArmR, 0f, 0f, -20f)));

    /// <summary>Hanging by the hands: arms straight up, legs dangling.</summary>
    public static readonly AnimationClip Hang = new("hang", 2f, true,
        new PoseKey(0f, P().Turn(UpperArmL, 175f, 0f, 8f).Turn(UpperArmR, 175f, 0f, -8f).Turn(UpperLegL, 8f).Turn(UpperLegR, -6f)),
        new PoseKey(1f, P().Turn(UpperArmL, 175f, 0f, 8f).Turn(UpperArmR, 175f, 0f, -8f).Turn(UpperLegL, -6f).Turn(UpperLegR, 8f).Turn(LowerLegL, -15f)));

    /// <summary>Tumbling through the air, limbs flailing.</summary>
    public static readonly AnimationClip FreeFall = new("free fall", 0.8f, true,
        new PoseKey(0f, P().Turn(UpperArmL, 40f, 0f, -120f).Turn(UpperArmR, -20f, 0f, 100f).Turn(UpperLegL, 40f).Turn(LowerLegL, -60f).Turn(UpperLegR, -20f).Turn(Spine, 15f)),
        new PoseKey(0.4f, P().Turn(UpperArmL, -20f, 0f, -100f).Turn(UpperArmR, 40f, 0f, 120f).Turn(UpperLegL, -20f).Turn(UpperLegR, 40f).Turn(LowerLegR, -60f).Turn(Spine, 15f)));

    /// <summary>Lying still on the back.</summary>
    public static readonly AnimationClip LieDown = AnimationClip.Still("lie down",
        P().Turn(Hips, 85f).Shift(Hips, 0f, -0.82f, 0.1f).Turn(UpperArmL, 10f, 0f, -20f).Turn(UpperArmR, 10f, 0f, 20f));

    /// <summary>
    /// Builds a looping gait from two mirrored contact poses with a passing pose after each. The
    /// angles are given as positive sizes and the signs are applied inside, except for lean, which
    /// is used as it stands: negative tips the body forward, as in Run, and positive tips it back,
    /// as in Carry. A pose given in arms is applied last, over the swinging arms; when it is null
    /// an empty pose takes its place and the swing is left alone.
    /// </summary>
    private static AnimationClip Stride(string name, float length, float legSwing, float knee, float armSwing, float elbow, float lean, float bob, Pose? arms = null)
    {
        // The contact pose, where s is 1 with the left leg in front and -1 with the right. Arms
        // swing against the legs, the front knee keeps a quarter of the bend, and the elbow of the
        // forward arm closes by a further 40 percent. For Walk with s = 1 the thighs are at 26 and
        // -26, the knees at -8.75 and -35, the left arm is 22 back and the right 22 forward, and
        // the elbows are at 15 and 21.
        Pose Step(float s) =>
            P().Turn(Spine, lean).Turn(Hips, 0f, 6f * s)
                .Turn(UpperLegL, legSwing * s).Turn(UpperLegR, -legSwing * s)
                .Turn(LowerLegL, s > 0f ? -knee * 0.25f : -knee).Turn(LowerLegR, s > 0f ? -knee : -knee * 0.25f)
                .Turn(UpperArmL, -armSwing * s, 0f, -7f).Turn(UpperArmR, armSwing * s, 0f, 7f)
                .Turn(LowerArmL, elbow + (s < 0f ? elbow * 0.4f : 0f)).Turn(LowerArmR, elbow + (s > 0f ? elbow * 0.4f : 0f))
                .With(arms ?? P());
        // The moment between two contacts: both thighs are back at zero, the arms hang at the
        // sides and the hips have no twist. The hips rise by bob only here, so the body goes up
        // and down twice in each cycle, once per step.
        Pose Pass(float s) =>
            P().Turn(Spine, lean).Shift(Hips, 0f, bob, 0f)
                .Turn(UpperLegL, 0f).Turn(UpperLegR, 0f)
                .Turn(LowerLegL, s > 0f ? -knee * 0.9f : -8f).Turn(LowerLegR, s > 0f ? -8f : -knee * 0.9f)
                .Turn(UpperArmL, 0f, 0f, -7f).Turn(UpperArmR, 0f, 0f, 7f).Turn(LowerArmL, elbow).Turn(LowerArmR, elbow)
                .With(arms ?? P());
        // Key times are fractions of the length, so a gait can be made faster or slower without
        // touching its poses. There is no key at the full length: the clip loops, and the last
        // quarter leads from the second passing pose back to the contact pose at 0.
        return new AnimationClip(name, length, true,
            new PoseKey(0f, Step(1f)),
            new PoseKey(length * 0.25f, Pass(1f)),
            new PoseKey(length * 0.5f, Step(-1f)),
            new PoseKey(length * 0.75f, Pass(-1f)));
    }

    /// <summary>A blow from the guard: wind-up, the strike held briefly, and back to the guard.</summary>
    internal static AnimationClip Strike(string name, float length, Pose guard, Pose windUp, Pose hit) => new(name, length, false,
        new PoseKey(0f, guard),
        new PoseKey(length * 0.25f, guard.With(windUp)),
        new PoseKey(length * 0.45f, guard.With(hit)),
        new PoseKey(length * 0.65f, guard.With(hit)),
        new PoseKey(length, guard));

    /// <summary>
    /// The blow reaches its full effect in 0.15 s and wears off over the remaining 0.55 s, so it
    /// reads as a sharp knock and a slow recovery. The struck pose is laid over Relaxed, so a
    /// reaction lists only the bones that the blow moves. All reactions last the same 0.7 s,
    /// whichever one is picked.
    /// </summary>
    private static AnimationClip Reaction(string name, Pose struck) => new(name, 0.7f, false,
        new PoseKey(0f, Relaxed),
        new PoseKey(0.15f, Relaxed.With(struck)),
        new PoseKey(0.7f, Relaxed));

    /// <summary>
    /// One set of keys serves both directions: the flag flips the sign of the tilt and of the
    /// slide, and chooses where the arms end up. The clip does not loop and finishes lying down
    /// instead of returning to Relaxed.
    /// </summary>
    private static AnimationClip Fall(string name, bool backwards)
    {
        // A positive turn of the hips lays the body on its back, a negative one on its face.
        // LieDown uses the same 85 degrees, so it agrees with the end of the backward fall.
        float tilt = backwards ? 85f : -85f;
        // Moves the hips along Z the way the body topples: backwards is +Z, as the forward lunges
        // in GiantClips use -Z.
        float shift = backwards ? 0.15f : -0.15f;
        // The knees buckle first: at 0.35 s the hips and the spine each take a fifth of the tilt,
        // 17 degrees when falling backwards, and half of the slide, 0.075. By 1 s the body is down
        // at the full 85 degrees with the hips 0.84 lower, the arms near the sides when on the
        // back (10) or stretched past the head when on the face (160). The last 0.4 s only settles
        // it, with the hips sinking another 0.02 and the arms spreading 5 degrees more.
        return new AnimationClip(name, 1.4f, false,
            new PoseKey(0f, Relaxed),
            new PoseKey(0.35f, P().Turn(Hips, tilt * 0.2f).Turn(Spine, tilt * 0.2f).Turn(UpperLegL, 30f).Turn(LowerLegL, -60f).Turn(UpperLegR, 30f).Turn(LowerLegR, -60f)
                .Turn(UpperArmL, 60f, 0f, -40f).Turn(UpperArmR, 60f, 0f, 40f).Shift(Hips, 0f, -0.35f, shift * 0.5f)),
            new PoseKey(1f, P().Turn(Hips, tilt).Turn(UpperArmL, backwards ? 10f : 160f, 0f, -50f).Turn(UpperArmR, backwards ? 10f : 160f, 0f, 50f)
                .Turn(UpperLegL, 8f).Turn(UpperLegR, -4f).Shift(Hips, 0f, -0.84f, shift)),
            new PoseKey(1.4f, P().Turn(Hips, tilt).Turn(UpperArmL, backwards ? 10f : 160f, 0f, -55f).Turn(UpperArmR, backwards ? 10f : 160f, 0f, 55f)
                .Turn(UpperLegL, 8f).Turn(UpperLegR, -4f).Shift(Hips, 0f, -0.86f, shift)));
    }
}
