using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.Rigs;

/// <summary>
/// The body-part and hit-box objects of a humanoid, all made here: a part on the "Head" layer at the
/// head, parts on the "Body" layer at the chest and hips, and hit boxes tagged "Hit" at the fists,
/// forearms, feet and shins, off until a blow switches them on. Every part is a trigger box carried
/// by a kinematic body, so it follows its bone and is found by overlaps and trigger events (queries
/// for the parts include triggers) without stopping the character's own movement.
/// </summary>
public static class RigColliders
{
    public const int HeadLayer = PhysicsLayers.Head;

    public const int BodyLayer = PhysicsLayers.Body;

    public const string HeadPart = "HeadCollider";
    public const string BodyPart = "BodyCollider";

    /// <summary>The bones that carry hit boxes; a hit box is named "HitBox " and its bone.</summary>
    public static readonly string[] HitBoxBones =
    [
        RigBones.HandL, RigBones.LowerArmL, RigBones.HandR, RigBones.LowerArmR,
        RigBones.FootL, RigBones.LowerLegL, RigBones.FootR, RigBones.LowerLegR,
    ];

    public static string HitBoxName(string bone) => "HitBox " + bone;

    public static void AddBodyParts(SceneObject model)
    {
        Part(model, RigBones.Head, HeadPart, HeadLayer, new Vector3(0f, 0.17f, 0f), new Vector3(0.3f));
        Part(model, RigBones.Chest, BodyPart, BodyLayer, new Vector3(0f, 0.15f, 0f), new Vector3(0.46f, 0.34f, 0.28f));
        Part(model, RigBones.Hips, BodyPart, BodyLayer, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.24f, 0.24f));
        foreach (string bone in HitBoxBones)
        {
            bool hand = bone.StartsWith("Hand", StringComparison.Ordinal) || bone.StartsWith("Foot", StringComparison.Ordinal);
            SceneObject box = Part(model, bone, HitBoxName(bone), 0, new Vector3(0f, hand ? -0.05f : -0.13f, 0f),
                hand ? new Vector3(0.16f) : new Vector3(0.14f, 0.26f, 0.14f));
            box.Tag = Tags.Hit;
            box.SetActive(false);
        }
    }

    /// <summary>Switches a hit box on or off.</summary>
    public static void SetHitBox(SceneObject hitBox, bool on) => hitBox.SetActive(on);

    private static SceneObject Part(SceneObject model, string boneName, string name, int layer, Vector3 at, Vector3 size)
    {
        SceneObject bone = model.FindDescendant(boneName)
            ?? throw new InvalidOperationException($"The rig '{model.Name}' has no bone '{boneName}'.");
        SceneObject part = model.Scene.Create(name, bone);
        part.Layer = layer;
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        part.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        return part;
    }
}
