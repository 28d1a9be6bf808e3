using System.Numerics;
using Engine.Presentation;
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Scenes.Levels;

/// <summary>
/// The levels of the prison campaign, by index: for now every index is played in the yard with a group of
/// guards that the level table's kill count asks for, then the way out by the gate. The campaign's own
/// twelve levels replace <see cref="Layout"/>'s placeholder groups and objectives.
/// </summary>
public static class PrisonCampaign
{
    /// <summary>Where the way out is reached, just inside the gate.</summary>
    public static readonly Vector3 GateCheckpoint = new(0f, 1.5f, PrisonYard.HalfSize - 3f);

    private static readonly Material BurntBlock = new("burnt block", Color.FromHex(0x2B2622));

    public static LevelLayout Layout(int index)
    {
        var palette = new YardPalette();
        int guards = index >= 0 && index < LevelSetup.Campaign.Count ? LevelSetup.Campaign[index].TotalEnemy : 1;
        // Placeholder group: the campaign places each level's own enemies.
        var enemies = new Placement[guards];
        string[] names = new string[guards];
        for (int i = 0; i < guards; i++)
        {
            names[i] = $"Guard {i + 1}";
            float angle = i * MathF.Tau / guards;
            enemies[i] = Enemy(GuardTemplates.Guard, names[i], new Vector3(MathF.Sin(angle) * 7f, 0f, 8f + MathF.Cos(angle) * 4f))
                with { Material = palette.Uniform1, Yaw = 180f };
        }
        var scenery = new List<Placement>(PrisonYard.Scenery(palette))
        {
            Checkpoint("WayOut", GateCheckpoint, new Vector3(5f, 3f, 2f)),
        };
        if (index == GameController_QM52.BurningLevel)
        {
            scenery.Add(Solid("GuardHouse", new Vector3(-17f, 2f, 12f), new Vector3(6f, 4f, 5f), palette.Block));
            scenery.Add(new Placement(MissionTemplates.Fire, "GuardHouseFire", new Vector3(-17f, 4f, 12f)) { Size = new Vector3(3f, 1f, 3f), Hidden = true });
            scenery.Add(new Placement(MissionTemplates.CameraRig, "FireCamera", new Vector3(-8f, 7f, 20f)) { Target = "GuardHouse", Hidden = true });
        }
        return new LevelLayout("PrisonYard " + index)
        {
            Scenery = scenery,
            Enemies = enemies,
            Start = Vector3.Zero,
            Objectives = [ObjectivePlan.Kill(names), ObjectivePlan.Secure("WayOut")],
            BurningBuilding = index == GameController_QM52.BurningLevel
                ? new BurningBuildingPlan("GuardHouse", "GuardHouseFire", "FireCamera", BurntBlock)
                : null,
        };
    }
}
