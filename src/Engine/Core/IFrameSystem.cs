namespace Engine.Core;

/// <summary>
/// An engine service that takes part in the frame (physics, navigation, animation, audio). Each hook is
/// called by the host at its fixed point of the frame, on the main thread.
/// </summary>
public interface IFrameSystem
{
    /// <summary>After the components' fixed step, once per fixed step of 0.02 s of game time.</summary>
    void FixedStep(float stepLength) { }

    /// <summary>After the components' per-frame step and the scheduled calls, before the late step.</summary>
    void Frame(float frameLength) { }

    /// <summary>The active scene changed; per-scene state is rebuilt from it.</summary>
    void SceneLoaded(Scenes.Scene scene) { }
}
