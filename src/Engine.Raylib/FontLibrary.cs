using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The interface's font at the pixel sizes the screens ask for. Sizes are rounded to a few steps, each
/// made from the system's sans-serif font; without one, raylib's built-in font is scaled instead. The
/// glyphs of every step are drawn into their atlas on spare cores while the window opens (see
/// <see cref="Prepare"/>), so a step's first use only hands its atlas to the renderer. Outlined text
/// draws its outline in one pass from a copy of the step's glyph atlas in which every glyph is already
/// ringed (see <see cref="DrawOutline"/>).
/// </summary>
internal sealed unsafe partial class FontLibrary : IDisposable
{
    private static readonly int[] Steps = [12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 80, 96, 128];

    private readonly Font?[] _loaded = new Font?[Steps.Length];
    // Atlases being made for the steps not yet loaded; null once a step's is handed over.
    private readonly Task<Atlas>?[] _making = new Task<Atlas>?[Steps.Length];
    private Task<string?>? _found;
    private byte[]? _data;
    private Timer? _dropping;
    // Ringed atlases by step, ring width in atlas pixels (1 to MaxRing) and pattern (diagonals only or all eight).
    private const int MaxRing = 4;
    // The interface's outline: copies at three quarters of the text's alpha.
    private const float RingCopyAlpha = 0.75f;
    private readonly Texture2D?[,,] _rings = new Texture2D?[Steps.Length, MaxRing + 1, 2];
    private long _frames;
    private bool _mayRing;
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

    /// <summary>
    /// Starts making the atlases as soon as <paramref name="found"/> names the font file, on worker threads:
    /// drawing the glyphs needs nothing of the window, and the first screen asks for many steps at once.
    /// </summary>
    public void Prepare(Task<string?> found) => _found = found.ContinueWith(t => StartMaking(t.Result), TaskScheduler.Default);

    private string? StartMaking(string? path)
    {
        if (path is null || !SystemFontLocator.IsLoadable(path) || !File.Exists(path))
        {
            return null;
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        _data = data;
        foreach (int step in MakingOrder)
        {
            _making[step] = Task.Run(() => Atlas.Make(data, Steps[step], _codepoints));
        }
        _dropping = new Timer(static library => ((FontLibrary)library!).DropUnused(), this, KeptFor, Timeout.InfiniteTimeSpan);
        return path;
    }

    // The steps of the sizes loaded at once (20, 28 and 44 pixels, at the usual scale) first, then the rest smallest first.
    private static readonly int[] MakingOrder = [4, 6, 10, 0, 1, 2, 3, 5, 7, 8, 9, 11, 12, 13, 14, 15];

    /// <summary>Once the window is open: the font that <see cref="Prepare"/> found, or the built-in one.</summary>
    public void Load(float dpiScale)
    {
        _path = _found?.GetAwaiter().GetResult();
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
        if (_path is null)
        {
            fixed (byte* p = _utf8.Encode(text))
            {
                Rl.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), color);
            }
            return;
        }
        DrawGlyphs(font, font.Texture, text, position, size, Math.Min(1, font.GlyphPadding), color);
    }

    /// <summary>The gap in pixels between lines of text, for measuring and drawing alike.</summary>
    public int LineSpacing
    {
        set
        {
            Rl.SetTextLineSpacing(value);
            _lineSpacing = value;
        }
    }

    // raylib's own starting gap, until the interface sets one.
    private int _lineSpacing = 2;

    /// <summary>
    /// Lays out <paramref name="text"/> as raylib does, each glyph from <paramref name="atlas"/> (the font's
    /// or its ringed copy), but with only <paramref name="margin"/> atlas pixels round the glyph rather than
    /// the atlas's whole padding: the rest is clear, and the software renderer would blend every pixel of
    /// it for nothing. Each quad is the padded one cut down, so the pixels it still covers come out the same.
    /// </summary>
    private void DrawGlyphs(Font font, Texture2D atlas, ReadOnlySpan<char> text, Vector2 position, float size, int margin, Raylib_cs.Color tint)
    {
        float scale = size / font.BaseSize;
        float spacing = Spacing(size);
        float x = 0f, y = 0f;
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = System.Text.Rune.DecodeFromUtf16(text[i..], out System.Text.Rune rune, out int used) == System.Buffers.OperationStatus.Done ? rune.Value : '?';
            i += Math.Max(1, used);
            if (codepoint == '\n')
            {
                y += size + _lineSpacing;
                x = 0f;
                continue;
            }
            int index = GlyphIndex(font, codepoint);
            Rectangle rec = font.Recs[index];
            GlyphInfo glyph = font.Glyphs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                var source = new Rectangle(rec.X - margin, rec.Y - margin, rec.Width + 2f * margin, rec.Height + 2f * margin);
                var dest = new Rectangle(position.X + x + glyph.OffsetX * scale - margin * scale, position.Y + y + glyph.OffsetY * scale - margin * scale,
                    (rec.Width + 2f * margin) * scale, (rec.Height + 2f * margin) * scale);
                Rl.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0f, tint);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
    }

    /// <summary>The font was loaded with the code points from 32 in order; anything else asks raylib (which falls back to '?').</summary>
    private int GlyphIndex(Font font, int codepoint)
    {
        int index = codepoint - _codepoints[0];
        return index >= 0 && index < font.GlyphCount && font.Glyphs[index].Value == codepoint ? index : Rl.GetGlyphIndex(font, codepoint);
    }

    /// <summary>
    /// Draws the outline of <paramref name="text"/> as copies of it in <paramref name="color"/> (at most
    /// three quarters opaque) shifted by
    /// <paramref name="offset"/> pixels along the diagonals (and, with <paramref name="allEight"/>, the axes)
    /// would look, in one pass. False when the outline is too wide for the atlas's padding, or there is no
    /// atlas: the caller then draws the copies.
    /// </summary>
    public bool DrawOutline(ReadOnlySpan<char> text, Vector2 position, float size, float offset, bool allEight, Raylib_cs.Color color)
    {
        if (_path is null)
        {
            return false;
        }
        int step = StepFor(size);
        Font font = FontFor(size);
        int ring = (int)MathF.Round(offset * font.BaseSize / size);
        if (ring < 1 || ring > Math.Min(MaxRing, font.GlyphPadding))
        {
            return false;
        }
        int pattern = allEight ? 1 : 0;
        if (_rings[step, ring, pattern] is not { } texture)
        {
            if (!_mayRing)
            {
                return false;
            }
            _mayRing = false;
            texture = Ringed(font.Texture, ring, allEight);
            _rings[step, ring, pattern] = texture;
        }
        // The ring already holds the stacking of copies of alpha RingCopyAlpha; a fainter copy fades it whole.
        var tint = new Raylib_cs.Color(color.R, color.G, color.B, (byte)Math.Clamp(MathF.Round(color.A / RingCopyAlpha), 0f, 255f));
        // The ring reaches its width past the glyph, and the filter one atlas pixel further.
        DrawGlyphs(font, texture, text, position, size, Math.Min(ring + 1, font.GlyphPadding), tint);
        return true;
    }

    /// <summary>
    /// The atlas with each pixel's alpha made what the shifted copies of the glyphs, each of alpha
    /// <see cref="RingCopyAlpha"/>, stack up to there, in white, to be tinted by the caller.
    /// </summary>
    // Runs once per atlas, during the first frames: compiled optimised at once rather than run slowly first.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static Texture2D Ringed(Texture2D atlas, int ring, bool allEight)
    {
        Image source = Rl.LoadImageFromTexture(atlas);
        Raylib_cs.Color* pixels = Rl.LoadImageColors(source);
        int w = source.Width, h = source.Height;
        // The alpha plane with a margin of the ring's width all round, so the shifted reads need no bounds tests.
        int pw = w + ring * 2, ph = h + ring * 2;
        byte* alpha = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(pw * ph));
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                alpha[(y + ring) * pw + x + ring] = pixels[y * w + x].A;
            }
        }
        Span<float> clearOf = stackalloc float[256];
        for (int a = 0; a < 256; a++)
        {
            clearOf[a] = 1f - RingCopyAlpha * a / 255f;
        }
        Span<int> shifts = stackalloc int[8];
        int count = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx != 0 || dy != 0) && (allEight || (dx != 0 && dy != 0)))
                {
                    shifts[count++] = -dy * ring * pw - dx * ring;
                }
            }
        }
        Image ringed = Rl.GenImageColor(w, h, Raylib_cs.Color.Blank);
        var into = (Raylib_cs.Color*)ringed.Data;
        for (int y = 0; y < h; y++)
        {
            byte* row = alpha + (y + ring) * pw + ring;
            for (int x = 0; x < w; x++)
            {
                byte* at = row + x;
                float clear = 1f;
                for (int k = 0; k < count; k++)
                {
                    clear *= clearOf[at[shifts[k]]];
                }
                if (clear < 1f)
                {
                    into[y * w + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round((1f - clear) * 255f));
                }
            }
        }
        Texture2D texture = Rl.LoadTextureFromImage(ringed);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        System.Runtime.InteropServices.NativeMemory.Free(alpha);
        Rl.UnloadImageColors(pixels);
        Rl.UnloadImage(source);
        Rl.UnloadImage(ringed);
        return texture;
    }

    /// <summary>
    /// Starts a frame of the interface. Ringed atlases are made one a frame, from the second frame on, so
    /// that the first frame comes up at once and none carries the making of several; until its ring is
    /// ready, an outline is drawn as copies.
    /// </summary>
    public void BeginFrame()
    {
        _mayRing = _frames > 0;
        _frames++;
    }

    /// <summary>How long the atlases made ahead wait for a screen to ask for them: they serve the first
    /// screens, and a step first used after that is made on the spot.</summary>
    private static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(3);

    /// <summary>On a timer's thread: lets go of the atlases no screen took. Whichever of this and
    /// <see cref="FontFor"/> takes a step's task first owns its atlas.</summary>
    private void DropUnused()
    {
        for (int i = 0; i < _making.Length; i++)
        {
            if (_making[i] is { IsCompleted: true } && Interlocked.Exchange(ref _making[i], null) is { } making)
            {
                making.GetAwaiter().GetResult().Free();
            }
        }
        // They were made on worker threads, whose C heaps keep freed memory until asked to give it back.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
            {
                // Not the GNU C library: its heap is its own business.
            }
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private float Spacing(float size) => _path is null ? size / 10f : 0f;

    private int StepFor(float size)
    {
        float pixels = size * DpiScale;
        int step = 0;
        while (step < Steps.Length - 1 && Steps[step] < pixels)
        {
            step++;
        }
        return step;
    }

    private Font FontFor(float size)
    {
        if (_path is null)
        {
            return Rl.GetFontDefault();
        }
        int step = StepFor(size);
        if (_loaded[step] is { } font)
        {
            return font;
        }
        Atlas made = Interlocked.Exchange(ref _making[step], null) is { } making
            ? making.GetAwaiter().GetResult()
            : Atlas.Make(_data!, Steps[step], _codepoints);
        if (!made.Made)
        {
            _path = null;
            return Rl.GetFontDefault();
        }
        Font loaded = made.Upload(Steps[step]);
        if (loaded.Texture.Id == 0)
        {
            Rl.UnloadFont(loaded);
            _path = null;
            return Rl.GetFontDefault();
        }
        Rl.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        _loaded[step] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        _dropping?.Dispose();
        for (int i = 0; i < _making.Length; i++)
        {
            Interlocked.Exchange(ref _making[i], null)?.GetAwaiter().GetResult().Free();
        }
        foreach (Texture2D? ring in _rings)
        {
            if (ring is { } texture)
            {
                Rl.UnloadTexture(texture);
            }
        }
        Array.Clear(_rings);
        for (int i = 0; i < _loaded.Length; i++)
        {
            if (_loaded[i] is { } font)
            {
                Rl.UnloadFont(font);
                _loaded[i] = null;
            }
        }
    }

    /// <summary>
    /// One step's glyphs drawn into their atlas, as raylib's font loader makes them from a TrueType file, up
    /// to the texture: that part needs the window's thread and is <see cref="Upload"/>. A value, so that a
    /// step first made on the spot, during play, puts nothing on the managed heap.
    /// </summary>
    private readonly struct Atlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int count)
    {
        // raylib's padding round each glyph of a TrueType font.
        private const int Padding = 4;

        /// <summary>False when the font file could not be read as a font.</summary>
        public bool Made => glyphs != null;

        public static Atlas Make(byte[] data, int size, int[] codepoints)
        {
            fixed (byte* file = data)
            fixed (int* cps = codepoints)
            {
                GlyphInfo* glyphs = Rl.LoadFontData(file, data.Length, size, cps, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    return default;
                }
                Rectangle* recs;
                Image image = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
                // The glyphs' own pictures are cut from the atlas when it is used (an atlas no screen asks for
                // is let go): until then they hold nothing.
                for (int i = 0; i < codepoints.Length; i++)
                {
                    Rl.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = default;
                }
                return new Atlas(glyphs, recs, image, codepoints.Length);
            }
        }

        /// <summary>The font, its atlas now a texture; the font owns the glyphs from here on.</summary>
        public Font Upload(int size)
        {
            var font = new Font
            {
                BaseSize = size,
                GlyphCount = count,
                GlyphPadding = Padding,
                Texture = Rl.LoadTextureFromImage(image),
                Recs = recs,
                Glyphs = glyphs,
            };
            // Each glyph keeps its own picture cut from the atlas, with the atlas's alpha.
            for (int i = 0; i < count; i++)
            {
                glyphs[i].Image = Rl.ImageFromImage(image, recs[i]);
            }
            Rl.UnloadImage(image);
            return font;
        }

        /// <summary>Frees an atlas that was never uploaded.</summary>
        public void Free()
        {
            if (!Made)
            {
                return;
            }
            Rl.UnloadFontData(glyphs, count);
            Rl.MemFree(recs);
            Rl.UnloadImage(image);
        }
    }
}
