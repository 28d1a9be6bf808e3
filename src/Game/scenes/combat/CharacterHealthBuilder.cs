using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Sound;

namespace Game.Scenes.Combat;

/// <summary>
/// Gives a character its health: the <see cref="HealthBar_QM52"/> on its root, a
/// <see cref="HitBoxEnemy_QM52"/> on every head and body part of its rig (of every body it can wear), the
/// hit sounds, the flash and sparks of a blow, and its bar (the hero's on the interface, an enemy's over
/// its head).
/// </summary>
public static class CharacterHealthBuilder
{
    /// <summary>The hero: health <paramref name="hp"/> shown on <paramref name="lifeBar"/> (which gets its eased trail),
    /// and a shake of the main camera on heavy blows.</summary>
    public static HealthBar_QM52 Hero(Scene scene, SceneObject player, UiImage lifeBar, int hp = 100)
    {
        LifeBarTrail.Add(scene, lifeBar);
        HealthBar_QM52 health = Give(scene, player, hp, lifeBar);
        health.EnemyTag = Tags.Enemy;
        if (scene.FindWithTag(Tags.MainCamera) is { } camera)
        {
            player.GetComponent<HitFeedback>()!.shake = camera.GetComponent<CameraShake>() ?? camera.AddComponent<CameraShake>();
        }
        return health;
    }

    /// <summary>The flash and the sparks of a blow, for a character whose health and hit boxes are built elsewhere.</summary>
    public static HitFeedback AddFeedback(Scene scene, SceneObject character, CameraShake? shake = null)
    {
        HitSpark spark = HitSparkBuilder.Build(scene, character, "BlowSpark");
        character.AddComponent<HitFlash>();
        return character.AddComponent<HitFeedback>(f =>
        {
            f.spark = spark;
            f.shake = shake;
        });
    }

    /// <summary>An enemy brawler (tagged "Enemy"): health <paramref name="hp"/> and the bar over its head. Its body parts
    /// become solid, so that the hero's fists (triggers) meet them, and its capsule moves to the "Enemy" layer, so
    /// that shots pass it and meet the parts inside.</summary>
    public static HealthBar_QM52 Enemy(Scene scene, SceneObject enemy, int hp = 100)
    {
        enemy.Tag = Tags.Enemy;
        enemy.Layer = PhysicsLayers.Enemy;
        SceneObject back = scene.Create("Hittransform", enemy);
        // Models face -Z, so a step back is along +Z.
        back.Transform.LocalPosition = new Vector3(0f, 0f, 0.35f);
        HealthBar_QM52 health = Give(scene, enemy, hp, EnemyHealthBarBuilder.Build(scene, enemy));
        foreach (HitBoxEnemy_QM52 box in Boxes(enemy))
        {
            box.GetComponent<BoxCollider>()!.IsTrigger = false;
        }
        // An enemy shakes the view only as it falls, not at every blow the hero lands.
        HitFeedback feedback = enemy.GetComponent<HitFeedback>()!;
        feedback.shake = scene.FindWithTag(Tags.MainCamera)?.GetComponent<CameraShake>();
        feedback.heavyDamage = int.MaxValue;
        return health;
    }

    /// <summary>Boxes added below the rig's own (bone, offset, size), so that a shot at knee height meets even a
    /// giant: the thighs as one block under the hips, and each shin.</summary>
    private static readonly (string Bone, Vector3 At, Vector3 Size)[] LowerParts =
    [
        (RigBones.Hips, new Vector3(0f, -0.3f, 0f), new Vector3(0.42f, 0.5f, 0.26f)),
        (RigBones.LowerLegL, new Vector3(0f, -0.2f, 0f), new Vector3(0.15f, 0.42f, 0.15f)),
        (RigBones.LowerLegR, new Vector3(0f, -0.2f, 0f), new Vector3(0.15f, 0.42f, 0.15f)),
    ];

    private static HealthBar_QM52 Give(Scene scene, SceneObject character, int hp, UiImage bar)
    {
        AddLegParts(scene, character);
        foreach (SceneObject part in BodyParts(character))
        {
            part.AddComponent<HitBoxEnemy_QM52>(h => h.parentobj = character);
        }
        AddFeedback(scene, character);
        return character.AddComponent<HealthBar_QM52>(h =>
        {
            h.HP = hp;
            h.hp = hp;
            h.HealthBar = bar;
            h.clips = [SoundBank.Of(scene.Host).Punch];
            h.gunhitclips = [SoundBank.Of(scene.Host).Hit];
        });
    }

    private static void AddLegParts(Scene scene, SceneObject o)
    {
        for (int i = 0; i < o.Transform.Children.Count; i++)
        {
            SceneObject child = o.Transform.Children[i].Owner;
            AddLegParts(scene, child);
            foreach ((string bone, Vector3 at, Vector3 size) in LowerParts)
            {
                if (child.Name != bone)
                {
                    continue;
                }
                SceneObject part = scene.Create(RigColliders.BodyPart, child);
                part.Layer = RigColliders.BodyLayer;
                part.Transform.LocalPosition = at;
                part.Transform.LocalScale = size;
                part.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                part.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            }
        }
    }

    private static IEnumerable<HitBoxEnemy_QM52> Boxes(SceneObject character)
    {
        foreach (SceneObject part in BodyParts(character))
        {
            yield return part.GetComponent<HitBoxEnemy_QM52>()!;
        }
    }

    /// <summary>The rig's head and body boxes below <paramref name="o"/>, of active and inactive bodies alike.</summary>
    private static IEnumerable<SceneObject> BodyParts(SceneObject o)
    {
        foreach (Transform child in o.Transform.Children)
        {
            if (child.Owner.Name is RigColliders.HeadPart or RigColliders.BodyPart)
            {
                yield return child.Owner;
            }
            foreach (SceneObject deeper in BodyParts(child.Owner))
            {
                yield return deeper;
            }
        }
    }
}
