using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// "guard": a prison guard tagged "Enemy" that can be beaten: health (<see cref="Placement.Count"/>, 100 when
/// unset), a head and a body hit box that pass the hero's blows on, and a step back when struck. It walks
/// its route if it has one, else it stands its ground. Its death is reported to the objective tracker.
/// </summary>
public sealed class GuardTemplates : ITemplateSet
{
    public const string Guard = "guard";

    public void AddTo(PlacementTemplates templates) => templates.Add(Guard, BuildGuard);

    private static SceneObject BuildGuard(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject? route = p.Route.Count > 0 ? PrisonerTemplates.Route(b.Scene, parent, p) : null;
        (SceneObject guard, Engine.Animation.AnimationController anim) = PrisonerTemplates.GuardBody(b.Scene, parent, p);
        guard.Tag = Tags.Enemy;
        guard.AddComponent<FightingPed>();
        SceneObject back = b.Scene.Create("Hittransform", guard);
        back.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        guard.AddComponent<HealthBar_QM52>(h =>
        {
            h.HP = p.Count > 0 ? p.Count : 100;
            h.clips = [SoundBank.Instance.Punch];
            h.gunhitclips = [SoundBank.Instance.Hit];
        });
        HitBox(b.Scene, guard, "HeadBox", new Vector3(0f, 1.65f, 0f), new Vector3(0.45f));
        HitBox(b.Scene, guard, "BodyBox", new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 0.8f, 0.45f));
        if (route is not null)
        {
            b.Scene.Create("ReferenceMovingPoint", guard);
            guard.AddComponent<NavAgent>(a => { a.Speed = p.Speed > 0f ? p.Speed : 2f; a.Acceleration = 6f; a.AngularSpeed = 240f; a.Radius = 0.35f; });
            guard.AddComponent<NavMeshMovementPoints>(m =>
            {
                m.MovingPoints = route.Transform;
                m.canMove = true;
                m.anim = anim;
            });
        }
        return guard;
    }

    /// <summary>A solid box that the hero's fists (triggers) overlap; a trigger box would never meet them.</summary>
    private static void HitBox(Scene scene, SceneObject guard, string name, Vector3 at, Vector3 size)
    {
        SceneObject box = scene.Create(name, guard);
        box.Layer = PhysicsLayers.Body;
        box.Transform.LocalPosition = at;
        box.AddComponent<BoxCollider>(c => c.Size = size);
        box.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        box.AddComponent<HitBoxEnemy_QM52>(h => h.parentobj = guard);
    }
}
