namespace Game.Core;

/// <summary>
/// State shared by every scene for the whole run of the process; nothing here is saved. The level
/// selection writes <see cref="CurrLevelIndex"/> before the gameplay scene loads; a win moves it on.
/// </summary>
public static class GlobalScripts
{
    public static int mainmenu_checkbt;
    public static GameState gameState;
    public static float damage_player;
    public static bool HeadShot;
    public static int DimndCount;

    /// <summary>The level being played, counted from 0.</summary>
    public static int CurrLevelIndex;

    public static int LevelIndex0;
    public static int LevelIndex1;
    public static int LevelIndex2;
    public static int LevelIndex3;
    public static int LevelIndex4;
    public static bool currIndex;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        mainmenu_checkbt = 0;
        gameState = GameState.GameReady;
        damage_player = 0f;
        HeadShot = false;
        DimndCount = 0;
        CurrLevelIndex = 0;
        LevelIndex0 = LevelIndex1 = LevelIndex2 = LevelIndex3 = LevelIndex4 = 0;
        currIndex = false;
    }
}
