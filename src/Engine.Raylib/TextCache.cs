using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Interface texts that stand unchanged from one frame to the next, drawn once (outline and all) into a
/// picture of their own and then shown as one quad a frame: the software renderer otherwise sets up and
/// blends two quads per letter every frame. A text is kept from its second frame on, so one that changes
/// every frame is drawn as before and costs no picture. The picture holds colours already multiplied by
/// their coverage, so laying it over the screen mixes as the letters drawn one by one would.
/// </summary>
internal sealed class TextCache : IDisposable
{
    private const int Slots = 16;
    private const int LongestText = 256;

    /// <summary>
    /// Room round the text's measured box for the outline and the glyphs that reach past it: a font's
    /// descenders may hang a fifth of its size below the line.
    /// </summary>
    private static int MarginFor(float size) => 4 + (int)MathF.Ceiling(size * 0.3f);

    private readonly Entry[] _entries = new Entry[Slots];
    private long _frame;

    public TextCache()
    {
        for (int i = 0; i < Slots; i++)
        {
            _entries[i] = new Entry();
        }
    }

    private sealed class Entry
    {
        public readonly char[] Text = new char[LongestText];
        public int Length;
        public float Size;
        public Color Color;
        public bool Outline;
        public long LastFrame = -1;
        public bool Ready;
        public RenderTexture2D Picture;
        public int Width, Height, Margin;

        public bool Is(ReadOnlySpan<char> s, float size, Color color, bool outline) =>
            Length == s.Length && Size == size && Outline == outline
            && Color.R == color.R && Color.G == color.G && Color.B == color.B && Color.A == color.A
            && s.SequenceEqual(Text.AsSpan(0, Length));
    }

    public void BeginFrame() => _frame++;

    /// <summary>
    /// The slot of this text if it is worth a picture (seen last frame too), with <paramref name="ready"/>
    /// telling whether its picture is drawn; -1 if it is to be drawn letter by letter this frame.
    /// </summary>
    public int Find(ReadOnlySpan<char> s, float size, Color color, bool outline, out bool ready)
    {
        ready = false;
        if (s.Length > LongestText)
        {
            return -1;
        }
        Entry? oldest = null;
        for (int i = 0; i < Slots; i++)
        {
            Entry e = _entries[i];
            if (e.Is(s, size, color, outline))
            {
                e.LastFrame = _frame;
                ready = e.Ready;
                return i;
            }
            if (e.LastFrame < _frame && (oldest is null || e.LastFrame < oldest.LastFrame))
            {
                oldest = e;
            }
        }
        if (oldest is not null)
        {
            s.CopyTo(oldest.Text);
            oldest.Length = s.Length;
            oldest.Size = size;
            oldest.Color = color;
            oldest.Outline = outline;
            oldest.Ready = false;
            oldest.LastFrame = _frame;
        }
        return -1;
    }

    /// <summary>Starts drawing the text of <paramref name="slot"/>, <paramref name="measured"/> big, into its picture; where its top left goes.</summary>
    public Vector2 BeginPicture(int slot, Vector2 measured)
    {
        Entry e = _entries[slot];
        int margin = MarginFor(e.Size);
        int w = (int)MathF.Ceiling(measured.X) + margin * 2, h = (int)MathF.Ceiling(measured.Y) + margin * 2;
        if (e.Picture.Id == 0 || e.Picture.Texture.Width < w || e.Picture.Texture.Height < h)
        {
            if (e.Picture.Id != 0)
            {
                Rl.UnloadRenderTexture(e.Picture);
            }
            e.Picture = Rl.LoadRenderTexture(w, h);
        }
        e.Width = w;
        e.Height = h;
        e.Margin = margin;
        Rl.BeginTextureMode(e.Picture);
        Rl.ClearBackground(Raylib_cs.Color.Blank);
        // Colour mixed as on the screen; coverage summed as "this over that", so the picture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        return new Vector2(margin);
    }

    /// <param name="complete">False when part of it was drawn a makeshift way (an outline whose ringed atlas was not ready): drawn again next time.</param>
    public void EndPicture(int slot, bool complete)
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        _entries[slot].Ready = complete;
    }

    /// <summary>Lays the picture of <paramref name="slot"/> over the screen with the text's top left at <paramref name="at"/> (whole pixels).</summary>
    public void Show(int slot, Vector2 at)
    {
        Entry e = _entries[slot];
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A picture drawn into is stored bottom row first.
        var source = new Rectangle(0f, e.Picture.Texture.Height - e.Height, e.Width, -e.Height);
        Rl.DrawTexturePro(e.Picture.Texture, source, new Rectangle(at.X - e.Margin, at.Y - e.Margin, e.Width, e.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rl.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (Entry e in _entries)
        {
            if (e.Picture.Id != 0)
            {
                Rl.UnloadRenderTexture(e.Picture);
                e.Picture = default;
            }
        }
    }
}
