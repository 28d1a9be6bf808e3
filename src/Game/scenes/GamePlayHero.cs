/*
 * Assembles the hero as one "Player" object whose components find each other either through fields
 * set here or through GetComponent on that same object. Build makes the bodies, hit colliders,
 * burst and stamina bar first, since the components added afterwards take them as references. One
 * models array is shared by the hit colliders and BasicBehaviour, and its entries go to the form
 * change one by one. The camera and the hero's behaviour are linked to each other last.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>
/// The hero of the gameplay scene: the object "Player" with its five bodies, its controller, flight,
/// stamina and form change, the transformation burst, its hit colliders, the camera that follows it,
/// and its part of the in-play interface (the stamina bar and message, and the transform buttons among
/// the touch controls). It is built after the touch controls, whose buttons it takes over.
/// </summary>
public static class GamePlayHero
{
    public const string PlayerName = "Player";

    /// <summary>Health a punch or kick of the hero takes from an enemy.</summary>
    public const int BlowDamage = 25;

    /// <summary>The bones that carry the hero's 13 hit colliders, in their order: kicks use the even
    /// places, punches 1, 3, 7 and 9.</summary>
    private static readonly string[] HitColliderBones =
    [
        RigBones.FootR, RigBones.HandR, RigBones.FootL, RigBones.HandL, RigBones.LowerLegR, RigBones.UpperArmR,
        RigBones.LowerLegL, RigBones.LowerArmR, RigBones.UpperLegR, RigBones.LowerArmL, RigBones.UpperLegL,
        RigBones.UpperArmL, RigBones.Hips,
    ];

    /// <summary>
    /// The dialogs must already hold a touch group with a parent, because the stamina bar hangs on
    /// that parent; otherwise the build stops with a null reference. A scene without a main camera
    /// still gets its hero, only without the orbit camera.
    /// </summary>
    public static SceneObject Build(Scene scene, Dialogs_Panels_QM52 dialogs)
    {
        SceneObject player = scene.Create(PlayerName);
        player.Tag = Tags.Player;
        player.AddComponent<BlobShadow>(b => b.Radius = 1f);

        player.Layer = PhysicsLayers.Player;
        (string Model, RigLook Look)[] looks = HeroForms.All(scene.Host.Prefs);
        // At least five looks are needed, as the form change below reads models[0] to models[4].
        var models = new SceneObject[looks.Length];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = HumanoidRig.Build(scene, player, looks[i].Model, looks[i].Look);
            // Only the first body starts visible; the others wait inactive under the same player.
            models[i].SetActive(i == 0);
        }
        SceneObject[] hitColliders = BuildHitColliders(scene, player, models);
        SceneObject burst = BuildBurst(scene, player);

        SceneObject hud = dialogs.mobileControls!.Parent!;
        (UiImage bar, SceneObject message) = BuildStaminaBar(scene, hud);

        // Added before the behaviours because BasicBehaviour receives it directly, while
        // Stamina_QM52 and VisualEffect look it up on this object.
        AnimationController anim = player.AddComponent<AnimationController>(a =>
        {
            a.Graph = CharacterGraphs.Hero;
            a.Skeleton = HeroForms.SkeletonOf(HeroForms.Normal);
        });
        player.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.4f;
            // Height and centre belong together: 1.8 / 2 is 0.9, which stands the capsule on the
            // object's origin instead of centring it there.
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        player.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        player.AddComponent<CharacterMover>();
        player.AddComponent<HeroMotor>();
        player.AddComponent<AudioSource>();
        BasicBehaviour basic = player.AddComponent<BasicBehaviour>(b =>
        {
            b.anim = anim;
            b.p_hitcol = hitColliders;
            b.forms = models;
        });
        MoveBehaviour move = player.AddComponent<MoveBehaviour>();
        // Has to be on the same object as Stamina_QM52, which fetches it with GetComponent and
        // calls flybtndown when the bar runs low.
        FlyBehaviour fly = player.AddComponent<FlyBehaviour>();
        // Both references must be in place by the component's first frame, where it sets the bar
        // to full.
        player.AddComponent<Stamina_QM52>(s =>
        {
            s.player_stamina = bar;
            s.staminatext = message;
        });
        player.AddComponent<VisualEffect>(v => v.effectObject = burst);
        // The bodies are taken by position in HeroForms.All but the skeletons by named form.
        // Reordering the list would therefore give a body another form's skeleton.
        RobotTransform_QM52 forms = player.AddComponent<RobotTransform_QM52>(r =>
        {
            r.simplehulk = models[0];
            r.bighulk = models[1];
            r.bigpanther = models[2];
            r.bigantman = models[3];
            r.bighulk123 = models[4];
            r.smipleavatar = HeroForms.SkeletonOf(HeroForms.Normal);
            r.bigavatar = HeroForms.SkeletonOf(HeroForms.Bedrock);
            r.bigavatarpanther = HeroForms.SkeletonOf(HeroForms.Duskfang);
            r.bigavatarantman = HeroForms.SkeletonOf(HeroForms.CobaltColossus);
            r.bigavatarhulk = HeroForms.SkeletonOf(HeroForms.Emberhorn);
        });
        BuildTransformButtons(scene, dialogs.mobileControls, forms);

        if (scene.FindWithTag(Tags.MainCamera) is { } camera)
        {
            // The link runs both ways, the camera to its target and the behaviour to its camera,
            // so it can be made only once both objects exist.
            basic.playerCamera = camera.AddComponent<OrbitCamera>(o => o.target = basic);
        }
        return player;
    }

    /// <summary>
    /// Makes one small trigger box per entry of HitColliderBones, in that order, and returns them
    /// so that the index of a collider is the index of its bone.
    /// </summary>
    private static SceneObject[] BuildHitColliders(Scene scene, SceneObject player, SceneObject[] models)
    {
        SceneObject group = scene.Create("HitColliders", player);
        var colliders = new SceneObject[HitColliderBones.Length];
        for (int i = 0; i < colliders.Length; i++)
        {
            SceneObject c = scene.Create($"HitCollider {i}", group);
            c.Tag = Tags.Hit;
            c.Transform.LocalScale = new Vector3(0.35f);
            // The place in the list decides which blow uses the collider: 1 and 3 are the hands, 7
            // and 9 the lower arms, while the even places hold feet, legs and hips.
            string bone = HitColliderBones[i];
            c.AddComponent<BoneFollower>(f =>
            {
                f.bone = bone;
                f.forms = models;
            });
            // A trigger reports contact without pushing, so a blow does not shove what it touches.
            c.AddComponent<BoxCollider>(b => b.IsTrigger = true);
            c.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            // HitFx stays null here, so the hero's blows carry damage but no impact effect of
            // their own.
            c.AddComponent<damageGiver>(d => d.DamageToGive = BlowDamage);
            // Inactive by default, so that touching an enemy does no harm until a blow switches
            // its colliders on.
            c.SetActive(false);
            colliders[i] = c;
        }
        return colliders;
    }

    /// <summary>
    /// Builds a glowing core and 14 shards under one parent. The shards get no position here and
    /// all begin at the parent's origin; BurstEffect receives them together with the core.
    /// </summary>
    private static SceneObject BuildBurst(Scene scene, SceneObject player)
    {
        SceneObject burst = scene.Create("TransformBurst", player);
        Material glow = new("burst core", Color.FromHex(0x9FE8FF).WithAlpha(0.55f)) { Emission = Color.FromHex(0x3AA8FF), Unlit = true };
        Material spark = new("burst shard", Color.FromHex(0xFFD25A)) { Emission = Color.FromHex(0xFF9A1F), Unlit = true };
        SceneObject core = scene.Create("Core", burst);
        core.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        core.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = glow; r.CastsShadows = false; });
        var shards = new SceneObject[14];
        for (int i = 0; i < shards.Length; i++)
        {
            shards[i] = scene.Create($"Shard {i}", burst);
            shards[i].AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = spark; r.CastsShadows = false; });
        }
        burst.AddComponent<BurstEffect>(b =>
        {
            b.core = core;
            b.shards = shards;
        });
        // Must start off: VisualEffect turns it on when the animation enters its trigger state,
        // and an active burst would show as soon as the scene opens.
        burst.SetActive(false);
        return burst;
    }

    /// <summary>
    /// Returns the fill image, whose FillAmount Stamina_QM52 reads back and changes each frame, and
    /// the message as an object, since it is shown and hidden with SetActive.
    /// </summary>
    private static (UiImage Bar, SceneObject Message) BuildStaminaBar(Scene scene, SceneObject hud)
    {
        SceneObject frame = scene.Create("StaminaBar", hud);
        frame.AddComponent<UiRect>(r => r.At(0f, 0f, 190f, 100f, 300f, 28f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject fill = scene.Create("player_stamina", frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        UiImage bar = fill.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0x38C7F0);
            // Horizontal fill is what turns a falling FillAmount into a shorter strip; the
            // rectangle itself keeps the full size of the frame.
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        UiKit.Label(scene, frame, "StaminaLabel", "STAMINA", Vector2.Zero, new Vector2(300f, 28f), 18f);
        UiText message = UiKit.Label(scene, hud, "staminatext", "Out of stamina! Land and catch your breath.",
            new Vector2(0f, 130f), new Vector2(900f, 50f), 34f, anchorY: 0f);
        message.Color = Color.FromHex(0xFFB347);
        // Hidden until the bar falls to 0.1 while draining, when Stamina_QM52 activates it.
        message.Owner.SetActive(false);
        return (bar, message.Owner);
    }

    /// <summary>The transform button is the touch controls' form button; the three spare ones stay hidden.</summary>
    private static void BuildTransformButtons(Scene scene, SceneObject controls, RobotTransform_QM52 forms)
    {
        var size = new Vector2(96f, 96f);
        // Same corner, offset and size as the "Form" entry of the touch controls, so a change
        // there has to be repeated here.
        var at = new Vector2(-340f, -110f);
        SceneObject Spare(string name) => UiKit.Button(scene, controls, name, "Form", forms, nameof(RobotTransform_QM52.Robot_transform),
            at, size, anchorX: 1f, anchorY: 1f).Owner;
        // An existing touch button is taken as it is and keeps its own action; only when none is
        // found is a new one made and bound to Robot_transform.
        forms.transformbtn = controls.FindDescendant("FormBtn")
            ?? UiKit.Button(scene, controls, "FormBtn", "Form", forms, nameof(RobotTransform_QM52.Robot_transform), at, size, anchorX: 1f, anchorY: 1f).Owner;
        forms.transformbtnpan = Spare("TransformBtnPan");
        forms.transformbtnant = Spare("TransformBtnAnt");
        forms.transformbtnhulk = Spare("TransformBtnHulk");
    }
}
