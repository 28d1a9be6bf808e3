using Engine.Scenes;

namespace Game.Scenes.Levels.Prison;

/// <summary>What the complex builder made that the levels refer to.</summary>
internal sealed record ComplexParts(SceneObject Root, SceneObject AdminBlock, SceneObject MainGate, SceneObject WestPostern, ComplexPalette Palette);
