using Engine.Scenes;

namespace OrvAdSdk;

/// <summary>A component that hears how a configuration download ended; it also hosts the download's wait.</summary>
public abstract class ORVNetworkHandlerDelegate : Component
{
    /// <summary>The download failed; <paramref name="errorMsg"/> says why. Runs on the main thread.</summary>
    public abstract void NetworkCallFailure(string errorMsg);

    /// <summary>The download worked; <paramref name="data"/> is the received text. Runs on the main thread.</summary>
    public abstract void NetworkCallSuccess(string data);
}
