namespace Engine.Scenes;

/// <summary>
/// A component that makes ahead what its first use in play would make (a gun's shots, a spawner's copies,
/// an animation's bone bindings), so that play frames allocate nothing. <see cref="WarmUp"/> runs once a
/// scene is built, before its first frame and before the frame systems hear of the load, on every such
/// component of the scene, whether its object is active or not (a template's, or a pooled copy's that a
/// spawner warms itself). It may run more than once and must do its work only the first time.
/// </summary>
public interface IWarmUp
{
    void WarmUp();
}
