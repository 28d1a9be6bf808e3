using Engine.Scenes;

namespace Game.Scenes;

public static class StartupScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Startup", 1);
}
