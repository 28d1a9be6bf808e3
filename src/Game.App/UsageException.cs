namespace Game.App;

/// <summary>A command line or script the game cannot run; the message is the one line shown to the player.</summary>
public sealed class UsageException(string message) : Exception(message);
