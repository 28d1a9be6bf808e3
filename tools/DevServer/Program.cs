/*
 * Runs the development server from the command line until it is told to stop. Arguments are
 * checked before anything is bound, and a bad one ends the program with code 2.
 */
using System.Globalization;

namespace Stormjaw.DevServer;

public static class Program
{
    public static int Main(string[] args)
    {
        int port = DevServer.DefaultPort;
        for (int i = 0; i < args.Length; i++)
        {
            // NumberStyles.None refuses signs and spaces. A missing or out-of-range port also
            // lands in the error branch, which then names "--port" itself.
            if (args[i] == "--port" && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is > 0 and < 65536)
            {
                port = p;
                i++;
            }
            else
            {
                Console.Error.WriteLine($"error: unknown argument '{args[i]}'");
                Console.Error.WriteLine("usage: DevServer [--port N]   (default 8765; binds 127.0.0.1 only)");
                return 2;
            }
        }
        using var server = new DevServer(port);
        server.Start();
        Console.WriteLine($"serving {server.BaseUrl}config.xml and the icons under {server.IconBaseUrl}; Ctrl+C stops");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Keeps Ctrl+C from ending the process at once, so Main gets past the wait and
            // disposes the server.
            e.Cancel = true;
            stop.Set();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
        stop.Wait();
        return 0;
    }
}
