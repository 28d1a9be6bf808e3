namespace Game.Scenes.Levels.Data;

/// <summary>
/// A file's worth of placement templates. Every class of the game that implements this (with a
/// parameterless constructor) is found when the templates are first needed and adds its templates by name,
/// so a new kind of enemy or prop is one new file and no edit of the builder.
/// </summary>
public interface ITemplateSet
{
    void AddTo(PlacementTemplates templates);
}
