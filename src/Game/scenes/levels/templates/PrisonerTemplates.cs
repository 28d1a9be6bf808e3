/*
 * Registers two builders with the placement templates, each turning one placement row into a scene
 * object that moves by navigation. A policeman is assembled from the two public helpers: the
 * waypoint route comes first, then the dressed body, and the movement components added last tie
 * them together. Those helpers are shared with GuardTemplates, so a change to either also alters
 * the guards that can be fought. The dog is built from plain boxes and follows another placement's
 * object, which is looked up by name in a deferred step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Enemies;
using Game.Scenes.Levels.Data;
using Game.Scenes.Rigs;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// The prison's people: "policeman", a guard walking the placement's route (uniform colour from its material,
/// walking speed from <see cref="Placement.Speed"/>, 2 when unset), and "dog", a guard dog at the heels of the
/// placement named in its target.
/// </summary>
public sealed class PrisonerTemplates : ITemplateSet
{
    public const string Policeman = "policeman";
    public const string Dog = "dog";

    private static readonly Color Skin = Color.FromHex(0xD9A982);
    private static readonly Material DogCoat = new("dog coat", Color.FromHex(0x5B4333));

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Policeman, BuildPoliceman)
        .Add(Dog, BuildDog);

    /// <summary>A guard's body and rig, without a way of moving: the shared part of every prison guard.</summary>
    public static (SceneObject Guard, AnimationController Anim) GuardBody(Scene scene, SceneObject parent, Placement p)
    {
        SceneObject guard = scene.Create(p.Name, parent);
        guard.Layer = PhysicsLayers.Body;
        RigLook look = CharacterRigs.LookOf(CharacterKind.Policeman, 0);
        // The placement's material contributes only its colour, to the top; without one the rig's
        // own top colour stays. The skin is overridden either way.
        AnimationController anim = CharacterRigs.Dress(guard,
            look with { Top = p.Material?.Color ?? look.Top, Skin = Skin },
            CharacterRigs.GraphOf(CharacterKind.Policeman));
        // The centre lies at half the height (1.8 / 2 = 0.9), so the capsule stands on the
        // object's origin, at the feet.
        guard.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        guard.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        return (guard, anim);
    }

    /// <summary>The waypoints of <paramref name="p"/>'s route, as children of an object named after it.</summary>
    public static SceneObject Route(Scene scene, SceneObject parent, Placement p)
    {
        // The route hangs under the guard's parent, not under the guard, so the waypoints stay put
        // while he walks.
        SceneObject route = scene.Create(p.Name + "Points", parent);
        for (int i = 0; i < p.Route.Count; i++)
        {
            SceneObject point = scene.Create($"{p.Name}Points {i}", route);
            // Route points are world positions, whatever the parent's own transform.
            point.Transform.Position = p.Route[i];
        }
        return route;
    }

    private static SceneObject BuildPoliceman(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject route = Route(b.Scene, parent, p);
        (SceneObject guard, AnimationController anim) = GuardBody(b.Scene, parent, p);
        b.Scene.Create("ReferenceMovingPoint", guard);
        // Zero and negative speeds both fall back to 2.
        float speed = p.Speed > 0f ? p.Speed : 2f;
        guard.AddComponent<NavAgent>(a => { a.Speed = speed; a.Acceleration = 6f; a.AngularSpeed = 240f; a.Radius = 0.35f; });
        guard.AddComponent<NavMeshMovementPoints>(m =>
        {
            m.MovingPoints = route.Transform;
            m.canMove = true;
            m.anim = anim;
        });
        return guard;
    }

    private static SceneObject BuildDog(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject dog = b.Scene.Create(p.Name, parent);
        dog.Layer = PhysicsLayers.Body;
        Material coat = p.Material ?? DogCoat;
        Shapes.Visual(b.Scene, dog, p with { Name = "DogBody", Size = new(0.35f, 0.35f, 0.9f), Material = coat }, MeshShape.Box)
            .Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        // The head reaches from z -0.675 to -0.325 and the body ends at -0.45, so the boxes
        // overlap and the dog faces -Z.
        Shapes.Visual(b.Scene, dog, p with { Name = "DogHead", Size = new(0.28f, 0.28f, 0.35f), Material = coat }, MeshShape.Box)
            .Transform.LocalPosition = new Vector3(0f, 0.7f, -0.5f);
        b.Scene.Create("ReferenceMovingPoint", dog);
        dog.AddComponent<AnimationController>();
        // The speed is fixed and ignores the placement's: 3 keeps up with a handler at the default
        // 2, but not with one set faster than 3.
        dog.AddComponent<NavAgent>(a => { a.Speed = 3f; a.Acceleration = 10f; a.AngularSpeed = 360f; a.Radius = 0.3f; a.StoppingDistance = 1f; });
        NavMeshMovement follow = dog.AddComponent<NavMeshMovement>();
        if (p.Target is { } handler)
        {
            // Deferred because the handler may be built after the dog; its own transform then
            // serves as the moving point.
            b.Later(() => follow.MovingPoints = b.Get(handler).Transform);
        }
        return dog;
    }
}
