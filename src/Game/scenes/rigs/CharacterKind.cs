namespace Game.Scenes.Rigs;

/// <summary>The people of the game's levels, each with a look and an animation graph of its own.</summary>
public enum CharacterKind
{
    Policeman,
    Gangster,
    Gunman,
    Pedestrian,
    Civilian,
}
