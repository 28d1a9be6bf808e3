using Engine.Scenes;

namespace Game.Scenes;

public static class ShopScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Shop");
}
