namespace Game.Scenes.Menus;

/// <summary>What sets a hero's silhouette apart on top of its colours and build.</summary>
public enum HeroFeature
{
    None,
    Horns,
    Crest,
    Helmet,
    Spikes,
}
