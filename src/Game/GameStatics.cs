using Game.Core;
using Game.Enemies;
using Game.Menus;
using Game.Missions;
using Game.Platform;
using Game.Player;
using Game.Scenes.Rescue;
using Game.Scenes.Rigs;
using OrvAdSdk;

namespace Game;

/// <summary>
/// The game's class-wide state, put back as it is when the process starts. A new run begins with it
/// (<see cref="GameComposition.Compose"/>), so that tests, which play many runs in one process, start each
/// from the state the program starts from. Each class resets its own fields; this is the list of them.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        PlatformServices.Reset();
        GlobalScripts.Reset();
        TimeController_QM52.Reset();
        Game_Play_QM52.Reset();
        LevelHandler_QM52.Reset();
        Dialogs_Panels_QM52.Reset();
        MainMenu_QM52.Reset();
        LevelSelection.Reset();

        Firechecker.Reset();
        SmoothFollow.Reset();
        MovementToX.Reset();
        MovementToX1.Reset();
        MovementToX2.Reset();
        MovementToX3.Reset();
        MovementToZ.Reset();
        MovementToZ1.Reset();
        MovementToZ2.Reset();
        NavMeshMovement.Reset();
        BasicBehaviour.Reset();
        RobotTransform_QM52.Reset();
        HitFlash.Reset();
        RigMaterials.Reset();
        CityBlock.Reset();

        AdLayerState.Reset();
    }
}
