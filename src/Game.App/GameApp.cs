namespace Game.App;

/// <summary>The game's entry: reads the command line, sets the game up and runs its main loop.</summary>
public static class GameApp
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        _ = args;
        _ = output;
        _ = errors;
        return 0;
    }
}
