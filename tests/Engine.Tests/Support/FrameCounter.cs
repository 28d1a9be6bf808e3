using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>A component that only counts its frames.</summary>
public sealed class FrameCounter : Component
{
    public int Frames;

    protected internal override void OnFrame() => Frames++;
}
