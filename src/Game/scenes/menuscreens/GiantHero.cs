using Game.Scenes.Rigs;

namespace Game.Scenes.MenuScreens;

/// <summary>A giant form the player can pick: its look, a line about it and its powers from 0 to 1.</summary>
public sealed record GiantHero(RigLook Look, string Tagline, string Power, float Strength, float Speed, float Toughness);
