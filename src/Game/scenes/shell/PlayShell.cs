using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.Shell;

/// <summary>
/// What every play scene is built on, as <see cref="PlayShellBuilder"/> made it: the level's controller,
/// dialogs and objective tracker on the object tagged "GameController", the hero, the main camera, the
/// interface canvas with the in-play display, and the level intro.
/// A play scene adds its level content to it.
/// </summary>
public sealed record PlayShell(
    Game_Play_QM52 Controller,
    Dialogs_Panels_QM52 Dialogs,
    LevelHandler_QM52 Tracker,
    SceneObject GameController,
    SceneObject Hero,
    SceneObject Camera,
    SceneObject Canvas,
    PlayHud Hud,
    SceneObject LevelIntro);
