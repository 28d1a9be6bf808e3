using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Player;
using Game.Scenes.Rigs;

namespace Game.Scenes.Street;

/// <summary>
/// Gives a hero the street moves: the fighting component with strike points that ride the fists, the
/// left forearm and the right foot of whichever body is shown, the kick trigger at the right foot that
/// blows up traffic cars, sparks and a thud for a landed blow, and the punch and kick keys routed to it.
/// </summary>
public static class StreetHeroMelee
{
    public const string KickColliderName = "KickCollider";

    public static Fighter Equip(Scene scene, SceneObject player, SceneObject[] forms)
    {
        SceneObject group = scene.Create("StrikePoints", player);
        Collider Point(string bone) => StrikePoint(scene, group, bone, forms);
        Collider rightHand = Point(RigBones.HandR);
        Collider leftHand = Point(RigBones.HandL);
        Collider leftForearm = Point(RigBones.LowerArmL);
        Collider rightForearm = Point(RigBones.LowerArmR);
        Collider rightFoot = Point(RigBones.FootR);
        Collider leftFoot = Point(RigBones.FootL);
        Collider rightShin = Point(RigBones.LowerLegR);
        Collider leftShin = Point(RigBones.LowerLegL);

        SceneObject kick = scene.Create(KickColliderName, group);
        kick.Transform.LocalScale = new Vector3(0.45f);
        kick.AddComponent<BoneFollower>(f =>
        {
            f.bone = RigBones.FootR;
            f.forms = forms;
        });
        kick.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        kick.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        kick.AddComponent<Kickcollidercontrols>();

        if (player.GetComponent<AudioSource>() is { } audio)
        {
            audio.Clip ??= StreetSounds.Thud;
        }
        else
        {
            player.AddComponent<AudioSource>(a => a.Clip = StreetSounds.Thud);
        }
        ParticleEffect spark = StreetGangster.Sparks(scene, player.Name);
        Fighter fighter = player.AddComponent<Fighter>(f =>
        {
            f.hitBoxRightHand = rightHand;
            f.hitBoxLeftHand = leftHand;
            f.hitBoxLeftUpperHand = leftForearm;
            f.hitBoxRightUpperHand = rightForearm;
            f.hitBoxRightLeg = rightFoot;
            f.hitBoxLeftLeg = leftFoot;
            f.hitBoxRightUpperLeg = rightShin;
            f.hitBoxLeftUpperLeg = leftShin;
            f.hitSpark = spark;
        });
        if (player.GetComponent<BasicBehaviour>() is { } basic)
        {
            basic.melee = fighter;
        }
        return fighter;
    }

    /// <summary>A point that follows a bone; its box is only measured (never simulated), so it is left switched off.</summary>
    private static Collider StrikePoint(Scene scene, SceneObject group, string bone, SceneObject[] forms)
    {
        SceneObject point = scene.Create("Strike " + bone, group);
        point.Transform.LocalScale = new Vector3(0.16f);
        point.AddComponent<BoneFollower>(f =>
        {
            f.bone = bone;
            f.forms = forms;
        });
        return point.AddComponent<BoxCollider>(b => b.Enabled = false);
    }
}
