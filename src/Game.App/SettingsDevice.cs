using Engine.Core;
using Game.Platform;

namespace Game.App;

/// <summary>The device as the settings describe it (their package name, offline or not), for a host made while
/// they are still being read: nothing asks it before the game's set-up, which starts once they are.</summary>
internal sealed class SettingsDevice(Task<GameSettings> settings, bool offline) : IDeviceInfo
{
    private readonly DeviceInfo _platform = new("game", networkReachable: false);

    public string PackageName => settings.GetAwaiter().GetResult().PackageName;

    public string Platform => _platform.Platform;

    public bool IsNetworkReachable => !offline && !settings.GetAwaiter().GetResult().Offline;
}
