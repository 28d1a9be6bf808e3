/*
 * Holds the names that tie a rig together: HumanoidRig creates bones under them, and colliders,
 * clothing and poses refer to bones by them.
 */
namespace Game.Scenes.Rigs;

/// <summary>The bone names every humanoid of the game shares, so one set of clips plays on all of them.</summary>
public static class RigBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    /// <summary>
    /// RigColliders recognises hands and feet by the prefixes "Hand" and "Foot" when it sizes hit
    /// boxes, so keep those prefixes.
    /// </summary>
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>
    /// Parents come before their children; a bone added above must be added here by hand.
    /// </summary>
    public static readonly string[] All =
    [
        Hips, Spine, Chest, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    ];
}
