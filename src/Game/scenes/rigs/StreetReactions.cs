using Engine.Animation;
using static Game.Scenes.Rigs.RigBones;

namespace Game.Scenes.Rigs;

/// <summary>
/// How a street fighter reels from each of the six blows: the state's fade throws the body
/// back out of the fist's or foot's reach, so a blow tells once or twice rather than all through its swing,
/// then the fighter recovers. 1: head snapped back; 2: doubled over a body punch; 3: knocked sideways by
/// an elbow; 4: folded by a kick to the stomach; 5: spun by a side kick; 6: thrown back off the feet by a roundhouse.
/// </summary>
public static class StreetReactions
{
    private static Pose P() => new();

    private static readonly Pose Stand = P()
        .Turn(UpperArmL, 30f, 0f, -15f).Turn(LowerArmL, 90f).Turn(UpperArmR, 30f, 0f, 15f).Turn(LowerArmR, 90f);

    public static readonly AnimationClip[] All =
    [
        Reel("reel head", P().Turn(Head, 35f).Turn(Spine, 14f).Turn(UpperArmL, 40f, 0f, -40f).Turn(UpperArmR, 40f, 0f, 40f).Shift(Hips, 0f, 0f, 0.34f)),
        Reel("reel gut", P().Turn(Spine, -12f).Turn(Chest, -12f).Turn(Head, 20f).Turn(UpperArmL, 45f).Turn(UpperArmR, 45f).Turn(LowerArmL, 100f).Turn(LowerArmR, 100f)
            .Turn(UpperLegL, 25f).Turn(UpperLegR, 25f).Turn(LowerLegL, -35f).Turn(LowerLegR, -35f).Shift(Hips, 0f, -0.1f, 0.5f)),
        Reel("reel side", P().Turn(Spine, 0f, 0f, 24f).Turn(Head, 0f, 25f, 18f).Turn(UpperArmL, 0f, 0f, -55f).Turn(UpperLegR, 0f, 0f, 14f).Shift(Hips, 0.16f, 0f, 0.3f)),
        Reel("reel fold", P().Turn(Spine, -14f).Turn(Chest, -10f).Turn(Head, 25f).Turn(UpperArmL, 60f).Turn(UpperArmR, 60f).Turn(LowerArmL, 80f).Turn(LowerArmR, 80f)
            .Turn(UpperLegL, 30f).Turn(UpperLegR, 30f).Turn(LowerLegL, -40f).Turn(LowerLegR, -40f).Shift(Hips, 0f, -0.14f, 0.5f)),
        Reel("reel spin", P().Turn(Hips, 0f, -40f).Turn(Spine, 10f, 0f, -18f).Turn(Head, 0f, -25f).Turn(UpperArmR, 0f, 0f, 60f).Turn(UpperLegL, 0f, 0f, -12f).Shift(Hips, -0.12f, 0f, 0.34f)),
        Reel("reel thrown", P().Turn(Spine, 30f).Turn(Head, 25f).Turn(UpperArmL, 80f, 0f, -50f).Turn(UpperArmR, 80f, 0f, 50f).Turn(UpperLegL, 30f).Turn(LowerLegL, -30f)
            .Turn(UpperLegR, -10f).Shift(Hips, 0f, -0.08f, 0.45f)),
    ];

    // The clip opens already thrown back (the state's short fade is the throw), so a blow that lands again and
    // restarts the reaction keeps the body back instead of bringing it forward onto the fist.
    private static AnimationClip Reel(string name, Pose struck) => new(name, 0.8f, false,
        new PoseKey(0f, Stand.With(struck)),
        new PoseKey(0.35f, Stand.With(struck)),
        new PoseKey(0.8f, Stand));
}
