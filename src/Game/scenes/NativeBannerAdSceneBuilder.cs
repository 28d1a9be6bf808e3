using Engine.Scenes;

namespace Game.Scenes;

public static class NativeBannerAdSceneBuilder
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Sponsored");
}
