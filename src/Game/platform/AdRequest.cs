namespace Game.Platform;

/// <summary>An ad request: the game always sends the default one, with no keywords or targeting.</summary>
public sealed record AdRequest
{
    public static readonly AdRequest Default = new();
}
