using System.Numerics;
using Engine.Presentation;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// One thing that stands in a level: which template makes it, its name and where it stands, plus the few
/// values its template reads. A placement is plain data; <see cref="LevelBuilder"/> turns it into scene
/// objects through the template registered under <see cref="Template"/> (see <see cref="PlacementTemplates"/>).
/// </summary>
/// <param name="Template">The registered name of the template that builds it ("solid", "crate", "policeman", ...).</param>
/// <param name="Name">The object's name; objectives, targets and tests find it by this name.</param>
/// <param name="Position">Where it stands: world units in the level, or relative to the placement it is a part of.</param>
public sealed record Placement(string Template, string Name, Vector3 Position)
{
    /// <summary>Its size (the box of a solid, the scale of a visual, the extent of a zone).</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>Its heading in degrees about the vertical axis.</summary>
    public float Yaw { get; init; }

    /// <summary>What it is drawn with, for the templates that draw a plain shape.</summary>
    public Material? Material { get; init; }

    /// <summary>The physics layer, for the templates that leave it open (level geometry: walls or ground).</summary>
    public int? Layer { get; init; }

    /// <summary>A path in level coordinates: a patrol's waypoints, or the two ends of a moving prop's track.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];

    /// <summary>The name of another placement this one refers to (the arrow's goal, the dog's handler), resolved
    /// after the whole level is placed, so it may stand anywhere in the table.</summary>
    public string? Target { get; init; }

    /// <summary>A whole-number setting: a lift's floors, an enemy's health, a pickup's amount.</summary>
    public int Count { get; init; }

    /// <summary>A speed setting: a patrol's walking speed, a moving prop's speed, a spinner's degrees per second.</summary>
    public float Speed { get; init; }

    /// <summary>A text it shows (a message zone's line for the objective display).</summary>
    public string? Text { get; init; }

    /// <summary>Whether it starts inactive (a fire not yet lit); objects that objectives show start hidden anyway.</summary>
    public bool Hidden { get; init; }

    /// <summary>Placements built as its children, positioned relative to it.</summary>
    public IReadOnlyList<Placement> Parts { get; init; } = [];
}
