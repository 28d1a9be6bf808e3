/*
 * Runs the game on the console's streams and returns its result as the process exit code.
 */
namespace Game.App;

public static class Program
{
    public static int Main(string[] args)
    {
        int r = GameApp.Run(args, Console.Out, Console.Error);
        return r;
    }
}
