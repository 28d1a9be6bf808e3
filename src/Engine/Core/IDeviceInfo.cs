namespace Engine.Core;

/// <summary>Facts about the machine the game runs on, answered by the host application.</summary>
public interface IDeviceInfo
{
    /// <summary>The application's package name (its identity for stores and data folders).</summary>
    string PackageName { get; }

    /// <summary>A short platform name, such as "Linux" or "Windows".</summary>
    string Platform { get; }

    /// <summary>True when a network is reachable; false offline.</summary>
    bool IsNetworkReachable { get; }
}
