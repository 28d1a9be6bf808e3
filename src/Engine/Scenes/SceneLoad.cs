namespace Engine.Scenes;

/// <summary>A scene change that was asked for; it completes at the end of the frame that asked.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    public bool IsDone { get; internal set; }
}
