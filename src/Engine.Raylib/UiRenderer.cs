using System.Numerics;
using Engine.Core;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Engine.Presentation.Color;
using RlColor = Raylib_cs.Color;
using Transform = Engine.Scenes.Transform;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface over the world: every live canvas in sort order, each element's image, slider and
/// text, children over parents, scroll views clipped to their rectangle; then the immediate-mode commands.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly Color OutlineColor = new(0f, 0f, 0f, 0.75f);
    private static readonly Color FocusColor = Color.FromHex(0xFFFFFF).WithAlpha(0.9f);

    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly List<UiCanvas> _canvases = [];
    private GameHost _host = null!;
    private float _scale;

    public UiRenderer(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public int DrawCalls { get; private set; }

    /// <summary>Draws the interface; false if some of it was drawn a makeshift way this once (an outline
    /// whose ringed atlas was not ready), to be drawn properly in a later frame.</summary>
    public bool Draw(GameHost host)
    {
        _host = host;
        DrawCalls = 0;
        _makeshift = false;
        _fonts.BeginFrame();
        _cache.BeginFrame();
        WalkCanvases(host);
        DrawCommands(host.Interface);
        ShowWaiting();
        Textured(default);
        return !_makeshift;
    }

    /// <summary>
    /// Walks the interface without drawing it, writing down all it would be drawn from; true when that is
    /// what it was drawn from when it was last written down.
    /// </summary>
    public bool Unchanged(GameHost host)
    {
        _host = host;
        DrawCalls = 0;
        _print.Begin();
        _print.Add(new Vector2(host.ScreenWidth, host.ScreenHeight));
        _printing = true;
        WalkCanvases(host);
        _printing = false;
        IReadOnlyList<InterfaceCommand> commands = host.Interface.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            InterfaceCommand c = commands[i];
            _print.Add((c.Rect, c.Color, c.FontSize, c.Filled ? 1 : 0));
            _print.Add(c.Text.AsSpan());
            _print.Add(c.Text?.Length ?? -1);
        }
        return _print.SameAsLast();
    }

    /// <summary>Every live canvas in sort order, drawn or written down as <see cref="_printing"/> says.</summary>
    private void WalkCanvases(GameHost host)
    {
        float w = host.ScreenWidth, h = host.ScreenHeight;
        _scale = UiCanvas.ScaleFor(w, h);
        host.ActiveScene.Components.CollectLive(_canvases);
        UiCanvas.SortByOrder(_canvases);
        foreach (UiCanvas canvas in _canvases)
        {
            Walk(canvas.Owner, canvas.Area(w, h));
        }
    }

    // Written as whole numbers and floats only: a tuple's padding would hold whatever the stack held. A
    // screen writes about 100 bytes an element (a paused level, 93 elements, 9.4 KB): room for six times that.
    private readonly FramePrint _print = new(64 * 1024);
    private bool _printing;
    private bool _makeshift;

    private readonly FlatShader _flat = new();
    private readonly TextCache _cache = new();
    private bool _flatOn;
    private int _clipping;

    // Kept texts not yet shown: they go together, in one draw from the cache's shared picture, as late as
    // the shapes drawn after them allow. A shape never covers a text it was drawn after.
    private readonly (int Slot, Vector2 At, Rectangle Covers)[] _waiting = new (int, Vector2, Rectangle)[32];
    private int _waitingCount;

    public void Load() => _flat.Load();

    /// <summary>Shapes of plain colour draw with the flat shader; raylib sends what came before at the switch.</summary>
    private void Flat(Rectangle covers)
    {
        Before(covers);
        if (!_flatOn)
        {
            Rl.BeginShaderMode(_flat.Shader);
            _flatOn = true;
        }
    }

    /// <summary>Text and pictures go back to raylib's own shader.</summary>
    private void Textured(Rectangle covers)
    {
        Before(covers);
        if (_flatOn)
        {
            Rl.EndShaderMode();
            _flatOn = false;
        }
    }

    /// <summary>Shows the waiting texts first if the next shape, over <paramref name="covers"/>, would overlap one of them.</summary>
    private void Before(Rectangle covers)
    {
        for (int i = 0; i < _waitingCount; i++)
        {
            Rectangle r = _waiting[i].Covers;
            if (r.X < covers.X + covers.Width && covers.X < r.X + r.Width && r.Y < covers.Y + covers.Height && covers.Y < r.Y + r.Height)
            {
                ShowWaiting();
                return;
            }
        }
    }

    private void ShowWaiting()
    {
        if (_waitingCount == 0)
        {
            return;
        }
        int count = _waitingCount;
        _waitingCount = 0;
        Textured(default);
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < count; i++)
        {
            _cache.Show(_waiting[i].Slot, _waiting[i].At);
        }
        Rl.EndBlendMode();
    }

    public void Dispose()
    {
        _flat.Dispose();
        _cache.Dispose();
    }

    private void Walk(SceneObject obj, ScreenRect parent)
    {
        ScreenRect rect = obj.GetComponent<UiRect>() is { } r ? r.ResolveIn(parent, _scale) : parent;
        bool clip = obj.GetComponent<UiScrollView>() is { IsLive: true };
        if (_printing)
        {
            Print(obj, rect, clip);
        }
        else
        {
            DrawElement(obj, rect, clip);
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.ActiveSelf)
            {
                Walk(children[i].Owner, rect);
            }
        }
        if (clip && _printing)
        {
            _print.Add(-1);
        }
        else if (clip)
        {
            Rl.EndScissorMode();
            _clipping--;
        }
    }

    private void DrawElement(SceneObject obj, ScreenRect rect, bool clip)
    {
        UiButton? button = obj.GetComponent<UiButton>();
        if (obj.GetComponent<UiImage>() is { IsLive: true } image)
        {
            DrawImage(image, rect, button is { IsLive: true } ? button.State : UiButtonState.Normal);
        }
        if (obj.GetComponent<UiSlider>() is { IsLive: true } slider)
        {
            DrawSlider(slider, rect);
        }
        if (obj.GetComponent<UiText>() is { IsLive: true } text && text.Text.Length > 0)
        {
            DrawText(text, rect);
        }
        Component? focused = _host.Ui.Focused;
        if (focused is not null && focused.Owner == obj)
        {
            Flat(Rect(rect, 3f * _scale));
            Rl.DrawRectangleLinesEx(Rect(rect, 3f * _scale), MathF.Max(2f, 3f * _scale), FocusColor.ToRl());
        }
        if (clip)
        {
            // Texts waiting outside the clip are shown before it starts.
            ShowWaiting();
            Rl.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
            _clipping++;
        }
    }

    /// <summary>Writes down what <see cref="DrawElement"/> draws the element from.</summary>
    private void Print(SceneObject obj, ScreenRect rect, bool clip)
    {
        _print.Add((rect, clip ? 1 : 0, _host.Ui.Focused is { } focused && focused.Owner == obj ? 1 : 0));
        if (obj.GetComponent<UiImage>() is { IsLive: true } image)
        {
            UiButtonState state = obj.GetComponent<UiButton>() is { IsLive: true } button ? button.State : UiButtonState.Normal;
            TextureImage? picture = _host.Textures.Find(image.Sprite);
            _print.Add((1, image.Color, state, image.Fill, image.FillAmount, image.RingWidth, image.Roundness));
            _print.Add((image.BorderColor, image.BorderWidth, picture is null ? 0u : _textures.Get(picture).Id, picture?.Version ?? 0));
        }
        if (obj.GetComponent<UiSlider>() is { IsLive: true } slider)
        {
            _print.Add((2, slider.NormalizedValue, slider.Interactable ? 1 : 0, slider.TrackColor, slider.FillColor, slider.ShowHandle ? 1 : 0, slider.HandleColor));
        }
        if (obj.GetComponent<UiText>() is { IsLive: true } text && text.Text.Length > 0)
        {
            _print.Add((3, text.FontSize, text.Color, text.Alignment, text.Outline ? 1 : 0, text.Text.Length));
            _print.Add(text.Text.AsSpan());
        }
    }

    private static Color Tint(Color c, UiButtonState state) => state switch
    {
        UiButtonState.Hover => new Color(MathF.Min(1f, c.R * 1.15f + 0.05f), MathF.Min(1f, c.G * 1.15f + 0.05f), MathF.Min(1f, c.B * 1.15f + 0.05f), c.A),
        UiButtonState.Pressed => new Color(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A),
        UiButtonState.Disabled => new Color(0.5f + (c.R - 0.5f) * 0.3f, 0.5f + (c.G - 0.5f) * 0.3f, 0.5f + (c.B - 0.5f) * 0.3f, c.A * 0.6f),
        _ => c,
    };

    private void DrawImage(UiImage image, ScreenRect rect, UiButtonState state)
    {
        Color color = Tint(image.Color, state);
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        RlColor tint = color.ToRl();
        float fill = image.Fill == FillMethod.None ? 1f : image.FillAmount;
        if (image.Fill == FillMethod.Radial)
        {
            if (fill > 0f)
            {
                float outer = MathF.Min(rect.Width, rect.Height) / 2f;
                float inner = image.RingWidth is > 0f and < 1f ? outer * (1f - image.RingWidth) : 0f;
                Flat(Rect(rect, 0f));
                Rl.DrawRing(rect.Center, inner, outer, -90f, -90f + 360f * fill, 64, tint);
                DrawCalls++;
            }
            return;
        }
        ScreenRect shown = image.Fill switch
        {
            FillMethod.Horizontal => rect with { Width = rect.Width * fill },
            FillMethod.Vertical => new ScreenRect(rect.X, rect.Bottom - rect.Height * fill, rect.Width, rect.Height * fill),
            _ => rect,
        };
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            return;
        }
        if (_host.Textures.Find(image.Sprite) is { } picture)
        {
            Texture2D texture = _textures.Get(picture);
            Textured(Rect(shown, 0f));
            float u = image.Fill == FillMethod.Horizontal ? fill : 1f;
            float v = image.Fill == FillMethod.Vertical ? fill : 1f;
            var source = new Rectangle(0f, texture.Height * (1f - v), texture.Width * u, texture.Height * v);
            Rl.DrawTexturePro(texture, source, Rect(shown, 0f), Vector2.Zero, 0f, tint);
        }
        else if (image.Roundness > 0f)
        {
            Flat(Rect(shown, 0f));
            Rl.DrawRectangleRounded(Rect(shown, 0f), Math.Clamp(image.Roundness * 2f, 0f, 1f), 8, tint);
        }
        else
        {
            Flat(Rect(shown, 0f));
            Rl.DrawRectangleRec(Rect(shown, 0f), tint);
        }
        DrawCalls++;
        if (image.BorderColor.A > 0f && image.BorderWidth > 0f)
        {
            float width = MathF.Max(1f, image.BorderWidth * _scale);
            RlColor border = image.BorderColor.WithAlpha(image.BorderColor.A * color.A).ToRl();
            Flat(Rect(shown, width));
            if (image.Roundness > 0f)
            {
                Rl.DrawRectangleRoundedLinesEx(Rect(shown, -width / 2f), Math.Clamp(image.Roundness * 2f, 0f, 1f), 8, width, border);
            }
            else
            {
                Rl.DrawRectangleLinesEx(Rect(shown, 0f), width, border);
            }
            DrawCalls++;
        }
    }

    private void DrawSlider(UiSlider slider, ScreenRect rect)
    {
        float k = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        float alpha = slider.Interactable ? 1f : 0.6f;
        Rectangle track = Rect(rect, 0f);
        Flat(Rect(rect, rect.Height * 0.8f));
        Rl.DrawRectangleRounded(track, 1f, 8, slider.TrackColor.WithAlpha(slider.TrackColor.A * alpha).ToRl());
        if (k > 0f)
        {
            Rl.DrawRectangleRounded(track with { Width = track.Width * k }, 1f, 8, slider.FillColor.WithAlpha(slider.FillColor.A * alpha).ToRl());
        }
        if (slider.ShowHandle)
        {
            Rl.DrawCircleV(new Vector2(rect.X + rect.Width * k, rect.Center.Y), rect.Height * 0.8f, slider.HandleColor.ToRl());
        }
        DrawCalls += 3;
    }

    private void DrawText(UiText text, ScreenRect rect)
    {
        float size = MathF.Max(6f, text.FontSize * _scale);
        DrawString(text.Text, rect, size, text.Color, text.Alignment, text.Outline);
    }

    /// <summary>The size in pixels of <paramref name="s"/> at <paramref name="size"/>, as it is drawn.</summary>
    public Vector2 Measure(ReadOnlySpan<char> s, float size)
    {
        if (s.Contains('\n'))
        {
            _fonts.LineSpacing = (int)MathF.Round(size * 0.3f);
        }
        return _fonts.Measure(s, size);
    }

    private void DrawString(ReadOnlySpan<char> s, ScreenRect rect, float size, Color color, TextAlignment alignment, bool outline)
    {
        bool multiline = s.Contains('\n');
        Vector2 measured = Measure(s, size);
        float x = alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.Right - measured.X,
            _ => rect.X + (rect.Width - measured.X) / 2f,
        };
        // Several lines read from the top of their rectangle; one line sits in its middle.
        float y = multiline ? rect.Y : rect.Y + (rect.Height - measured.Y) / 2f;
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        DrawCalls++;
        // Inside a clipped view, or scaled for a high-density screen, the letters are drawn as they come.
        bool ready = false;
        int slot = _clipping == 0 && _fonts.DpiScale == 1f && TextCache.Fits(measured, size)
            ? _cache.Find(s, size, color.ToRl(), outline, out ready) : -1;
        if (slot < 0)
        {
            // Where the letters, their outline and their descenders may reach.
            float reach = size * 0.4f + 4f;
            Textured(new Rectangle(at.X - reach, at.Y - reach, measured.X + reach * 2f, measured.Y + reach * 2f));
            DrawLetters(s, at, size, color, outline);
            return;
        }
        if (!ready)
        {
            Textured(default);
            Vector2 inPicture = _cache.BeginPicture(slot, measured);
            _cache.EndPicture(slot, DrawLetters(s, inPicture, size, color, outline));
        }
        if (_waitingCount == _waiting.Length)
        {
            ShowWaiting();
        }
        _waiting[_waitingCount++] = (slot, at, _cache.Covers(slot, at));
    }

    /// <summary>The outline, then the letters; false if the outline had to be drawn as copies.</summary>
    private bool DrawLetters(ReadOnlySpan<char> s, Vector2 at, float size, Color color, bool outline)
    {
        bool ringed = true;
        if (outline)
        {
            float o = MathF.Max(1f, MathF.Round(size / 18f));
            RlColor dark = OutlineColor.WithAlpha(OutlineColor.A * color.A).ToRl();
            // Four diagonal copies read as an outline at small sizes, at half the cost of eight; big titles
            // need all eight or their outline turns into a shadow. Drawn in one pass from a ringed atlas
            // where the ring fits the glyphs' padding, as copies otherwise.
            bool allEight = size >= 36f;
            ringed = _fonts.DrawOutline(s, at, size, o, allEight, dark);
            if (!ringed)
            {
                int step = allEight ? 1 : 2;
                for (int dx = -1; dx <= 1; dx += step)
                {
                    for (int dy = -1; dy <= 1; dy += step)
                    {
                        if (dx != 0 || dy != 0)
                        {
                            _fonts.Draw(s, at + new Vector2(dx * o, dy * o), size, dark);
                        }
                    }
                }
            }
        }
        _fonts.Draw(s, at, size, color.ToRl());
        _makeshift |= !ringed;
        return ringed;
    }

    private void DrawCommands(InterfacePass pass)
    {
        IReadOnlyList<InterfaceCommand> commands = pass.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            InterfaceCommand c = commands[i];
            if (c.Filled)
            {
                Flat(Rect(c.Rect, 0f));
                Rl.DrawRectangleRec(Rect(c.Rect, 0f), c.Color.ToRl());
                DrawCalls++;
            }
            if (c.Text is { Length: > 0 } label)
            {
                DrawString(label, c.Rect, MathF.Max(6f, c.FontSize), c.Color, TextAlignment.Left, outline: true);
            }
        }
    }

    private static Rectangle Rect(ScreenRect r, float grow) => new(r.X - grow, r.Y - grow, r.Width + grow * 2f, r.Height + grow * 2f);
}
