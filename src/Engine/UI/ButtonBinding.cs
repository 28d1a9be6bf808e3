using Engine.Scenes;

namespace Engine.UI;

/// <summary>A button's binding: the operation, by name, of a target component that a press calls.</summary>
public sealed record ButtonBinding(Component Target, string Operation);
