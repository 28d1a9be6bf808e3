using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Scenes.Rigs;
using Game.Scenes.Shell;
using Game.Scenes.Ui;

namespace Game.Scenes.Street;

/// <summary>
/// One street gangster, ready to fight: the rig in his own clothes, the fighting component wired to the
/// rig's fist and foot boxes, the chase over the street's walkable grid, a thud for every blow that
/// lands and the sparks that show where it landed.
/// </summary>
public static class StreetGangster
{
    /// <summary>How close a gangster walks up before he stands and trades blows.</summary>
    public const float StandOff = 1.05f;

    public const float WalkSpeed = 2.4f;

    /// <summary>What every gangster of a level shares: the hero to chase and the hero's life bar.</summary>
    public sealed record Ring(SceneObject Player, SceneObject PlayerLife);

    /// <summary>Builds gangster number <paramref name="look"/> in the play shell: he chases its hero, strikes at
    /// its life bar, and his own bar shows at the top right of its display.</summary>
    public static FighterEnemy Build(Scene scene, SceneObject? parent, string name, int look, PlayShell? shell)
    {
        if (shell is null)
        {
            throw new InvalidOperationException($"the gangster '{name}' needs a play shell with a hero to fight");
        }
        return Build(scene, parent, name, look, new Ring(shell.Hero, shell.Hud.LifeBar.Owner), HealthBar(scene, shell.Hud.Root, name));
    }

    /// <summary>Builds gangster number <paramref name="look"/>, placed by the caller, with <paramref name="healthFill"/> as the fill of his health bar.</summary>
    public static FighterEnemy Build(Scene scene, SceneObject? parent, string name, int look, Ring ring, UiImage healthFill)
    {
        SceneObject root = scene.Create(name, parent);
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        int index = (look % GangsterLooks.All.Length + GangsterLooks.All.Length) % GangsterLooks.All.Length;
        RigLook rigLook = GangsterLooks.All[index];
        CharacterRigs.Dress(root, rigLook, CharacterGraphs.Gangster);
        SceneObject model = root.FindDescendant(CharacterRigs.ModelName)!;
        StreetClothes.Dress(model, rigLook, GangsterLooks.Clothes[index]);
        root.AddComponent<BlobShadow>(b => b.Radius = 0.7f);
        root.AddComponent<AudioSource>(a => a.Clip = StreetSounds.Thud);

        scene.Create("ReferenceMovingPoint", root);
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = WalkSpeed;
            a.Radius = 0.35f;
            a.StoppingDistance = StandOff;
        });
        root.AddComponent<NavMeshMovement>(m =>
        {
            m.MovingPoints = ring.Player.Transform;
            m.stopDistanceCode = StandOff;
        });
        root.AddComponent<GangsterGait>();

        ParticleEffect spark = Sparks(scene, name);
        return root.AddComponent<FighterEnemy>(f =>
        {
            f.hitBoxLeftHand = Box(model, RigBones.HandL);
            f.hitBoxLeftUpperHand = Box(model, RigBones.LowerArmL);
            f.hitBoxRightHand = Box(model, RigBones.HandR);
            f.hitBoxRightUpperHand = Box(model, RigBones.LowerArmR);
            f.hitBoxLeftLeg = Box(model, RigBones.FootL);
            f.hitBoxLeftUpperLeg = Box(model, RigBones.LowerLegL);
            f.hitBoxRightLeg = Box(model, RigBones.FootR);
            f.hitBoxRightUpperLeg = Box(model, RigBones.LowerLegR);
            f.playerHealth = ring.PlayerLife;
            f.enemyHealth = healthFill;
            f.hitSpark = spark;
        });
    }

    /// <summary>The spark burst of a landed blow; it stays at the scene's root so its sparks do not move with the fighter.</summary>
    public static ParticleEffect Sparks(Scene scene, string owner) =>
        Combat.HitSparkBuilder.Emitter(scene, null, owner + " Sparks", scale: 0.6f, capacity: 32);

    /// <summary>A gangster's bar, under the objective line, shown while he is being hit.</summary>
    public static UiImage HealthBar(Scene scene, SceneObject hud, string name)
    {
        SceneObject frame = scene.Create(name + " HealthBar", hud);
        frame.AddComponent<UiRect>(r => r.At(0.5f, 0f, 140f, 112f, 360f, 30f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject fill = scene.Create(name + " Health", frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        UiImage image = fill.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0xE5483B);
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        UiKit.Label(scene, frame, "Name", name.ToUpperInvariant(), Vector2.Zero, new Vector2(300f, 30f), 18f);
        frame.SetActive(false);
        return image;
    }

    private static Collider Box(SceneObject model, string bone) =>
        model.FindDescendant(RigColliders.HitBoxName(bone))!.GetComponent<BoxCollider>()!;
}
