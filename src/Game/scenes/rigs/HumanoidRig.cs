/*
 * Turns a RigLook into a standing figure: Build creates the model object, then hangs bones from
 * the hips outward and gives each one its shapes. Bones are only positioned; size and colour sit
 * on shape children, so stretching a shape does not distort the bones below it. Arm and Leg run
 * once per side, AddFeatures adds the optional silhouette pieces, and RigColliders comes last
 * because it finds the bones by name.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Rigs;

/// <summary>
/// Builds a humanoid of primitives: a model object holding the bone hierarchy of <see cref="RigBones"/>,
/// each bone carrying its shape on a child so that clips turn the bone and the shape follows. The
/// model stands on its origin and faces -Z.
/// </summary>
public static class HumanoidRig
{
    // Bone lengths of a person of size 1; the hips sit 1 unit up and the feet end on the ground.
    private const float HipHeight = 1f;
    /// <summary>
    /// The leg lengths must add up to the hip height: 1 - 0.06 (the drop to the leg joint) - 0.44 -
    /// 0.42 leaves the ankle at 0.08, which the foot box fills. StreetClothes repeats 0.44, 0.42
    /// and the upper arm's 0.3 as literals for its stripes, so change them together.
    /// </summary>
    private const float UpperLeg = 0.44f;
    private const float LowerLeg = 0.42f;
    private const float UpperArm = 0.3f;
    private const float LowerArm = 0.27f;

    public static SceneObject Build(Scene scene, SceneObject? parent, string name, RigLook look)
    {
        SceneObject model = scene.Create(name, parent);
        // Scaling the root sizes the whole figure, so the offsets below are written for size 1 and
        // the feet stay on the origin.
        model.Transform.LocalScale = new Vector3(look.Size);
        float b = look.Bulk;
        float sh = look.Shoulders;

        SceneObject hips = Bone(scene, model, RigBones.Hips, new Vector3(0f, HipHeight, 0f));
        Shape(scene, hips, Mesh.Box, look.Bottom, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f * b, 0.2f, 0.22f * b));
        SceneObject spine = Bone(scene, hips, RigBones.Spine, new Vector3(0f, 0.12f, 0f));
        Shape(scene, spine, Mesh.Box, look.Top, new Vector3(0f, 0.11f, 0f), new Vector3(0.32f * b, 0.24f, 0.2f * b));
        SceneObject chest = Bone(scene, spine, RigBones.Chest, new Vector3(0f, 0.22f, 0f));
        Shape(scene, chest, Mesh.Box, look.Top, new Vector3(0f, 0.15f, 0f), new Vector3(0.46f * b * sh, 0.32f, 0.26f * b));
        SceneObject head = Bone(scene, chest, RigBones.Head, new Vector3(0f, 0.34f, 0f));
        Shape(scene, head, Mesh.Box, look.Skin, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f * b, 0.08f, 0.1f * b));
        // The head ignores Bulk, unlike the neck above, so the fixed offsets of eyes, hair and
        // headgear keep fitting it.
        Shape(scene, head, look.SquareHead ? Mesh.Box : Mesh.Sphere, look.Skin, new Vector3(0f, 0.17f, 0f),
            look.SquareHead ? new Vector3(0.26f, 0.27f, 0.26f) : new Vector3(0.27f, 0.3f, 0.28f));
        if (look.Hair is { } hair)
        {
            // Centred a little towards the back (+Z), the hair ends in front at 0.025 - 0.145 =
            // -0.12, short of the round head's -0.14, which leaves the face clear.
            Shape(scene, head, Mesh.Sphere, hair, new Vector3(0f, 0.23f, 0.025f), new Vector3(0.29f, 0.22f, 0.29f));
        }
        Shape(scene, head, Mesh.Box, look.Accent, new Vector3(-0.06f, 0.19f, -0.135f), new Vector3(0.05f, 0.03f, 0.02f), look.Glow);
        Shape(scene, head, Mesh.Box, look.Accent, new Vector3(0.06f, 0.19f, -0.135f), new Vector3(0.05f, 0.03f, 0.02f), look.Glow);

        // Bulk and Shoulders multiply: 1.2 and 1.1 give 0.28 * 1.32 = 0.37, just outside the chest
        // box, whose half width grows by the same factors to 0.30.
        float shoulderX = 0.28f * b * sh;
        Arm(scene, chest, look, "L", -shoulderX);
        Arm(scene, chest, look, "R", shoulderX);
        Leg(scene, hips, look, "L", -0.1f * b);
        Leg(scene, hips, look, "R", 0.1f * b);
        AddFeatures(scene, look, hips, chest, head);
        // Needs the finished skeleton, since it looks bones up by name and throws if one is
        // missing. Its boxes have fixed sizes, so they follow Size through the model's scale but
        // not Bulk or Shoulders.
        RigColliders.AddBodyParts(model);
        return model;
    }

    /// <summary>
    /// The side only picks the bone names, and anything but "L" gives the right arm; x carries the
    /// sign, so the two must agree.
    /// </summary>
    private static void Arm(Scene scene, SceneObject chest, RigLook look, string side, float x)
    {
        float b = look.Bulk;
        SceneObject upper = Bone(scene, chest, side == "L" ? RigBones.UpperArmL : RigBones.UpperArmR, new Vector3(x, 0.26f, 0f));
        // The joint is the bone's origin, so the shape is centred half a length below it. Capsules
        // take half the length as their Y scale, plus a margin (0.15 + 0.04 = 0.19), where boxes
        // take the full height.
        Shape(scene, upper, Mesh.Capsule, look.Top, new Vector3(0f, -UpperArm / 2f, 0f), new Vector3(0.13f * b, UpperArm / 2f + 0.04f, 0.13f * b));
        SceneObject lower = Bone(scene, upper, side == "L" ? RigBones.LowerArmL : RigBones.LowerArmR, new Vector3(0f, -UpperArm, 0f));
        Shape(scene, lower, Mesh.Capsule, look.Skin, new Vector3(0f, -LowerArm / 2f, 0f), new Vector3(0.11f * b, LowerArm / 2f + 0.03f, 0.11f * b));
        SceneObject hand = Bone(scene, lower, side == "L" ? RigBones.HandL : RigBones.HandR, new Vector3(0f, -LowerArm, 0f));
        Shape(scene, hand, Mesh.Box, look.Skin, new Vector3(0f, -0.05f, 0f), new Vector3(0.1f * b, 0.11f, 0.1f * b));
        if (look.Features.HasFlag(RigFeature.ForearmSpikes))
        {
            for (int i = 0; i < 3; i++)
            {
                // The spikes sit at y -0.06, -0.13 and -0.20, within the 0.27 forearm, on its back
                // (+Z) side.
                SceneObject spike = Shape(scene, lower, Mesh.Box, look.Accent, new Vector3(0f, -0.06f - i * 0.07f, 0.07f * b), new Vector3(0.03f, 0.05f, 0.09f), look.Glow);
                spike.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
            }
        }
    }

    private static void Leg(Scene scene, SceneObject hips, RigLook look, string side, float x)
    {
        float b = look.Bulk;
        SceneObject upper = Bone(scene, hips, side == "L" ? RigBones.UpperLegL : RigBones.UpperLegR, new Vector3(x, -0.06f, 0f));
        Shape(scene, upper, Mesh.Capsule, look.Bottom, new Vector3(0f, -UpperLeg / 2f, 0f), new Vector3(0.16f * b, UpperLeg / 2f + 0.04f, 0.16f * b));
        SceneObject lower = Bone(scene, upper, side == "L" ? RigBones.LowerLegL : RigBones.LowerLegR, new Vector3(0f, -UpperLeg, 0f));
        Shape(scene, lower, Mesh.Capsule, look.Bottom, new Vector3(0f, -LowerLeg / 2f, 0f), new Vector3(0.13f * b, LowerLeg / 2f + 0.03f, 0.13f * b));
        SceneObject foot = Bone(scene, lower, side == "L" ? RigBones.FootL : RigBones.FootR, new Vector3(0f, -LowerLeg, 0f));
        Shape(scene, foot, Mesh.Box, look.Shoes, new Vector3(0f, -0.045f, -0.05f), new Vector3(0.12f * b, 0.09f, 0.25f * b));
    }

    private static void AddFeatures(Scene scene, RigLook look, SceneObject hips, SceneObject chest, SceneObject head)
    {
        RigFeature f = look.Features;
        float b = look.Bulk;
        float sh = look.Shoulders;
        if (f.HasFlag(RigFeature.Pauldrons))
        {
            // Hung on the chest rather than the arm, so the plates stay put when the arm swings.
            Shape(scene, chest, Mesh.Sphere, look.Accent, new Vector3(-0.3f * b * sh, 0.3f, 0f), new Vector3(0.24f * b, 0.18f * b, 0.24f * b));
            Shape(scene, chest, Mesh.Sphere, look.Accent, new Vector3(0.3f * b * sh, 0.3f, 0f), new Vector3(0.24f * b, 0.18f * b, 0.24f * b));
        }
        if (f.HasFlag(RigFeature.HeadFins))
        {
            SceneObject left = Shape(scene, head, Mesh.Box, look.Accent, new Vector3(-0.12f, 0.3f, 0.04f), new Vector3(0.04f, 0.16f, 0.12f), look.Glow);
            left.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 20f);
            SceneObject right = Shape(scene, head, Mesh.Box, look.Accent, new Vector3(0.12f, 0.3f, 0.04f), new Vector3(0.04f, 0.16f, 0.12f), look.Glow);
            right.Transform.LocalEulerAngles = new Vector3(-25f, 0f, -20f);
        }
        if (f.HasFlag(RigFeature.Horns))
        {
            SceneObject left = Shape(scene, head, Mesh.Capsule, look.Accent, new Vector3(-0.12f, 0.34f, -0.02f), new Vector3(0.05f, 0.1f, 0.05f), look.Glow);
            left.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 30f);
            SceneObject right = Shape(scene, head, Mesh.Capsule, look.Accent, new Vector3(0.12f, 0.34f, -0.02f), new Vector3(0.05f, 0.1f, 0.05f), look.Glow);
            right.Transform.LocalEulerAngles = new Vector3(-20f, 0f, -30f);
        }
        if (f.HasFlag(RigFeature.BackShell))
        {
            Shape(scene, chest, Mesh.Sphere, look.Accent, new Vector3(0f, 0.12f, 0.16f * b), new Vector3(0.5f * b * sh, 0.5f, 0.24f * b));
        }
        if (f.HasFlag(RigFeature.Visor))
        {
            // The band's front is at -0.13 - 0.025 = -0.155, ahead of the eyes' -0.145, so it
            // covers them.
            Shape(scene, head, Mesh.Box, look.Accent, new Vector3(0f, 0.19f, -0.13f), new Vector3(0.25f, 0.06f, 0.05f), look.Glow);
        }
        if (f.HasFlag(RigFeature.Cap))
        {
            Shape(scene, head, Mesh.Cylinder, look.Top, new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.05f, 0.3f));
            Shape(scene, head, Mesh.Box, look.Shoes, new Vector3(0f, 0.27f, -0.15f), new Vector3(0.22f, 0.02f, 0.12f));
        }
        if (f.HasFlag(RigFeature.Belt))
        {
            Shape(scene, hips, Mesh.Box, look.Shoes, new Vector3(0f, 0.1f, 0f), new Vector3(0.38f * b, 0.05f, 0.24f * b));
            Shape(scene, hips, Mesh.Box, look.Accent, new Vector3(0f, 0.1f, -0.125f * b), new Vector3(0.07f, 0.05f, 0.02f));
        }
    }

    private static SceneObject Bone(Scene scene, SceneObject parent, string name, Vector3 localPosition)
    {
        SceneObject bone = scene.Create(name, parent);
        bone.Transform.LocalPosition = localPosition;
        return bone;
    }

    private static SceneObject Shape(Scene scene, SceneObject bone, Mesh mesh, Color color, Vector3 at, Vector3 size, Color glow = default)
    {
        // The suffix keeps a lookup by bone name from finding the shape instead of the bone.
        SceneObject shape = scene.Create(bone.Name + " Shape", bone);
        shape.Transform.LocalPosition = at;
        shape.Transform.LocalScale = size;
        shape.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // The material is shared by shapes of equal colour and glow, so changing it in place
            // would recolour other characters too.
            r.Material = RigMaterials.Of(color, glow);
        });
        return shape;
    }
}
