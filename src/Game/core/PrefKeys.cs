/*
 * Each string is the name a value is stored under, so changing one leaves values saved under the
 * old name unread. The player's settings have their own keys in SettingsKeys.
 */
namespace Game.Core;

/// <summary>The keys of the preferences store that the game reads and writes.</summary>
public static class PrefKeys
{
    public const string Tank1 = "Tank1";
    public const string LevelOpen = "LevelOpen";
    /// <summary>
    /// OnRated stores 1 here.
    /// </summary>
    public const string Rated = "Rated";
    /// <summary>
    /// Number of times OnLater has run, compared with 2 in OnSuccessAfter.
    /// </summary>
    public const string RateSeen = "RateSeen";
    /// <summary>
    /// Set to 1 when the game quits with the gameplay controller present.
    /// </summary>
    public const string InventoryStoredToLoad = "InventoryStoredToLoad";
    public const string Cash = "Cash";
    public const string Total_Currency = "Total_Currency";
    public const string MyPlayers = "MyPlayers";
    public const string PlayerPrice = "PlayerPrice";
    public const string PlayerPurchased = "PlayerPurchased";
    public const string Buyed = "Buyed";
    public const string SelectedHorse = "SelectedHorse";
    public const string EnableDelayForbuttonsOnDialogs = "EnableDelayForbuttonsOnDialogs";
    public const string EnableDelayForLevelSelectionLoadingPanel = "EnableDelayForLevelSelectionLoadingPanel";
    public const string BundleIdentifier = "BundleIdentifier";
    public const string MoreApps = "MoreApps";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string StartAppID = "StartAppID";
}
