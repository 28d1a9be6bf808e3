using Engine.Presentation;

namespace Game.Scenes.Menus;

/// <summary>How a figure of primitives is coloured and built: <see cref="Bulk"/> widens the body, <see cref="Height"/> scales it all.</summary>
public sealed record HeroLook(string Name, Color Body, Color Trim, Color Skin, Color Hair, float Bulk, float Height, HeroFeature Feature);
