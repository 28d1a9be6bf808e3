using System.Net;
using System.Net.Sockets;

namespace TestHosting;

/// <summary>Ports on 127.0.0.1 that nothing listens on, so tests never collide with each other or with a running game.</summary>
public static class LoopbackPort
{
    /// <summary>A port the system just handed out and took back: free now, so a server can bind it or a client be refused on it.</summary>
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
