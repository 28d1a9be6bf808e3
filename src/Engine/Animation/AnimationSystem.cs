using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Advances every live animation controller and prop animation of the active scene once a frame, by the
/// frame's game time: after the components' per-frame step and the scheduled calls, so that parameters
/// set in this frame move the states in this frame; nothing moves while the time scale is 0. The host makes
/// it and runs it in the last slot, <see cref="FrameSystemSlot.Animation"/>.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly GameHost _host;
    private readonly List<AnimationController> _controllers = [];
    private readonly List<PropAnimation> _props = [];

    internal AnimationSystem(GameHost host) => _host = host;

    public void Frame(float frameLength)
    {
        if (frameLength <= 0f)
        {
            return;
        }
        _host.ActiveScene.Components.CollectLive(_controllers);
        foreach (AnimationController c in _controllers)
        {
            c.Advance(frameLength);
        }
        _host.ActiveScene.Components.CollectLive(_props);
        foreach (PropAnimation p in _props)
        {
            p.Advance(frameLength);
        }
        _controllers.Clear();
        _props.Clear();
    }
}
