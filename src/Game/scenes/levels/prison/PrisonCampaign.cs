using System.Numerics;
using Engine.Scenes;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// The prison campaign in the gameplay scene: the complex, and for every level index its enemy group and
/// its start point. The level set-up picks the current level's entries.
/// </summary>
internal static class PrisonCampaign
{
    public sealed record Campaign(ComplexParts Complex, LevelGroups.Group[] Groups, SceneObject[] Starts);

    public static Campaign Build(Scene scene)
    {
        ComplexParts complex = PrisonComplex.Build(scene);
        SceneObject levels = scene.Create("PrisonLevels");
        var groups = new LevelGroups.Group[CampaignLevels.All.Length];
        var starts = new SceneObject[groups.Length];
        for (int i = 0; i < groups.Length; i++)
        {
            LevelPlan plan = CampaignLevels.All[i];
            groups[i] = LevelGroups.Build(scene, levels, i, plan);
            starts[i] = scene.Create($"Start {i}", levels);
            starts[i].Transform.Position = plan.Start;
            starts[i].Transform.EulerAngles = new Vector3(0f, plan.Facing, 0f);
        }
        return new Campaign(complex, groups, starts);
    }
}
