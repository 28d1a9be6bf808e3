using Engine.Presentation;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// The burning-building failure of a level, by the names of its placed parts: the building whose first
/// material turns to <see cref="Burnt"/>, the fire that is lit (placed hidden), and the camera rig that
/// shows it.
/// </summary>
public sealed record BurningBuildingPlan(string Building, string Fire, string CameraRig, Material Burnt);
