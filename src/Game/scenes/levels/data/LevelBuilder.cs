/*
 * Turns a level table into scene objects in a fixed order: scenery, enemy group, start point, then
 * the steps queued through LevelBuild.Later, and last the objectives and shell settings. Build
 * drives this, Place makes one placement and recurses into its parts, and the LevelBuild passed
 * along collects the objects by name. Lookups by name belong after the placing, because only then
 * is it known which names exist and which repeat.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Shell;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// The one reader of level tables: builds a <see cref="LevelLayout"/> into the scene through the named
/// templates, then wires what the table says into the shell: the objectives into the tracker (their objects
/// hidden until the tracker shows them), the hero to the start point, the clock and the fog.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Builds <paramref name="layout"/> as the level of index <paramref name="levelIndex"/>.</summary>
    public static BuiltLevel Build(Scene scene, LevelLayout layout, PlayShell? shell, int levelIndex,
        PlacementTemplates? templates = null)
    {
        PlacementTemplates registry = templates ?? PlacementTemplates.Default;
        var build = new LevelBuild(scene, shell, layout);
        SceneObject root = scene.Create("Level " + layout.Name);
        foreach (Placement p in layout.Scenery)
        {
            Place(build, registry, root, p);
        }
        SceneObject enemies = scene.Create("Enemyplayer " + levelIndex, root);
        foreach (Placement p in layout.Enemies)
        {
            Place(build, registry, enemies, p);
        }
        SceneObject start = scene.Create("PlayerStart " + levelIndex, root);
        start.Transform.Position = layout.Start;
        start.Transform.EulerAngles = new System.Numerics.Vector3(0f, layout.StartYaw, 0f);
        // Queued steps run once the start point exists and before the objectives hide their
        // objects.
        build.RunLater();

        Level objectives = Objectives(build, layout);
        ApplyToShell(scene, layout, shell, levelIndex, start, objectives);
        return new BuiltLevel(layout, root, enemies, start, build.Placed, objectives);
    }

    private static SceneObject Place(LevelBuild build, PlacementTemplates registry, SceneObject parent, Placement p)
    {
        // The factory runs first and the builder then overwrites name, position and heading, so
        // values a factory sets for these on the object it returns do not last.
        SceneObject o = registry.Get(p.Template)(build, parent, p);
        o.Name = p.Name;
        o.Transform.LocalPosition = p.Position;
        o.Transform.LocalRotation = Rotations.FromEuler(0f, p.Yaw, 0f);
        build.Remember(p.Name, o);
        // Parts are remembered under their own names like top-level placements, so a part that
        // shares a name with another placement makes that name unusable in LevelBuild.Get.
        foreach (Placement part in p.Parts)
        {
            Place(build, registry, o, part);
        }
        if (p.Hidden)
        {
            o.SetActive(false);
        }
        return o;
    }

    private static Level Objectives(LevelBuild build, LevelLayout layout)
    {
        var all = new Objective[layout.Objectives.Count];
        for (int i = 0; i < all.Length; i++)
        {
            ObjectivePlan plan = layout.Objectives[i];
            all[i] = new Objective
            {
                type = plan.Type,
                AsociatedObjects = plan.Objects.Select(o => new AssociatedObject
                {
                    AObject = build.Get(o.Name),
                    DisableOnNext = o.DisableOnNext,
                }).ToArray(),
            };
            foreach (AssociatedObject a in all[i].AsociatedObjects)
            {
                a.AObject.SetActive(false);
            }
        }
        return new Level { All = all };
    }

    private static void ApplyToShell(Scene scene, LevelLayout layout, PlayShell? shell, int levelIndex, SceneObject start, Level objectives)
    {
        scene.Environment.FogStart = layout.Fog.X;
        scene.Environment.FogEnd = layout.Fog.Y;
        if (shell is null)
        {
            return;
        }
        // The table grows to fit the index but never shrinks: index 5 with 3 entries gives 6,
        // where 0 to 2 are kept, 3 and 4 are empty levels and 5 takes the new objectives.
        var levels = new Level[Math.Max(levelIndex + 1, shell.Tracker.AllObjectives.Length)];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = i < shell.Tracker.AllObjectives.Length ? shell.Tracker.AllObjectives[i] : new Level();
        }
        levels[levelIndex] = objectives;
        shell.Tracker.AllObjectives = levels;

        shell.Hero.Transform.Position = start.Transform.Position;
        shell.Hero.Transform.Rotation = start.Transform.Rotation;
        if (layout.Clock.Seconds is { } seconds)
        {
            int[] table = shell.Hud.Clock.timeToCompleteLevels;
            // Array.Resize makes a new array and changes just this local, which is why it is
            // assigned back below; added slots before levelIndex hold 0.
            if (levelIndex >= table.Length)
            {
                Array.Resize(ref table, levelIndex + 1);
            }
            table[levelIndex] = seconds;
            shell.Hud.Clock.timeToCompleteLevels = table;
        }
        if (layout.ObjectiveText is { } objective)
        {
            shell.Hud.Objective.Text = objective;
        }
        // False leaves the clock object as it is rather than hiding it.
        if (layout.Clock.Shown)
        {
            shell.Hud.ClockObject.SetActive(true);
        }
    }
}
