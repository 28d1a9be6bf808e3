namespace Engine.Presentation;

/// <summary>One picture being decoded; filled in on the main thread, so components read it without locks.</summary>
public sealed class PictureDecode
{
    internal PictureDecode(string name) => Name = name;

    public string Name { get; }

    public bool IsDone { get; private set; }

    /// <summary>The picture, or null when it was refused or could not be decoded.</summary>
    public TextureImage? Image { get; private set; }

    /// <summary>Why there is no picture; null when there is one.</summary>
    public string? Error { get; private set; }

    internal void Complete(TextureImage? image, string? error)
    {
        Image = image;
        Error = error;
        IsDone = true;
    }
}
