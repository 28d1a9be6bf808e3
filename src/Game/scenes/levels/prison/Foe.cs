namespace Game.Scenes.Levels.Prison;

/// <summary>Who stands in a level's enemy group.</summary>
internal enum Foe
{
    /// <summary>A policeman with a pistol who walks a round and chases the hero once he sees it.</summary>
    Gunman,
    /// <summary>A policeman who holds his post (a watchtower, a gallery) and fires at the hero within range.</summary>
    Turret,
    /// <summary>A guard who fights with his fists.</summary>
    Brawler,
    Zombie,
    Alien,
}
