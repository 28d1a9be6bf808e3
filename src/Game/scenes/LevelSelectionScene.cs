using Engine.Scenes;

namespace Game.Scenes;

public static class LevelSelectionScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Choose a level");
}
