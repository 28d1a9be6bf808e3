namespace Engine.Presentation;

/// <summary>The pictures of the game by name, for materials (<see cref="Material.Texture"/>) and interface images
/// (<see cref="UI.UiImage.Sprite"/>). Registering a name again replaces its picture.</summary>
public sealed class TextureStore
{
    private readonly Dictionary<string, TextureImage> _images = new(StringComparer.Ordinal);

    public int Count => _images.Count;

    public void Add(TextureImage image) => _images[image.Name] = image;

    /// <summary>Decodes and registers a PNG picture; false (and nothing registered) when the bytes are not one.</summary>
    public bool AddPng(string name, byte[] png)
    {
        TextureImage? image = PngDecoder.TryDecode(name, png);
        if (image is null)
        {
            return false;
        }
        Add(image);
        return true;
    }

    public TextureImage? Find(string? name) => name is not null && _images.TryGetValue(name, out TextureImage? image) ? image : null;

    public bool Remove(string name) => _images.Remove(name);
}
