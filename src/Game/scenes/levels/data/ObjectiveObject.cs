namespace Game.Scenes.Levels.Data;

/// <summary>A placed object, by name, that belongs to an objective.</summary>
public sealed record ObjectiveObject(string Name, bool DisableOnNext);
