using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Missions;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// The mission objects: "checkpoint" (a glowing zone of the placement's size that completes the current
/// objective), "key" (a spinning key that counts as a checkpoint when picked up), "door" (a sliding door in a
/// zone of the placement's size that opens while something stands in it), "lift" (a cabin with a gate on
/// each of its two stops, <see cref="Placement.Count"/> floors apart, sent up and down with the interact
/// control), "camera zone" (sets the main camera's range: <see cref="Placement.Count"/> 1 inner, 2 outer),
/// "fire" (a fire effect, usually placed hidden) and "camera rig" (a camera that looks at its target when shown).
/// </summary>
public sealed class MissionTemplates : ITemplateSet
{
    public const string Checkpoint = "checkpoint";
    public const string Key = "key";
    public const string Door = "door";
    public const string Lift = "lift";
    public const string CameraZone = "camera zone";
    public const string Fire = "fire";
    public const string CameraRig = "camera rig";

    /// <summary>The name of a lift's stop: the cabin's name and "Gate 0" (where it stands) or "Gate 1" (the other stop).</summary>
    public static string GateName(string lift, int stop) => $"{lift} Gate {stop}";

    public static readonly Material Beacon = new("checkpoint glow", Color.FromHex(0x4FE3C1).WithAlpha(0.35f)) { Emission = Color.FromHex(0x1F8F78), Unlit = true };
    public static readonly Material KeyGold = new("key gold", Color.FromHex(0xF5C542)) { Emission = Color.FromHex(0x5A4210) };
    public static readonly Material DoorSteel = new("door steel", Color.FromHex(0x55606B));
    public static readonly Material CabinPaint = new("lift cabin", Color.FromHex(0xC9A227));
    public static readonly Material ShaftConcrete = new("lift shaft", Color.FromHex(0x6E6A64));

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Checkpoint, BuildCheckpoint)
        .Add(Key, BuildKey)
        .Add(Door, BuildDoor)
        .Add(Lift, BuildLift)
        .Add(CameraZone, (b, parent, p) =>
        {
            SceneObject zone = Shapes.Zone(b.Scene, parent, p);
            zone.AddComponent<camracontrol>(c => { c.inner = p.Count == 1; c.outer = p.Count == 2; c.Camra = b.Camera; });
            return zone;
        })
        .Add(Fire, (b, parent, p) =>
        {
            SceneObject fire = b.Scene.Create(p.Name, parent);
            fire.Transform.LocalScale = p.Size;
            fire.AddComponent<ParticleEffect>(e => { e.Kind = ParticleKind.Fire; e.Rate = 60f; e.Scale = MathF.Max(p.Size.X, 1f); });
            return fire;
        })
        .Add(CameraRig, (b, parent, p) =>
        {
            SceneObject rig = b.Scene.Create(p.Name, parent);
            rig.AddComponent<Camera>(c => c.Depth = 1);
            if (p.Target is { } target)
            {
                b.Later(() => rig.Transform.LookAt(b.Get(target).Transform.Position));
            }
            return rig;
        });

    private static SceneObject BuildCheckpoint(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject zone = Shapes.Zone(b.Scene, parent, p);
        zone.AddComponent<CheckPoint>();
        SceneObject glow = b.Scene.Create("Glow", zone);
        glow.Transform.LocalScale = new Vector3(p.Size.X, 0.08f, p.Size.Z);
        glow.Transform.LocalPosition = new Vector3(0f, -p.Size.Y / 2f + 0.05f, 0f);
        glow.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Cylinder; m.Material = p.Material ?? Beacon; m.CastsShadows = false; });
        SceneObject pillar = b.Scene.Create("Beam", zone);
        pillar.Transform.LocalScale = new Vector3(p.Size.X * 0.3f, p.Size.Y, p.Size.Z * 0.3f);
        pillar.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Cylinder; m.Material = p.Material ?? Beacon; m.CastsShadows = false; });
        return zone;
    }

    private static SceneObject BuildKey(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject key = b.Scene.Create(p.Name, parent);
        key.Layer = PhysicsLayers.Trigger;
        key.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.2f, 2f, 1.2f); c.IsTrigger = true; });
        key.AddComponent<CheckPoint>();
        SceneObject blade = b.Scene.Create("KeyBlade", key);
        blade.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        blade.Transform.LocalScale = new Vector3(0.15f, 0.5f, 0.05f);
        blade.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = p.Material ?? KeyGold; });
        blade.AddComponent<ObjectRotaion>();
        return key;
    }

    /// <summary>A door panel tagged "SF_Door" with "open" and "close" clips that slide it aside, in a zone of the
    /// placement's size; the panel is solid, so the way is shut until it slides.</summary>
    private static SceneObject BuildDoor(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject root = b.Scene.Create(p.Name, parent);
        SceneObject zone = Shapes.Zone(b.Scene, root, p with { Name = p.Name + " Zone" });
        zone.Transform.LocalPosition = new Vector3(0f, p.Size.Y / 2f, 0f);
        zone.AddComponent<door>();
        float width = p.Size.X;
        SceneObject doorObj = b.Scene.Create(p.Name + " Door", root);
        doorObj.Tag = Tags.SF_Door;
        SceneObject panel = b.Scene.Create("Panel", doorObj);
        panel.Layer = PhysicsLayers.Walls;
        panel.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        panel.Transform.LocalScale = new Vector3(width, 3f, 0.25f);
        panel.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = p.Material ?? DoorSteel; });
        panel.AddComponent<BoxCollider>();
        panel.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        var shut = new Pose();
        Pose open = new Pose().Shift("Panel", width * 0.95f, 0f, 0f);
        doorObj.AddComponent<PropAnimation>(a => a
            .Add(new AnimationClip("open", 0.8f, false, new PoseKey(0f, shut), new PoseKey(0.8f, open)))
            .Add(new AnimationClip("close", 0.8f, false, new PoseKey(0f, open), new PoseKey(0.8f, shut))));
        return root;
    }

    /// <summary>
    /// A lift standing at its lower stop: the cabin (a floor to stand on, a trigger over it, the call panel)
    /// and two gates, each a sill of static geometry that the cabin's trigger meets when it stands there,
    /// with sliding doors that face the placement's heading. The shaft between the stops is left to the level.
    /// </summary>
    private static SceneObject BuildLift(LevelBuild b, SceneObject parent, Placement p)
    {
        int floors = Math.Max(1, p.Count);
        SceneObject root = b.Scene.Create(p.Name, parent);
        SceneObject cabin = b.Scene.Create(p.Name + " Cabin", root);
        cabin.Layer = PhysicsLayers.Trigger;
        cabin.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.6f, 2.6f, 3.3f); c.Center = new Vector3(0f, 1.4f, -0.35f); c.IsTrigger = true; });
        cabin.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        SceneObject cabinFloor = b.Scene.Create("CabinFloor", cabin);
        cabinFloor.Layer = PhysicsLayers.Ground;
        cabinFloor.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        cabinFloor.Transform.LocalScale = new Vector3(2.8f, 0.3f, 2.8f);
        cabinFloor.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = p.Material ?? CabinPaint; });
        cabinFloor.AddComponent<BoxCollider>();
        cabinFloor.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        SceneObject cabinDoor = b.Scene.Create("CabinDoor", cabin);
        AnimationController cabinDoorAnim = cabinDoor.AddComponent<AnimationController>();
        (Transform cl, Transform cr) = Panels(b.Scene, cabinDoor, new Vector3(0f, 1.2f, 1.45f), 1.3f, 2.4f, p.Material ?? CabinPaint);
        cabinDoor.AddComponent<SlidingPanels>(s => { s.parameter = ElevatorExit.ELEVATOR_OPEN; s.left = cl; s.right = cr; s.travel = 1.2f; });
        Elevator elevator = cabin.AddComponent<Elevator>();
        cabin.AddComponent<LiftControl>(c => { c.elevator = elevator; c.floors = floors; });
        // The cabin's back wall, so that riding is seen.
        SceneObject back = b.Scene.Create("CabinBack", cabin);
        back.Transform.LocalPosition = new Vector3(0f, 1.3f, -1.4f);
        back.Transform.LocalScale = new Vector3(2.8f, 2.6f, 0.12f);
        back.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = p.Material ?? CabinPaint; });

        for (int stop = 0; stop < 2; stop++)
        {
            SceneObject gate = b.Scene.Create(GateName(p.Name, stop), root);
            gate.Transform.LocalPosition = new Vector3(0f, stop * floors * Elevator.FloorHeight, 0f);
            SceneObject sill = b.Scene.Create("Sill", gate);
            sill.Layer = PhysicsLayers.Walls;
            sill.Transform.LocalPosition = new Vector3(0f, 0.2f, -1.9f);
            sill.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.6f, 0.4f, 0.4f));
            sill.AddComponent<ElevatorExit>(e => e.elevatorAnimator = cabinDoorAnim);
            sill.AddComponent<AnimationController>();
            (Transform gl, Transform gr) = Panels(b.Scene, sill, new Vector3(0f, 1.0f, 3.5f), 1.35f, 2.6f, ShaftConcrete);
            sill.AddComponent<SlidingPanels>(s => { s.parameter = ElevatorExit.MAINDOOR_OPEN; s.left = gl; s.right = gr; s.travel = 1.3f; });
            b.Remember(GateName(p.Name, stop), gate);
        }
        return root;
    }

    /// <summary>Two drawn door panels side by side, centred on <paramref name="at"/>.</summary>
    private static (Transform Left, Transform Right) Panels(Scene scene, SceneObject parent, Vector3 at, float width, float height, Material material)
    {
        Transform Panel(string name, float x)
        {
            SceneObject o = scene.Create(name, parent);
            o.Transform.LocalPosition = at + new Vector3(x, 0f, 0f);
            o.Transform.LocalScale = new Vector3(width, height, 0.1f);
            o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = material; });
            return o.Transform;
        }
        return (Panel("LeftPanel", -width / 2f), Panel("RightPanel", width / 2f));
    }
}
