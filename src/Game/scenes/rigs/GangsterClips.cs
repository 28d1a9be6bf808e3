using Engine.Animation;
using static Game.Scenes.Rigs.RigBones;

namespace Game.Scenes.Rigs;

/// <summary>
/// The gangsters' own moves: a loose, low street guard and six attacks that each show a plain wind-up
/// (0 to 0.3 s), a lunging strike that lands by about 0.45 s and is held a moment, and a recovery, so a
/// player can read what is coming and step back from it; and two falls of their own. Conventions as in
/// <see cref="HumanoidClips"/>.
/// </summary>
public static class GangsterClips
{
    private static Pose P() => new();

    /// <summary>Hunched, fists low and loose, weight on the back foot.</summary>
    private static readonly Pose StreetGuard = P()
        .Turn(Spine, -10f).Turn(Head, 6f).Turn(Chest, 0f, -8f)
        .Turn(UpperArmL, 40f, 0f, -20f).Turn(LowerArmL, 100f).Turn(UpperArmR, 30f, 0f, 22f).Turn(LowerArmR, 105f)
        .Turn(UpperLegL, 18f).Turn(LowerLegL, -22f).Turn(UpperLegR, -10f).Turn(LowerLegR, -14f).Shift(Hips, 0f, -0.05f, 0.04f);

    /// <summary>The stance between blows, rocking from foot to foot.</summary>
    public static readonly AnimationClip Stance = new("street stance", 1f, true,
        new PoseKey(0f, StreetGuard),
        new PoseKey(0.5f, StreetGuard.With(P().Shift(Hips, 0.03f, -0.08f, 0.04f).Turn(Chest, 0f, 4f))));

    /// <summary>1: a looping right haymaker at the head, the arm drawn far back first.</summary>
    public static readonly AnimationClip Haymaker = Blow("haymaker", 1f,
        P().Turn(Chest, 0f, 40f).Turn(Spine, 4f).Turn(UpperArmR, -35f, 0f, 65f).Turn(LowerArmR, 95f).Shift(Hips, 0f, -0.04f, 0.1f),
        P().Turn(Chest, 0f, -35f).Turn(Spine, -16f).Turn(UpperArmR, 108f, 0f, 4f).Turn(LowerArmR, 8f)
            .Turn(UpperLegL, 40f).Turn(LowerLegL, -38f).Turn(UpperLegR, -22f).Shift(Hips, 0f, -0.1f, -0.34f));

    /// <summary>2: a dipping right hook into the belly, then a second shove with the same fist.</summary>
    public static readonly AnimationClip GutPunch = new("gut punch", 1.3f, false,
        new PoseKey(0f, StreetGuard),
        new PoseKey(0.3f, StreetGuard.With(P().Turn(Spine, 10f).Turn(Chest, 0f, 30f).Turn(UpperArmR, -20f, 0f, 30f).Turn(LowerArmR, 120f).Shift(Hips, 0f, -0.12f, 0.08f))),
        new PoseKey(0.45f, StreetGuard.With(GutStrike)),
        new PoseKey(0.65f, StreetGuard.With(GutStrike.With(P().Turn(UpperArmR, 55f).Turn(LowerArmR, 60f)))),
        new PoseKey(0.85f, StreetGuard.With(GutStrike)),
        new PoseKey(1.3f, StreetGuard));

    /// <summary>3: a short left elbow swung across into the ribs.</summary>
    public static readonly AnimationClip Elbow = Blow("elbow", 0.95f,
        P().Turn(Chest, 0f, -35f).Turn(UpperArmL, 30f, 0f, -80f).Turn(LowerArmL, 130f),
        P().Turn(Chest, 0f, 45f).Turn(Spine, -12f).Turn(UpperArmL, 88f, 25f, -10f).Turn(LowerArmL, 125f)
            .Turn(UpperLegL, 35f).Turn(LowerLegL, -30f).Shift(Hips, 0f, -0.08f, -0.3f));

    /// <summary>4: the knee drawn up, then a flat-footed push kick into the stomach.</summary>
    public static readonly AnimationClip PushKick = Blow("push kick", 1f,
        P().Turn(UpperLegR, 95f).Turn(LowerLegR, -120f).Turn(Spine, 8f).Turn(UpperArmL, 20f, 0f, -35f),
        P().Turn(UpperLegR, 92f).Turn(LowerLegR, -4f).Turn(FootR, 25f).Turn(Spine, 16f).Turn(UpperArmL, 10f, 0f, -50f).Turn(UpperArmR, 10f, 0f, 40f)
            .Shift(Hips, 0f, 0f, -0.3f));

    /// <summary>5: a side kick, hips turned away, the heel driven out at the body.</summary>
    public static readonly AnimationClip SideKick = Blow("side kick", 1f,
        P().Turn(Hips, 0f, 55f).Turn(UpperLegR, 70f, 0f, 30f).Turn(LowerLegR, -125f).Turn(Spine, 0f, 0f, -12f),
        P().Turn(Hips, 0f, 70f).Turn(UpperLegR, 88f, 0f, 20f).Turn(LowerLegR, -6f).Turn(Spine, 0f, 0f, -25f).Turn(UpperArmL, 0f, 0f, -60f)
            .Shift(Hips, 0f, -0.02f, -0.28f));

    /// <summary>6: a spinning roundhouse, the whole body wound up the other way first.</summary>
    public static readonly AnimationClip Roundhouse = Blow("roundhouse", 1.05f,
        P().Turn(Hips, 0f, -45f).Turn(Chest, 0f, -25f).Turn(UpperArmL, 40f, 0f, -60f).Turn(UpperLegR, -20f).Turn(LowerLegR, -40f),
        P().Turn(Hips, 0f, 40f).Turn(UpperLegR, 85f, 0f, 55f).Turn(LowerLegR, -8f).Turn(Spine, 0f, 0f, -18f).Turn(UpperArmL, 10f, 0f, -80f)
            .Shift(Hips, 0f, 0f, -0.3f));

    public static readonly AnimationClip[] Attacks = [Haymaker, GutPunch, Elbow, PushKick, SideKick, Roundhouse];

    /// <summary>Spun round by the last blow and dropped face down.</summary>
    public static readonly AnimationClip SpinFall = new("gangster spin fall", 1.5f, false,
        new PoseKey(0f, StreetGuard),
        new PoseKey(0.3f, P().Turn(Hips, 0f, 70f).Turn(Spine, 15f).Turn(Head, 25f).Turn(UpperArmL, 30f, 0f, -90f).Turn(UpperArmR, 30f, 0f, 90f)),
        new PoseKey(0.7f, P().Turn(Hips, -40f, 120f).Turn(UpperLegL, 40f).Turn(LowerLegL, -70f).Turn(UpperLegR, 20f).Turn(LowerLegR, -50f)
            .Turn(UpperArmL, 80f, 0f, -40f).Turn(UpperArmR, 80f, 0f, 40f).Shift(Hips, 0f, -0.45f, 0f)),
        new PoseKey(1.1f, P().Turn(Hips, -86f, 140f).Turn(UpperArmL, 150f, 0f, -40f).Turn(UpperArmR, 120f, 0f, 50f).Turn(UpperLegL, 10f).Shift(Hips, 0f, -0.85f, 0f)),
        new PoseKey(1.5f, P().Turn(Hips, -88f, 140f).Turn(UpperArmL, 150f, 0f, -45f).Turn(UpperArmR, 120f, 0f, 55f).Turn(UpperLegL, 10f).Shift(Hips, 0f, -0.87f, 0f)));

    /// <summary>Knees giving way, sinking to them, then toppling onto the back.</summary>
    public static readonly AnimationClip KneesFall = new("gangster knees fall", 1.8f, false,
        new PoseKey(0f, StreetGuard),
        new PoseKey(0.5f, P().Turn(Spine, 10f).Turn(Head, 20f).Turn(UpperLegL, 80f).Turn(LowerLegL, -100f).Turn(UpperLegR, 80f).Turn(LowerLegR, -100f)
            .Turn(UpperArmL, 10f, 0f, -15f).Turn(UpperArmR, 10f, 0f, 15f).Shift(Hips, 0f, -0.5f, 0.1f)),
        new PoseKey(0.9f, P().Turn(Spine, 15f).Turn(Head, 25f).Turn(UpperLegL, 5f).Turn(LowerLegL, -150f).Turn(UpperLegR, 5f).Turn(LowerLegR, -150f)
            .Turn(UpperArmL, 0f, 0f, -10f).Turn(UpperArmR, 0f, 0f, 10f).Shift(Hips, 0f, -0.55f, 0.05f)),
        new PoseKey(1.4f, P().Turn(Hips, 80f).Turn(UpperLegL, -40f).Turn(LowerLegL, -100f).Turn(UpperLegR, -30f).Turn(LowerLegR, -110f)
            .Turn(UpperArmL, 20f, 0f, -60f).Turn(UpperArmR, 20f, 0f, 60f).Shift(Hips, 0f, -0.8f, 0.2f)),
        new PoseKey(1.8f, P().Turn(Hips, 85f).Turn(UpperLegL, -20f).Turn(LowerLegL, -60f).Turn(UpperLegR, -10f).Turn(LowerLegR, -40f)
            .Turn(UpperArmL, 10f, 0f, -70f).Turn(UpperArmR, 10f, 0f, 70f).Shift(Hips, 0f, -0.86f, 0.25f)));

    private static Pose GutStrike => P().Turn(Spine, -22f).Turn(Chest, 0f, -30f).Turn(UpperArmR, 72f, 0f, -6f).Turn(LowerArmR, 18f)
        .Turn(UpperLegL, 40f).Turn(LowerLegL, -45f).Turn(UpperLegR, -20f).Shift(Hips, 0f, -0.14f, -0.32f);

    /// <summary>Guard, wind-up at 0.3 s, the strike at 0.45 s held to 0.6 s, back to the guard.</summary>
    private static AnimationClip Blow(string name, float length, Pose windUp, Pose strike) => new(name, length, false,
        new PoseKey(0f, StreetGuard),
        new PoseKey(0.3f, StreetGuard.With(windUp)),
        new PoseKey(0.45f, StreetGuard.With(strike)),
        new PoseKey(0.6f, StreetGuard.With(strike)),
        new PoseKey(length, StreetGuard));
}
