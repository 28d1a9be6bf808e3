using Raylib_cs;

namespace Engine.Raylib.Tests;

/// <summary>Which interface texts earn a cached picture, checked without a window (no picture is drawn).</summary>
public sealed class TextCacheTests
{
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The slot the text gets on the frame after it was first seen, or -1.</summary>
    private static int SecondFrame(TextCache cache, string text, float size, Color color, bool outline)
    {
        cache.BeginFrame();
        return cache.Find(text, size, color, outline, out _);
    }

    [Fact]
    public void A_text_gets_a_slot_from_its_second_frame_and_keeps_it_while_unchanged()
    {
        using var cache = new TextCache();
        cache.BeginFrame();
        Assert.Equal(-1, cache.Find("HEALTH", 20f, White, true, out _));
        int slot = SecondFrame(cache, "HEALTH", 20f, White, true);
        Assert.True(slot >= 0);
        Assert.Equal(slot, SecondFrame(cache, "HEALTH", 20f, White, true));
    }

    [Theory]
    [InlineData(850f, 24f, 20f, true)]    // a help line across most of the screen
    [InlineData(1010f, 24f, 20f, false)]  // wider than a slot once its margin is added
    [InlineData(300f, 96f, 96f, true)]    // a title
    [InlineData(300f, 128f, 128f, false)] // a title too tall for a slot with its outline's margin
    [InlineData(400f, 150f, 20f, true)]   // a few lines of small text
    public void A_text_is_kept_only_if_it_fits_a_slot_with_its_margin(float width, float height, float size, bool fits) =>
        Assert.Equal(fits, TextCache.Fits(new System.Numerics.Vector2(width, height), size));

    public static TheoryData<string, float, byte, bool> Changes => new()
    {
        { "HEALTH!", 20f, 255, true },
        { "HEALTH", 21f, 255, true },
        { "HEALTH", 20f, 128, true },
        { "HEALTH", 20f, 255, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Another_text_size_colour_or_outline_is_not_the_cached_picture(string text, float size, byte alpha, bool outline)
    {
        using var cache = new TextCache();
        cache.BeginFrame();
        cache.Find("HEALTH", 20f, White, true, out _);
        Assert.Equal(-1, SecondFrame(cache, text, size, White with { A = alpha }, outline));
    }

    [Fact]
    public void A_text_that_changes_every_frame_never_gets_a_slot_and_pushes_out_only_the_least_recent()
    {
        using var cache = new TextCache();
        cache.BeginFrame();
        cache.Find("kept", 20f, White, false, out _);
        cache.BeginFrame();
        int kept = cache.Find("kept", 20f, White, false, out _);
        for (int frame = 0; frame < 40; frame++)
        {
            Assert.Equal(kept, cache.Find("kept", 20f, White, false, out _));
            Assert.Equal(-1, cache.Find("clock " + frame, 20f, White, false, out _));
            cache.BeginFrame();
        }
    }

    [Fact]
    public void A_text_longer_than_a_slot_holds_is_never_cached()
    {
        using var cache = new TextCache();
        string longText = new('x', 300);
        cache.BeginFrame();
        cache.Find(longText, 20f, White, false, out _);
        Assert.Equal(-1, SecondFrame(cache, longText, 20f, White, false));
    }
}
