using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Missions;
using Game.Scenes.Rigs;

namespace Game.Scenes.Levels;

/// <summary>
/// The prison yard of the first level: a walled yard with two cell blocks, the main gate, a watchtower,
/// crates and barrels that can be knocked about, two guards on patrol with a dog at one's heel, moving
/// and spinning props, a flickering lamp and the arrow that points the way out. The yard's navigation is
/// baked from its walls and buildings when the scene loads.
/// </summary>
public static class PrisonYard
{
    /// <summary>Half the width of the yard inside its walls.</summary>
    public const float HalfSize = 24f;

    public static void Build(Scene scene)
    {
        var palette = new YardPalette();
        SceneObject yard = scene.Create("PrisonYard");
        BuildGround(scene, yard, palette);
        BuildWalls(scene, yard, palette);
        BuildCellBlocks(scene, yard, palette);
        BuildWatchtower(scene, yard, palette);
        BuildCratesAndBarrels(scene, yard, palette);
        SceneObject patrol2 = BuildPatrols(scene, yard, palette);
        BuildDog(scene, yard, palette, patrol2);
        BuildMovingProps(scene, yard, palette);
        SceneObject goal = BuildGoal(scene, yard);
        BuildArrow(scene, yard, palette, goal);
        AttachFollowCamera(scene);
    }

    private static void BuildGround(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject ground = Solid(scene, yard, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(64f, 1f, 64f), p.Yard, PhysicsLayers.Ground);
        ground.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // Painted lanes of the exercise yard.
        for (int i = -1; i <= 1; i++)
        {
            Visual(scene, yard, "Lane", MeshShape.Box, new Vector3(i * 6f, 0.01f, 8f), new Vector3(0.25f, 0.02f, 14f), p.Warning);
        }
    }

    private static void BuildWalls(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject walls = scene.Create("OuterWalls", yard);
        const float height = 5f;
        float edge = HalfSize + 0.5f;
        Solid(scene, walls, "NorthWall", new Vector3(0f, height / 2f, -edge), new Vector3(2f * edge + 1f, height, 1f), p.Wall, PhysicsLayers.Walls);
        Solid(scene, walls, "WestWall", new Vector3(-edge, height / 2f, 0f), new Vector3(1f, height, 2f * edge), p.Wall, PhysicsLayers.Walls);
        Solid(scene, walls, "EastWall", new Vector3(edge, height / 2f, 0f), new Vector3(1f, height, 2f * edge), p.Wall, PhysicsLayers.Walls);
        // The south wall leaves a 6 m opening for the gate.
        float side = edge - 3f;
        Solid(scene, walls, "SouthWallWest", new Vector3(-(3f + side / 2f), height / 2f, edge), new Vector3(side + 1f, height, 1f), p.Wall, PhysicsLayers.Walls);
        Solid(scene, walls, "SouthWallEast", new Vector3(3f + side / 2f, height / 2f, edge), new Vector3(side + 1f, height, 1f), p.Wall, PhysicsLayers.Walls);
        foreach (float x in new[] { -edge, edge })
        {
            Visual(scene, walls, "WallCap", MeshShape.Box, new Vector3(x, height + 0.15f, 0f), new Vector3(1.4f, 0.3f, 2f * edge), p.WallCap);
        }
        Visual(scene, walls, "WallCap", MeshShape.Box, new Vector3(0f, height + 0.15f, -edge), new Vector3(2f * edge + 1.4f, 0.3f, 1.4f), p.WallCap);

        SceneObject gate = scene.Create("Gate", walls);
        gate.Transform.Position = new Vector3(0f, 0f, edge);
        for (int i = 0; i < 9; i++)
        {
            Visual(scene, gate, "Bar", MeshShape.Cylinder, new Vector3(-2.8f + i * 0.7f, 2f, 0f), new Vector3(0.12f, 2f, 0.12f), p.Steel);
        }
        Visual(scene, gate, "Rail", MeshShape.Box, new Vector3(0f, 3.9f, 0f), new Vector3(6f, 0.25f, 0.25f), p.Steel);
        Visual(scene, gate, "Rail", MeshShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(6f, 0.25f, 0.25f), p.Warning);
        SceneObject bars = scene.Create("GateBars", gate);
        bars.Layer = PhysicsLayers.Walls;
        bars.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        bars.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, 4f, 0.4f));
        // Kinematic, so the way through is baked into the grid for the levels that open the gate.
        bars.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
    }

    private static void BuildCellBlocks(Scene scene, SceneObject yard, YardPalette p)
    {
        foreach ((string name, float x) in new[] { ("CellBlockA", -13f), ("CellBlockB", 13f) })
        {
            SceneObject block = Solid(scene, yard, name, new Vector3(x, 3f, -16f), new Vector3(14f, 6f, 9f), p.Block, PhysicsLayers.Walls);
            Visual(scene, block, "Roof", MeshShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.05f, 0.1f, 1.1f), p.Roof);
            for (int i = 0; i < 4; i++)
            {
                Visual(scene, block, "CellDoor", MeshShape.Box, new Vector3(-0.33f + i * 0.22f, -0.2f, 0.51f), new Vector3(0.09f, 0.5f, 0.02f), p.Door);
            }
        }
        // A fan in the wall of block B and the lamp over block A's door that never quite works.
        SceneObject fan = Visual(scene, yard, "VentFan", MeshShape.Box, new Vector3(13f, 4.5f, -11.4f), new Vector3(1.6f, 0.2f, 0.1f), p.Steel);
        fan.AddComponent<rotation>(r => r.RotationSpeed = 240f);

        SceneObject lamp = scene.Create("DoorLamp", yard);
        lamp.Transform.Position = new Vector3(-13f, 4.8f, -11f);
        lamp.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Sphere; m.Material = p.Lamp; m.CastsShadows = false; });
        lamp.Transform.LocalScale = new Vector3(0.35f);
        lamp.AddComponent<Light>(l => { l.Kind = LightKind.Point; l.Color = Color.FromHex(0xFFD27A); l.Range = 9f; l.Intensity = 1.4f; });
        lamp.AddComponent<distortedLight>(d => { d.distortColor = Color.FromHex(0x40301A); d.blinkFrequency = 0.6f; });
    }

    private static void BuildWatchtower(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject tower = scene.Create("Watchtower", yard);
        tower.Transform.Position = new Vector3(17f, 0f, 15f);
        foreach ((float x, float z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
        {
            Solid(scene, tower, "Leg", new Vector3(x, 3f, z), new Vector3(0.4f, 6f, 0.4f), p.Tower, PhysicsLayers.Walls);
        }
        Solid(scene, tower, "Platform", new Vector3(0f, 6.15f, 0f), new Vector3(4.4f, 0.3f, 4.4f), p.Tower, PhysicsLayers.Walls);
        Visual(scene, tower, "Hut", MeshShape.Box, new Vector3(0f, 7.4f, 0f), new Vector3(3.4f, 2.2f, 3.4f), p.Wall);
        Visual(scene, tower, "HutRoof", MeshShape.Box, new Vector3(0f, 8.65f, 0f), new Vector3(4.2f, 0.3f, 4.2f), p.Roof);
        SceneObject searchlight = Visual(scene, tower, "Searchlight", MeshShape.Cylinder, new Vector3(0f, 9.1f, 0f), new Vector3(0.5f, 0.3f, 0.5f), p.Lamp);
        searchlight.AddComponent<Keyrotate>(k => k.RotationSpeed = 45f);
        SceneObject dish = Visual(scene, tower, "RadioMast", MeshShape.Box, new Vector3(1.6f, 9.4f, 1.6f), new Vector3(0.9f, 0.08f, 0.3f), p.Steel);
        dish.AddComponent<Carrotate>(c => c.speed = 2f);
    }

    private static void BuildCratesAndBarrels(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject props = scene.Create("Props", yard);
        Vector3[] crates = [new(-4f, 0.5f, -6f), new(-2.9f, 0.5f, -6.2f), new(-3.5f, 1.5f, -6.1f), new(20f, 0.5f, -4f), new(-20f, 0.5f, 8f)];
        for (int i = 0; i < crates.Length; i++)
        {
            SceneObject crate = Visual(scene, props, "Crate", MeshShape.Box, crates[i], Vector3.One, p.Crate);
            crate.Layer = PhysicsLayers.Props;
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>(r => r.Mass = 15f);
        }
        Vector3[] barrels = [new(4f, 0.6f, -7f), new(4.9f, 0.6f, -6.6f), new(-21f, 0.6f, -3f), new(21f, 0.6f, 6f)];
        for (int i = 0; i < barrels.Length; i++)
        {
            SceneObject barrel = Visual(scene, props, "Barrel", MeshShape.Cylinder, barrels[i], new Vector3(0.8f, 0.6f, 0.8f), p.Barrel);
            barrel.Layer = PhysicsLayers.Props;
            barrel.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 1f));
            barrel.AddComponent<RigidBody>(r => r.Mass = 25f);
            barrel.AddComponent<Change_Color>(c => c.DestroyedColor = Color.FromHex(0x8A1E12));
        }
    }

    /// <summary>Two guards walking their rounds; returns the second, whom the dog follows.</summary>
    private static SceneObject BuildPatrols(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject route1 = Route(scene, yard, "Patrol1Points",
            new(-9f, 0f, 3f), new(9f, 0f, 3f), new(9f, 0f, 13f), new(-9f, 0f, 13f));
        // The second round passes between the cell blocks and round the watchtower.
        SceneObject route2 = Route(scene, yard, "Patrol2Points",
            new(3f, 0f, -18f), new(3f, 0f, -6f), new(12f, 0f, 8f), new(21f, 0f, 20f), new(6f, 0f, 20f));
        Guard(scene, yard, "Patrol1", new Vector3(-9f, 0f, 5f), route1, p.Uniform1, p);
        return Guard(scene, yard, "Patrol2", new Vector3(3f, 0f, -10f), route2, p.Uniform2, p);
    }

    private static SceneObject Guard(Scene scene, SceneObject yard, string name, Vector3 at, SceneObject route, Material uniform, YardPalette p)
    {
        SceneObject guard = scene.Create(name, yard);
        guard.Layer = PhysicsLayers.Body;
        guard.Transform.Position = at;
        AnimationController anim = CharacterRigs.Dress(guard,
            CharacterRigs.LookOf(CharacterKind.Policeman, 0) with { Top = uniform.Color, Skin = p.Skin.Color },
            CharacterRigs.GraphOf(CharacterKind.Policeman));
        scene.Create("ReferenceMovingPoint", guard);
        guard.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        guard.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        guard.AddComponent<NavAgent>(a => { a.Speed = 2f; a.Acceleration = 6f; a.AngularSpeed = 240f; a.Radius = 0.35f; });
        guard.AddComponent<NavMeshMovementPoints>(m =>
        {
            m.MovingPoints = route.Transform;
            m.canMove = true;
            m.anim = anim;
        });
        return guard;
    }

    private static void BuildDog(Scene scene, SceneObject yard, YardPalette p, SceneObject handler)
    {
        SceneObject dog = scene.Create("GuardDog", yard);
        dog.Layer = PhysicsLayers.Body;
        dog.Transform.Position = handler.Transform.Position + new Vector3(1.5f, 0f, 0f);
        Visual(scene, dog, "DogBody", MeshShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.35f, 0.35f, 0.9f), p.Dog);
        Visual(scene, dog, "DogHead", MeshShape.Box, new Vector3(0f, 0.7f, -0.5f), new Vector3(0.28f, 0.28f, 0.35f), p.Dog);
        scene.Create("ReferenceMovingPoint", dog);
        dog.AddComponent<AnimationController>();
        dog.AddComponent<NavAgent>(a => { a.Speed = 3f; a.Acceleration = 10f; a.AngularSpeed = 360f; a.Radius = 0.3f; a.StoppingDistance = 1f; });
        dog.AddComponent<NavMeshMovement>(m => m.MovingPoints = handler.Transform);
    }

    private static void BuildMovingProps(Scene scene, SceneObject yard, YardPalette p)
    {
        SceneObject lift = Visual(scene, yard, "SupplyLift", MeshShape.Box, new Vector3(-21f, 0.5f, 18f), new Vector3(3f, 0.3f, 3f), p.Warning);
        lift.AddComponent<MovementToY>(m => { m.min = 0.2f; m.max = 3.5f; m.speed = 0.8f; });
        SceneObject cart = Visual(scene, yard, "LaundryCart", MeshShape.Box, new Vector3(-6f, 0.6f, -9.5f), new Vector3(1.2f, 1f, 0.8f), p.Steel);
        cart.AddComponent<MovementToX>(m => { m.min = -8f; m.max = -2f; });
        SceneObject trolley = Visual(scene, yard, "FoodTrolley", MeshShape.Box, new Vector3(22.5f, 0.6f, -6f), new Vector3(0.8f, 1f, 1.2f), p.Steel);
        trolley.AddComponent<MovementToZ>(m => { m.min = -8f; m.max = 0f; });
        SceneObject key = Visual(scene, yard, "CellKey", MeshShape.Box, new Vector3(-17f, 1f, -10f), new Vector3(0.15f, 0.5f, 0.05f), p.Warning);
        key.AddComponent<ObjectRotaion>();
        SceneObject banner = Visual(scene, yard, "Banner", MeshShape.Quad, new Vector3(0f, 4f, HalfSize - 0.05f), new Vector3(5f, 0.8f, 1f), p.Stripes);
        banner.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        banner.AddComponent<Animationtexture>();
    }

    private static SceneObject BuildGoal(Scene scene, SceneObject yard)
    {
        SceneObject goal = scene.Create("ExitGoal", yard);
        goal.Transform.Position = new Vector3(0f, 1f, HalfSize + 3f);
        return goal;
    }

    private static void BuildArrow(Scene scene, SceneObject yard, YardPalette p, SceneObject goal)
    {
        SceneObject arrow = scene.Create("DirectionArrow", yard);
        arrow.Transform.Position = new Vector3(0f, 3f, 0f);
        Visual(scene, arrow, "Shaft", MeshShape.Box, new Vector3(0f, 0f, 0.1f), new Vector3(0.25f, 0.12f, 1.2f), p.Arrow);
        SceneObject head = Visual(scene, arrow, "Head", MeshShape.Box, new Vector3(0f, 0f, -0.6f), new Vector3(0.5f, 0.12f, 0.5f), p.Arrow);
        head.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        arrow.AddComponent<TargetPod>(t => t.arrowTarget = goal);
    }

    /// <summary>The cinematic camera of the yard's scripted moments rides on the main camera; with no target
    /// it leaves the view to the hero's own camera until a preset or a switch gives it one.</summary>
    private static void AttachFollowCamera(Scene scene)
    {
        if (scene.FindWithTag(Tags.MainCamera) is not { } camera)
        {
            return;
        }
        camera.AddComponent<SmoothFollow>(f =>
        {
            f.distance = 9f;
            f.height = 3f;
            f.heightDamping = 1f;
            f.rotationDamping = 2f;
            f.playercam = scene.Find("Patrol1")?.Transform;
            f.robbercam = scene.Find("Patrol2")?.Transform;
            f.truck_camrotation = scene.Find("Watchtower")?.Transform;
            f.firecam = scene.Find("DoorLamp")?.Transform;
        });
    }

    private static SceneObject Route(Scene scene, SceneObject yard, string name, params Vector3[] points)
    {
        SceneObject route = scene.Create(name, yard);
        for (int i = 0; i < points.Length; i++)
        {
            SceneObject point = scene.Create($"{name} {i}", route);
            point.Transform.Position = points[i];
        }
        return route;
    }

    /// <summary>A box of level geometry: drawn, and solid as static geometry.</summary>
    private static SceneObject Solid(Scene scene, SceneObject parent, string name, Vector3 position, Vector3 size, Material material, int layer)
    {
        SceneObject o = Visual(scene, parent, name, MeshShape.Box, position, size, material);
        o.Layer = layer;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>A drawn primitive placed and sized relative to <paramref name="parent"/>.</summary>
    private static SceneObject Visual(Scene scene, SceneObject parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Material material)
    {
        SceneObject o = scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = material; });
        return o;
    }
}
