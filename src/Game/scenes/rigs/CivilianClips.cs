using Engine.Animation;
using static Game.Scenes.Rigs.RigBones;

namespace Game.Scenes.Rigs;

/// <summary>The poses of the people the hero rescues: held in the hero's arms, cowering, and clinging on.</summary>
public static class CivilianClips
{
    private static Pose P() => new();

    /// <summary>Lying back across the hero's forearms: knees hooked over one arm, head resting on the other,
    /// one arm round the hero's neck. The rig is turned on its side by its carrier, so this pose is the
    /// body's shape only.</summary>
    public static readonly AnimationClip Carried = new("carried", 2f, true,
        new PoseKey(0f, P().Turn(Hips, 0f).Turn(UpperLegL, 80f).Turn(UpperLegR, 75f).Turn(LowerLegL, -85f).Turn(LowerLegR, -80f)
            .Turn(Spine, 6f).Turn(Head, 12f).Turn(UpperArmR, 110f, 0f, 20f).Turn(LowerArmR, 60f).Turn(UpperArmL, 20f, 0f, -10f).Turn(LowerArmL, 30f)),
        new PoseKey(1f, P().Turn(Hips, 0f).Turn(UpperLegL, 82f).Turn(UpperLegR, 72f).Turn(LowerLegL, -80f).Turn(LowerLegR, -86f)
            .Turn(Spine, 8f).Turn(Head, 16f).Turn(UpperArmR, 115f, 0f, 20f).Turn(LowerArmR, 62f).Turn(UpperArmL, 24f, 0f, -12f).Turn(LowerArmL, 34f)));

    /// <summary>Crouched with the arms over the head, shaking.</summary>
    public static readonly AnimationClip Cower = new("cower", 0.5f, true,
        new PoseKey(0f, P().Turn(Spine, -30f).Turn(Head, -20f).Turn(UpperArmL, 140f, 0f, 20f).Turn(UpperArmR, 140f, 0f, -20f).Turn(LowerArmL, 100f).Turn(LowerArmR, 100f)
            .Turn(UpperLegL, 60f).Turn(UpperLegR, 60f).Turn(LowerLegL, -100f).Turn(LowerLegR, -100f).Shift(Hips, 0f, -0.35f, 0.05f)),
        new PoseKey(0.25f, P().Turn(Spine, -32f).Turn(Head, -22f).Turn(UpperArmL, 142f, 0f, 22f).Turn(UpperArmR, 138f, 0f, -18f).Turn(LowerArmL, 104f).Turn(LowerArmR, 98f)
            .Turn(UpperLegL, 60f).Turn(UpperLegR, 60f).Turn(LowerLegL, -100f).Turn(LowerLegR, -100f).Shift(Hips, 0f, -0.36f, 0.05f)));

    /// <summary>Hanging by the fingertips, legs kicking for a foothold.</summary>
    public static readonly AnimationClip Cling = new("cling", 0.9f, true,
        new PoseKey(0f, P().Turn(UpperArmL, 172f, 0f, 12f).Turn(UpperArmR, 170f, 0f, -12f).Turn(UpperLegL, 25f).Turn(LowerLegL, -40f).Turn(UpperLegR, -5f).Turn(Head, 15f)),
        new PoseKey(0.45f, P().Turn(UpperArmL, 170f, 0f, 10f).Turn(UpperArmR, 172f, 0f, -10f).Turn(UpperLegL, -5f).Turn(UpperLegR, 28f).Turn(LowerLegR, -45f).Turn(Head, 15f)));
}
