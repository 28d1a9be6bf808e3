using System.Runtime.InteropServices;
using Engine.Core;

namespace Game.App;

/// <summary>Turns Ctrl+C and a termination request into an orderly quit, so the last frame's saves complete.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private StopSignals(GameHost host)
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                host.Quit();
            }));
        }
    }

    public static StopSignals Install(GameHost host) => new(host);

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in _registrations)
        {
            r.Dispose();
        }
    }
}
