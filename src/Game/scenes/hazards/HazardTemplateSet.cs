using System.Numerics;
using Engine.Scenes;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;

namespace Game.Scenes.Hazards;

/// <summary>
/// The armed enemies, brawlers, breakable props and hazards as placement templates. A walking enemy walks its
/// placement's <see cref="Placement.Route"/> (level coordinates), or a small square round where it stands;
/// "text zone" shows its placement's <see cref="Placement.Text"/>; "shambler spawner" keeps
/// <see cref="Placement.Count"/> enemies up (6 when unset), one every <see cref="Placement.Speed"/> seconds (8 when unset).
/// </summary>
public sealed class HazardTemplateSet : ITemplateSet
{
    public const string Officer = "officer";
    public const string Watchtower = "watchtower";
    public const string Brawler = "brawling guard";
    public const string Shambler = "shambler";
    public const string Visitor = "visitor";
    public const string Crate = "breakable crate";
    public const string Barrel = "breakable barrel";
    public const string Tree = "tree";
    public const string FuelBarrel = "fuel barrel";
    public const string Hammer = "hammer";
    public const string LaserMine = "laser mine";
    public const string TextZone = "text zone";
    public const string ShamblerSpawner = "shambler spawner";

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Officer, Walker(EnemyTemplates.Officer))
        .Add(Brawler, Walker(EnemyTemplates.Guard))
        .Add(Shambler, Walker(EnemyTemplates.Shambler))
        .Add(Visitor, Walker(EnemyTemplates.Visitor))
        .Add(Watchtower, Fixed(EnemyTemplates.Watchtower))
        .Add(Crate, Fixed(PropTemplates.Crate))
        .Add(Barrel, Fixed(PropTemplates.Barrel))
        .Add(Tree, Fixed(PropTemplates.Tree))
        .Add(FuelBarrel, Fixed(PropTemplates.FuelBarrel))
        .Add(Hammer, Fixed(PropTemplates.Hammer))
        .Add(LaserMine, Fixed(PropTemplates.LaserMine))
        .Add(TextZone, (b, parent, p) => Under(parent, PropTemplates.TextZone(b.Scene, Vector3.Zero, p.Text ?? "")))
        .Add(ShamblerSpawner, (b, parent, p) => Under(parent, EnemyTemplates.Spawner(b.Scene, Vector3.Zero, EnemyTemplates.ShamblerDrop(b.Scene),
            cap: p.Count > 0 ? p.Count : 6, interval: p.Speed > 0f ? p.Speed : 8f, radius: 6)));

    private static PlacementFactory Walker(Func<Scene, Vector3, SceneObject?, SceneObject> build) => (b, parent, p) =>
    {
        SceneObject? route = p.Route.Count > 0 ? PrisonerTemplates.Route(b.Scene, parent, p) : null;
        // Built where it will stand, so that its own square patrol (when it has no route) lies round that spot.
        Vector3 at = parent.Transform.TransformPoint(p.Position);
        return Under(parent, build(b.Scene, at, route));
    };

    private static PlacementFactory Fixed(Func<Scene, Vector3, SceneObject> build) => (b, parent, p) => Under(parent, build(b.Scene, Vector3.Zero));

    private static SceneObject Under(SceneObject parent, SceneObject made)
    {
        made.SetParent(parent, keepWorld: false);
        return made;
    }
}
