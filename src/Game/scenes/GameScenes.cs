using Engine.Core;
using Game.Core;

namespace Game.Scenes;

/// <summary>The build order of the game's scenes (set up with the rest of a run by <see cref="GameComposition"/>).</summary>
public static class GameScenes
{
    public static void Register(GameHost host)
    {
        host.Scenes.Add(SceneNames.Startup, StartupScene.Build);
        host.Scenes.Add(SceneNames.MainMenu, MainMenuScene.Build);
        host.Scenes.Add(SceneNames.CharacterSelection, CharacterSelectionScene.Build);
        host.Scenes.Add(SceneNames.LevelSelection, LevelSelectionScene.Build);
        host.Scenes.Add(SceneNames.GamePlay, GamePlayScene.Build);
        host.Scenes.Add(SceneNames.StreetFight, StreetFightScene.Build);
        host.Scenes.Add(SceneNames.RescueMission, RescueMissionScene.Build);
        host.Scenes.Add(SceneNames.Shop, ShopScene.Build);
        host.Scenes.Add(SceneNames.NativeBannerAdScene, NativeBannerAdSceneBuilder.Build);
        // After the build order's own scenes, so that no build index changes.
        host.Scenes.Add(ProvingGroundScene.Name, ProvingGroundScene.Build);
        // Not part of the game's flow: the test ground for enemies and props, reached with --scene.
        host.Scenes.Add(Hazards.ArenaScene.Name, Hazards.ArenaScene.Build);
    }
}
