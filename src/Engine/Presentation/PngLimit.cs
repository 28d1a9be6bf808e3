namespace Engine.Presentation;

/// <summary>The largest picture, in pixels across and down, that the engine decodes from a given source.</summary>
public readonly record struct PngLimit(int MaxWidth, int MaxHeight)
{
    /// <summary>Pictures from outside the game's package (downloaded icons and their cached copies): an icon
    /// is a few hundred pixels, and a picture claiming more is refused before any pixel is decoded.</summary>
    public static PngLimit External { get; } = new(1024, 1024);

    public override string ToString() => $"{MaxWidth} x {MaxHeight}";
}
