namespace Engine.Core;

/// <summary>No window, no audio: every frame lasts exactly <see cref="FrameLength"/> and runs as fast as it can.</summary>
public sealed class HeadlessFrontEnd : IFrontEnd
{
    public const float FrameLength = 1f / 60f;

    public bool CloseRequested => false;

    public void Open(GameHost host) { }

    public float BeginFrame(GameHost host) => FrameLength;

    public void EndFrame(GameHost host) { }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }
}
