using Engine.Scenes;

namespace Game.Scenes;

public static class CharacterSelectionScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Choose your hero");
}
