namespace Game.Scenes.Levels.Prison;

/// <summary>The names of the gates a level can open.</summary>
internal static class PrisonGates
{
    public const string Yard = "GateBars";
    public const string Main = "MainGate";
    public const string Postern = "WestPostern";
}
