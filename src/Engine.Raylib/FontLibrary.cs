using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The interface's font at the pixel sizes the screens ask for. Sizes are rounded to a few steps and each
/// step is loaded once, on first use, from the system's sans-serif font; without one, raylib's built-in
/// font is scaled instead.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private static readonly int[] Steps = [12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 80, 96, 128];

    private readonly Font?[] _loaded = new Font?[Steps.Length];
    private readonly Utf8Text _utf8 = new();
    private readonly int[] _codepoints;
    private string? _path;

    public FontLibrary()
    {
        // Latin-1 covers the game's texts, including the separators of the controls hint.
        _codepoints = new int[224];
        for (int i = 0; i < _codepoints.Length; i++)
        {
            _codepoints[i] = 32 + i;
        }
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? FontPath => _path;

    public void Load(string? path, float dpiScale)
    {
        _path = path is not null && SystemFontLocator.IsLoadable(path) && File.Exists(path) ? path : null;
        DpiScale = MathF.Max(1f, dpiScale);
        foreach (int size in (ReadOnlySpan<int>)[20, 28, 44])
        {
            _ = FontFor(size);
        }
    }

    public float DpiScale { get; private set; } = 1f;

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        Font font = FontFor(size);
        fixed (byte* p = _utf8.Encode(text))
        {
            return Rl.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
        }
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color color)
    {
        Font font = FontFor(size);
        fixed (byte* p = _utf8.Encode(text))
        {
            Rl.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), color);
        }
    }

    private float Spacing(float size) => _path is null ? size / 10f : 0f;

    private Font FontFor(float size)
    {
        if (_path is null)
        {
            return Rl.GetFontDefault();
        }
        float pixels = size * DpiScale;
        int step = 0;
        while (step < Steps.Length - 1 && Steps[step] < pixels)
        {
            step++;
        }
        if (_loaded[step] is { } font)
        {
            return font;
        }
        Font loaded;
        fixed (byte* p = _utf8.Encode(_path))
        fixed (int* cps = _codepoints)
        {
            loaded = Rl.LoadFontEx((sbyte*)p, Steps[step], cps, _codepoints.Length);
        }
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0)
        {
            _path = null;
            return Rl.GetFontDefault();
        }
        Rl.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        _loaded[step] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        for (int i = 0; i < _loaded.Length; i++)
        {
            if (_loaded[i] is { } font)
            {
                Rl.UnloadFont(font);
                _loaded[i] = null;
            }
        }
    }
}
