using Engine.Scenes;

namespace Game.Scenes;

public static class RescueMissionScene
{
    public static void Build(Scene scene) => ComingSoonScene.Build(scene, "Rescue mission");
}
