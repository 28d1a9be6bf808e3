/*
 * Two phases of play; GameReady, being 0, is what GlobalScripts.Reset restores.
 */
namespace Game.Core;

public enum GameState
{
    GameReady = 0,
    GamePlaying = 1,
}
