namespace Game.Core;

/// <summary>The scenes of the build order, by position; components load them by these names.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string MainMenu = "Main_Menu";
    public const string CharacterSelection = "Character_Selection";
    public const string LevelSelection = "Level_Selection";
    public const string GamePlay = "Game_Play";
    public const string StreetFight = "Street_Fight";
    public const string RescueMission = "Rescue_Mission";
    public const string Shop = "Shop";
    public const string NativeBannerAdScene = "NativeBannerAdScene";
}
