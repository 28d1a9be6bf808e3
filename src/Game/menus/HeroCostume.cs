using Engine.Presentation;

namespace Game.Menus;

/// <summary>One look of the hero in normal form: what it is called, what it costs and its colours.</summary>
public sealed record HeroCostume(string Name, int Price, Color Top, Color Bottom, Color Accent, Color Skin, Color Shoes);
