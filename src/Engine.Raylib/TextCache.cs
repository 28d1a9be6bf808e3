using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Interface texts that stand unchanged from one frame to the next, drawn once (outline and all) into a
/// slot of one shared picture and then shown as one quad a frame: the software renderer otherwise sets up
/// and blends two quads per letter every frame, and texts shown one after another from the one picture go
/// in one draw. A text is kept from its second frame on, so one that changes every frame is drawn as before
/// and costs no slot; so is one too big for a slot. The picture holds colours already multiplied by their
/// coverage, so laying it over the screen mixes as the letters drawn one by one would.
/// A text is drawn into a picture of one slot and copied into the shared one, which is never drawn into:
/// showing from a picture that is also drawn into makes the software renderer finish every pixel sent
/// before it while this thread waits, about two milliseconds of a level's frame.
/// </summary>
internal sealed class TextCache : IDisposable
{
    private const int Slots = 16;
    private const int LongestText = 256;

    // The shared picture: two columns of eight slots, each as wide as the longest line of a 1280-wide
    // screen and as tall as a title's line with its outline.
    private const int SlotWidth = 1024, SlotHeight = 192, Columns = 2;
    private Texture2D _picture;
    private RenderTexture2D _drawing;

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
        public int Width, Height;

        public bool Is(ReadOnlySpan<char> s, float size, Color color, bool outline) =>
            Length == s.Length && Size == size && Outline == outline
            && Color.R == color.R && Color.G == color.G && Color.B == color.B && Color.A == color.A
            && s.SequenceEqual(Text.AsSpan(0, Length));
    }

    public void BeginFrame() => _frame++;

    /// <summary>Whether a text of this measured size fits a slot with its margin.</summary>
    public static bool Fits(Vector2 measured, float size) =>
        measured.X + MarginFor(size) * 2 <= SlotWidth - 1 && measured.Y + MarginFor(size) * 2 <= SlotHeight - 1;

    private static unsafe Texture2D LoadPicture(int width, int height) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>A picture to draw into with colour only: letters need no depth buffer, which would double its memory.</summary>
    private static RenderTexture2D LoadDrawing(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        Texture2D texture = LoadPicture(width, height);
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    /// <summary>Where slot <paramref name="slot"/> starts in the shared picture, top left as drawn into.</summary>
    private static (int X, int Y) Origin(int slot) => (slot % Columns * SlotWidth, slot / Columns * SlotHeight);

    /// <summary>
    /// The slot of this text if it is worth a picture (seen last frame too), with <paramref name="ready"/>
    /// telling whether its picture is drawn; -1 if it is to be drawn letter by letter this frame.
    /// </summary>
    public int Find(ReadOnlySpan<char> s, float size, Color color, bool outline, out bool ready)
    {
        ready = false;
        if (s.Length > LongestText || !SystemGl.CanCopyToTexture)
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

    /// <summary>Starts drawing the text of <paramref name="slot"/>, <paramref name="measured"/> big, into its slot; where its top left goes.</summary>
    public Vector2 BeginPicture(int slot, Vector2 measured)
    {
        Entry e = _entries[slot];
        if (_picture.Id == 0)
        {
            _picture = LoadPicture(SlotWidth * Columns, SlotHeight * (Slots / Columns));
            _drawing = LoadDrawing(SlotWidth, SlotHeight);
        }
        int margin = MarginFor(e.Size);
        e.Width = (int)MathF.Ceiling(measured.X) + margin * 2;
        e.Height = (int)MathF.Ceiling(measured.Y) + margin * 2;
        Rl.BeginTextureMode(_drawing);
        Rl.ClearBackground(Raylib_cs.Color.Blank);
        // Colour mixed as on the screen; coverage summed as "this over that", so the picture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        return new Vector2(margin, margin);
    }

    /// <param name="complete">False when part of it was drawn a makeshift way (an outline whose ringed atlas was not ready): drawn again next time.</param>
    public void EndPicture(int slot, bool complete)
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        // Both pictures are stored bottom row first, so the slot's rows are counted from the bottom.
        (int x, int y) = Origin(slot);
        Rlgl.EnableFramebuffer(_drawing.Id);
        Rlgl.EnableTexture(_picture.Id);
        SystemGl.CopyToTexture(x, _picture.Height - y - SlotHeight, SlotWidth, SlotHeight);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        _entries[slot].Ready = complete;
    }

    /// <summary>The screen rectangle the text of <paramref name="slot"/> covers with its top left at <paramref name="at"/>.</summary>
    public Rectangle Covers(int slot, Vector2 at)
    {
        Entry e = _entries[slot];
        int margin = MarginFor(e.Size);
        return new Rectangle(at.X - margin, at.Y - margin, e.Width, e.Height);
    }

    /// <summary>
    /// Lays the text of <paramref name="slot"/> over the screen with its top left at <paramref name="at"/>
    /// (whole pixels). The caller sets the blending for premultiplied colour, once for a run of texts.
    /// </summary>
    public void Show(int slot, Vector2 at)
    {
        Entry e = _entries[slot];
        (int x, int y) = Origin(slot);
        // A picture drawn into is stored bottom row first.
        var source = new Rectangle(x, _picture.Height - y - e.Height, e.Width, -e.Height);
        Rl.DrawTexturePro(_picture, source, Covers(slot, at), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
        {
            Rl.UnloadTexture(_picture);
            Rl.UnloadRenderTexture(_drawing);
            _picture = default;
            _drawing = default;
        }
    }
}
