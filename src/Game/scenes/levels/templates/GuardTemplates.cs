using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Scenes.Combat;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// "guard": a prison guard tagged "Enemy" that can be beaten: health (<see cref="Placement.Count"/>, 100 when
/// unset), hit boxes on its body parts, the bar over its head and a step back when struck. It walks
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
        guard.AddComponent<FightingPed>();
        CharacterHealthBuilder.Enemy(b.Scene, guard, p.Count > 0 ? p.Count : 100);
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
}
