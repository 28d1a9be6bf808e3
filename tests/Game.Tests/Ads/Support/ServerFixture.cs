using System.Net;
using System.Net.Sockets;
using Stormjaw.DevServer;

namespace Game.Tests.Ads.Support;

/// <summary>The development server on a free port of 127.0.0.1, for one test.</summary>
public static class ServerFixture
{
    public static DevServer Start()
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var server = new DevServer(port);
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
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
