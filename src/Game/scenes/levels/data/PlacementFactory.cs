using Engine.Scenes;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// Builds the scene object of one placement under <paramref name="parent"/> and returns it. The builder
/// then names it, places it at the placement's position and heading (relative to the parent) and builds
/// the placement's parts under it, so a factory only makes the thing itself. It runs while the scene is
/// being built: components it adds are created after the whole build.
/// </summary>
public delegate SceneObject PlacementFactory(LevelBuild build, SceneObject parent, Placement placement);
