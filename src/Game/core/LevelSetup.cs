namespace Game.Core;

/// <summary>One row of the prison campaign's level table: the objective line, the kills the enemy counter
/// needs, the player's maximum health and whether the countdown shows.</summary>
public sealed record LevelSetup(string Objective, int TotalEnemy, int Health, bool ShowsClock)
{
    private const string Escape = "Gate is open, get out of Prison and Kill Policemen and Get Key to escape";
    private const string Quickly = "You need to escape quickly! Go and kill 5 Policemen, and get the key to escape from prison";
    private const string Plan = "In this Level You Need a plan to kill them one by one. Plan your escape by Killing 8 Policemen.";
    private const string Reinforcement = "Reinforcement is coming, They know you are here so stay Protected & get remaining 11 policemen with in Time.";
    private const string Zombies = "A Huge Wave of Zombies and Aliens Surrounded the City, Help Dex Hero!! ";

    /// <summary>The rows by level index 0 to 11; the numbers inside the texts are wording only.</summary>
    public static readonly IReadOnlyList<LevelSetup> Campaign =
    [
        new(Escape, 1, 130, false),
        new(Quickly, 2, 100, false),
        new(Plan, 3, 200, false),
        new(Reinforcement, 3, 250, false),
        new("At last freedom is near! Now quickly kill remaining 7 policemen, find the key to main gate & get out from this prison!!!", 4, 300, true),
        new(Reinforcement, 3, 250, false),
        new(Plan, 3, 200, false),
        new("Your freedom is near! Now quickly kill remaining 7 policemen & get out from this prison!!!", 4, 300, true),
        new("The Prison's Gate is open, get out of Prison , Kill Policemen and Get the Key to escape", 1, 130, false),
        new("You don't have enough time! Go and kill 5 Policemen, and get the key to escape from prison", 2, 100, false),
        new(Zombies, 15, 250, false),
        new(Zombies, 15, 250, false),
    ];
}
