/*
 * Passes the console's streams to GameApp.Run and returns its result as exit code.
 */
namespace Game.App;

public static class Program
{
    public static int Main(string[] args) => GameApp.Run(args, Console.Out, Console.Error);
}
