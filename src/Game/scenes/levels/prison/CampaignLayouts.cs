using System.Numerics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;
using Game.Core;
using Game.Scenes.Levels.Templates;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// Turns a prison level's plan into the level table the level builder reads: the yard and the complex as
/// scenery with the gates that stand shut, the level's keys and checkpoints, the direction arrow, the enemy
/// group, the objectives in order and, for the main-gate level, the building that burns.
/// </summary>
internal static class CampaignLayouts
{
    public const int Count = 12;

    /// <summary>The level with the burning building.</summary>
    public const int BurningLevel = GameController_QM52.BurningLevel;

    // What the yard's own table holds that belongs to no campaign level: its harmless patrols and their
    // dog, the spinning key, the goal and arrow of its own, and the cinematic camera that watches them.
    private static readonly HashSet<string> YardOnly = ["Patrol1", "Patrol2", "GuardDog", "CellKey", "ExitGoal", "DirectionArrow", "CinematicCamera"];

    private static readonly (string Name, Vector3 At, Vector3 Size, float Yaw)[] Gates =
    [
        (PrisonGates.Yard, new(0f, 0f, PrisonYard.HalfSize + 0.5f), new(6f, 4f, 0.4f), 0f),
        (PrisonGates.Main, ForecourtArea.MainGate, new(8f, 5f, 0.4f), 0f),
        (PrisonGates.Postern, GroundsArea.WestPostern, new(4f, 4f, 0.4f), 90f),
    ];

    public static string FoeName(int level, int i, Foe kind) =>
        $"{(kind switch { Foe.Zombie => "Zombie", Foe.Alien => "Alien", _ => "Policeman" })} {level}.{i}";

    public static string StepName(int level, int i, StepKindName kind) => $"{kind} {level}.{i}";

    public static LevelLayout Layout(int level)
    {
        level = Math.Clamp(level, 0, Count - 1);
        LevelPlan plan = CampaignLevels.All[level];
        var complex = new ComplexPalette();
        var scenery = new List<Placement>(Yard(new YardPalette())) { PrisonComplex.Scenery(complex) };
        var objectives = new List<ObjectivePlan>();
        var enemies = new List<Placement>();

        string[] foes = new string[plan.Foes.Length];
        for (int i = 0; i < foes.Length; i++)
        {
            FoeSpot f = plan.Foes[i];
            foes[i] = FoeName(level, i, f.Kind);
            enemies.Add(Place.Enemy(Template(f.Kind), foes[i], f.At, f.Route) with { Speed = f.Kind == Foe.Gunman ? GunmanRhythm(level) : 0f });
        }
        for (int i = 0; i < plan.Spawners.Length; i++)
        {
            SpawnSpot s = plan.Spawners[i];
            string template = s.Kind == Foe.Alien ? CampaignTemplates.AlienSpawner : CampaignTemplates.ZombieSpawner;
            enemies.Add(new Placement(template, $"Spawner {level}.{i}", s.At) { Count = s.Cap, Speed = s.Interval });
        }

        var opens = new Dictionary<string, int>();
        for (int i = 0; i < plan.Steps.Length; i++)
        {
            LevelStep step = plan.Steps[i];
            switch (step.Kind)
            {
                case StepKind.Kill:
                    objectives.Add(ObjectivePlan.Kill(foes));
                    break;
                case StepKind.Key:
                    string key = StepName(level, i, StepKindName.Key);
                    scenery.Add(new Placement(MissionTemplates.Key, key, step.At) { Material = complex.Glow });
                    objectives.Add(ObjectivePlan.Secure(key));
                    break;
                default:
                    string checkpoint = StepName(level, i, step.Kind == StepKind.Unlock ? StepKindName.Door : StepKindName.Exit);
                    scenery.Add(Place.Checkpoint(checkpoint, step.At + new Vector3(0f, 1.5f, 0f)) with { Material = MissionTemplates.Beacon });
                    objectives.Add(ObjectivePlan.Secure(checkpoint));
                    if (step.Opens is { } gate)
                    {
                        opens[gate] = i;
                    }
                    break;
            }
        }
        foreach ((string name, Vector3 at, Vector3 size, float yaw) in Gates)
        {
            if (!plan.OpenGates.Contains(name))
            {
                scenery.Add(new Placement(CampaignTemplates.BarredGate, name, at) { Size = size, Yaw = yaw, Count = opens.GetValueOrDefault(name, -1) });
            }
        }
        scenery.Add(new Placement(CampaignTemplates.ObjectiveArrow, "DirectionArrow", plan.Start + new Vector3(0f, 3.4f, 0f)));
        if (level == BurningLevel)
        {
            scenery.Add(new Placement(MissionTemplates.Fire, BurningParts.Fire, ForecourtArea.AdminCentre + new Vector3(0f, 3.8f, 0f))
                { Size = new Vector3(6f, 3f, 6f), Hidden = true });
            scenery.Add(new Placement(MissionTemplates.CameraRig, BurningParts.CameraRig, new Vector3(8f, 9f, 30f))
                { Target = ForecourtArea.AdminBlock, Hidden = true });
        }

        return new LevelLayout($"Prison {level}")
        {
            Scenery = scenery,
            Enemies = enemies,
            Start = plan.Start,
            StartYaw = plan.Facing,
            Objectives = objectives,
            BurningBuilding = level == BurningLevel
                ? new BurningBuildingPlan(ForecourtArea.AdminBlock, BurningParts.Fire, BurningParts.CameraRig, complex.Burnt)
                : null,
        };
    }

    /// <summary>Seconds between a gunman's shots: slow in the first levels, quicker towards the main gate.</summary>
    private static float GunmanRhythm(int level) => level switch
    {
        0 or 8 => 4.5f,
        1 or 9 => 4f,
        2 or 6 => 3.6f,
        3 or 5 => 3.3f,
        _ => 3f,
    };

    private static string Template(Foe kind) => kind switch
    {
        Foe.Gunman => CampaignTemplates.Gunman,
        Foe.Brawler => CampaignTemplates.Brawler,
        Foe.Turret => CampaignTemplates.Marksman,
        Foe.Zombie => CampaignTemplates.Zombie,
        _ => CampaignTemplates.Alien,
    };

    /// <summary>The yard's table without what belongs to no campaign level, and without its fixed gate,
    /// which the campaign replaces by a barred gate that a level can open.</summary>
    private static IEnumerable<Placement> Yard(YardPalette p)
    {
        foreach (Placement placement in PrisonYard.Scenery(p))
        {
            if (YardOnly.Contains(placement.Name))
            {
                continue;
            }
            yield return placement.Name == "OuterWalls"
                ? placement with { Parts = [.. placement.Parts.Where(part => part.Name != "Gate")] }
                : placement;
        }
    }
}
