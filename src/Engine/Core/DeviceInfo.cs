namespace Engine.Core;

/// <summary>Device facts given as plain values (the host application decides them from its settings).</summary>
public sealed class DeviceInfo(string packageName, bool networkReachable) : IDeviceInfo
{
    public string PackageName { get; } = packageName;

    public string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public bool IsNetworkReachable { get; set; } = networkReachable;
}
