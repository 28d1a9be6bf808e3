using Engine.Scenes;

namespace Game.Scenes;

public static class MainMenuScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Main menu");
}
