using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.Levels.Data;

/// <summary>What <see cref="LevelBuilder"/> made of a layout: the level's root object, its enemy group, the
/// player's start point, every placed object by name and the objectives ready for the tracker.</summary>
public sealed record BuiltLevel(
    LevelLayout Layout,
    SceneObject Root,
    SceneObject Enemies,
    SceneObject StartPoint,
    IReadOnlyDictionary<string, SceneObject> Placed,
    Level Objectives);
