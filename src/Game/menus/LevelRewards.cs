using System.Globalization;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Core;

namespace Game.Menus;

/// <summary>
/// Cash for winning: the first win of a level credits <see cref="FirstWinBase"/> plus
/// <see cref="FirstWinPerLevel"/> for each level before it, every later win of it <see cref="ReplayWin"/>.
/// Which levels have been won is kept per scene as bits of "LevelsWon.SCENE", since the open-level count
/// alone cannot tell (the level selection caps it).
/// </summary>
public static class LevelRewards
{
    public const int FirstWinBase = 300;
    public const int FirstWinPerLevel = 100;
    public const int ReplayWin = 50;
    public const string WonKeyPrefix = "LevelsWon.";

    private const int MostLevels = 31;

    /// <summary>What winning level <paramref name="levelIndex"/> of <paramref name="sceneName"/> pays now.</summary>
    public static int RewardFor(PreferencesStore prefs, string sceneName, int levelIndex) =>
        HasWon(prefs, sceneName, levelIndex) ? ReplayWin : FirstWinBase + FirstWinPerLevel * Math.Max(0, levelIndex);

    public static bool HasWon(PreferencesStore prefs, string sceneName, int levelIndex) =>
        levelIndex is < 0 or >= MostLevels || (prefs.GetInt(WonKeyPrefix + sceneName) & (1 << levelIndex)) != 0;

    /// <summary>Credits the win to the cash balance, records the level as won and returns the amount.</summary>
    public static int CreditWin(PreferencesStore prefs, EngineLog log, string sceneName, int levelIndex)
    {
        int reward = RewardFor(prefs, sceneName, levelIndex);
        if (levelIndex is >= 0 and < MostLevels)
        {
            string key = WonKeyPrefix + sceneName;
            prefs.SetInt(key, prefs.GetInt(key) | (1 << levelIndex));
        }
        int balance = prefs.GetInt(PrefKeys.Total_Currency);
        prefs.SetInt(PrefKeys.Total_Currency, balance > int.MaxValue - reward ? int.MaxValue : balance + reward);
        log.Write("cash +" + reward.ToString(CultureInfo.InvariantCulture));
        return reward;
    }
}
