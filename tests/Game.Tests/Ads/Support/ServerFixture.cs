using System.Net;
using Stormjaw.DevServer;
using TestHosting;

namespace Game.Tests.Ads.Support;

/// <summary>The development server on a free port of 127.0.0.1, for one test.</summary>
public static class ServerFixture
{
    public static DevServer Start()
    {
        for (int attempt = 0; ; attempt++)
        {
            var server = new DevServer(LoopbackPort.Free());
            try
            {
                server.Start();
                return server;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                server.Dispose();
            }
        }
    }

    /// <summary>A port on 127.0.0.1 with nothing listening: connections to it are refused.</summary>
    public static int ClosedPort() => LoopbackPort.Free();
}
