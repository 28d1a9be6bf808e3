using Engine.Scenes;

namespace Game.Scenes;

public static class StreetFightScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Street fight");
}
