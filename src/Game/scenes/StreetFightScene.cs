using Engine.Scenes;
using Game.Core;
using Game.Scenes.Street;

namespace Game.Scenes;

/// <summary>The street fights: the gameplay scene's controller, dialogs, interface and hero on the night street.</summary>
public static class StreetFightScene
{
    public static void Build(Scene scene)
    {
        GamePlayScene.Build(scene);
        // Until the gameplay shell builds any level, the prison yard of the gameplay scene is set aside here.
        scene.Roots.FirstOrDefault(o => o.Name == "PrisonYard")?.SetActive(false);
        StreetFight.Furnish(scene, GlobalScripts.CurrLevelIndex);
    }
}
