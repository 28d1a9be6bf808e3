using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Enemies;
using Game.Missions;
using Game.Missions.Campaign;
using Game.Scenes.Hazards;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// The prison campaign's templates: its enemies from the hazard templates ("gunman" and "brawler" walk the
/// placement's route, "marksman" holds his post, "zombie" and "alien" hunt the street), the wave spawners
/// ("zombie spawner", "alien spawner": <see cref="Placement.Count"/> up at once, one every
/// <see cref="Placement.Speed"/> seconds), the "barred gate" that opens when objective
/// <see cref="Placement.Count"/> is done, and the "objective arrow" over the hero's head.
/// </summary>
public sealed class CampaignTemplates : ITemplateSet
{
    public const string Gunman = "gunman";
    public const string Brawler = "brawler";
    public const string Marksman = "marksman";
    public const string Zombie = "zombie";
    public const string Alien = "alien";
    public const string ZombieSpawner = "zombie spawner";
    public const string AlienSpawner = "alien spawner";
    public const string BarredGate = "barred gate";
    public const string ObjectiveArrow = "objective arrow";

    private static readonly Material GateSteel = new("barred gate", Color.FromHex(0x37404A));
    private static readonly Material GatePaint = new("gate stripe", Color.FromHex(0xE2B233));

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Gunman, (b, parent, p) => Adopt(parent, Steady(EnemyTemplates.Officer(b.Scene, p.Position, Route(b.Scene, parent, p)), p)))
        .Add(Brawler, (b, parent, p) => Adopt(parent, EnemyTemplates.Guard(b.Scene, p.Position, Route(b.Scene, parent, p))))
        .Add(Zombie, (b, parent, p) => Hunter(parent, EnemyTemplates.Shambler(b.Scene, p.Position)))
        .Add(Alien, (b, parent, p) => Hunter(parent, EnemyTemplates.Visitor(b.Scene, p.Position)))
        .Add(Marksman, (b, parent, p) => Adopt(parent, MarksmanOnly(b.Scene, p.Position)))
        .Add(ZombieSpawner, (b, parent, p) => Spawner(b.Scene, parent, p, ShamblerDrop(b.Scene, parent)))
        .Add(AlienSpawner, (b, parent, p) => Spawner(b.Scene, parent, p, VisitorDrop(b.Scene, parent)))
        .Add(BarredGate, BuildGate)
        .Add(ObjectiveArrow, BuildArrow);

    private static SceneObject Adopt(SceneObject parent, SceneObject o)
    {
        o.SetParent(parent);
        return o;
    }

    /// <summary>A prison gunman notices the hero within <see cref="Placement.Count"/> units (default
    /// <see cref="GunmanSight"/>) and fires every <see cref="Placement.Speed"/> seconds (default
    /// <see cref="GunmanRhythm"/>): the campaign sets both by level, so the later levels shoot harder.</summary>
    private static SceneObject Steady(SceneObject gunman, Placement p)
    {
        ShooterControler shooter = gunman.GetComponent<ShooterControler>()!;
        shooter.max_followdistance = p.Count > 0 ? p.Count : GunmanSight;
        shooter.firerate = p.Speed > 0f ? p.Speed : GunmanRhythm;
        return gunman;
    }

    public const int GunmanSight = 12;

    /// <summary>A wave comes many at a time, so each zombie swings slowly and lightly.</summary>
    public const float ZombiePunchRate = 3f;
    public const int ZombieBlow = 6;

    /// <summary>Seconds between an alien's ray shots: the waves are many, so each alien fires slowly.</summary>
    public const float AlienRhythm = 5f;
    public const float GunmanRhythm = 4f;

    /// <summary>A placed wave enemy comes for the hero within its own sight, so the street's wave arrives a
    /// few at a time; a zombie swings slowly, an alien fires every <see cref="AlienRhythm"/> seconds.</summary>
    private static SceneObject Hunter(SceneObject parent, SceneObject o)
    {
        if (o.GetComponent<FightingPed>() is { } brawler)
        {
            brawler.punchRate = ZombiePunchRate;
            foreach (SphereCollider fist in brawler.enemycol)
            {
                if (fist.GetComponent<Player.damageGiver>() is { } blow)
                {
                    blow.DamageToGive = ZombieBlow;
                }
            }
        }
        if (o.GetComponent<ShooterControler>() is { } shooter)
        {
            shooter.firerate = AlienRhythm;
        }
        return Adopt(parent, o);
    }

    private static SceneObject? Route(Scene scene, SceneObject parent, Placement p)
    {
        if (p.Route.Count == 0)
        {
            return null;
        }
        SceneObject route = scene.Create(p.Name + " Round", parent);
        foreach (Vector3 point in p.Route)
        {
            scene.Create("Waypoint", route).Transform.Position = point;
        }
        return route;
    }

    /// <summary>The watchtower template's marksman on a post of the level's own (a tower deck, the gallery,
    /// a doorway); the template's own tower is not used.</summary>
    private static SceneObject MarksmanOnly(Scene scene, Vector3 at)
    {
        SceneObject tower = EnemyTemplates.Watchtower(scene, Vector3.Zero);
        SceneObject marksman = tower.FindDescendant("Marksman")!;
        marksman.SetParent(null);
        marksman.Transform.Position = at;
        scene.Destroy(tower);
        return marksman;
    }

    private static SceneObject Spawner(Scene scene, SceneObject parent, Placement p, SceneObject drop)
    {
        SceneObject spawner = EnemyTemplates.Spawner(scene, p.Position, drop, cap: Math.Max(1, p.Count), interval: p.Speed, radius: 5);
        return Adopt(parent, spawner);
    }

    private static SceneObject ShamblerDrop(Scene scene, SceneObject parent) => Adopt(parent, EnemyTemplates.ShamblerDrop(scene));

    /// <summary>The alien spawner's inactive template: a star-visitor in a holder whose scale the spawner
    /// sets, dropping from the sky like the shamblers and hunting the hero across the street.</summary>
    private static SceneObject VisitorDrop(Scene scene, SceneObject parent)
    {
        SceneObject holder = scene.Create("Visitor Drop", parent);
        SceneObject visitor = EnemyTemplates.Visitor(scene, Vector3.Zero);
        visitor.SetParent(holder, keepWorld: false);
        visitor.Transform.LocalScale = new Vector3(1f / 12f);
        ShooterControler shooter = visitor.GetComponent<ShooterControler>()!;
        shooter.max_followdistance = 500f;
        shooter.firerate = AlienRhythm;
        visitor.AddComponent<DropIn>();
        holder.SetActive(false);
        return holder;
    }

    /// <summary>Bars across an opening <see cref="Placement.Size"/> wide (x) and high (y), along the placement's
    /// heading. The body is kinematic, so the grid is baked through the opening: the way is planned as open
    /// and the bars alone hold a character back until the gate goes.</summary>
    private static SceneObject BuildGate(LevelBuild b, SceneObject parent, Placement p)
    {
        float width = p.Size.X, height = p.Size.Y;
        SceneObject gate = b.Scene.Create(p.Name, parent);
        gate.Layer = PhysicsLayers.Walls;
        gate.AddComponent<BoxCollider>(c => { c.Size = new Vector3(width, height, 0.4f); c.Center = new Vector3(0f, height / 2f, 0f); });
        gate.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        gate.AddComponent<GateLock>(g => g.objective = p.Count);
        int bars = Math.Max(2, (int)(width / 0.7f));
        for (int i = 0; i <= bars; i++)
        {
            Part(b.Scene, gate, MeshShape.Cylinder, new(-width / 2f + i * width / bars, height / 2f, 0f), new(0.12f, height / 2f, 0.12f), GateSteel);
        }
        Part(b.Scene, gate, MeshShape.Box, new(0f, height - 0.2f, 0f), new(width, 0.3f, 0.3f), GateSteel);
        Part(b.Scene, gate, MeshShape.Box, new(0f, 0.5f, 0f), new(width, 0.3f, 0.3f), GatePaint);
        return gate;
    }

    /// <summary>The direction arrow: a shaft and head that <see cref="TargetPod"/> turns towards the
    /// current objective, carried over the hero's head by <see cref="Missions.Campaign.ObjectiveArrow"/>.</summary>
    private static SceneObject BuildArrow(LevelBuild b, SceneObject parent, Placement p)
    {
        SceneObject holder = b.Scene.Create(p.Name, parent);
        SceneObject arrow = b.Scene.Create("Pointer", holder);
        Material paint = p.Material ?? YardPropTemplates.ArrowPaint;
        Part(b.Scene, arrow, MeshShape.Box, new(0f, 0f, 0.1f), new(0.25f, 0.12f, 1.2f), paint);
        SceneObject head = Part(b.Scene, arrow, MeshShape.Box, new(0f, 0f, -0.6f), new(0.5f, 0.12f, 0.5f), paint);
        head.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        TargetPod pod = arrow.AddComponent<TargetPod>();
        holder.AddComponent<Missions.Campaign.ObjectiveArrow>(a => a.pod = pod);
        return holder;
    }

    private static SceneObject Part(Scene scene, SceneObject parent, MeshShape shape, Vector3 at, Vector3 scale, Material look)
    {
        SceneObject o = scene.Create("Part", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = look; m.CastsShadows = false; });
        return o;
    }
}
