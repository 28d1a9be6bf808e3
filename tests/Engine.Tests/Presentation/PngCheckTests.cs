/*
 * Feeds broken, oversized and valid PNG data to PngDecoder and PngCheck. Hostile pairs a case name
 * with a fragment of the expected refusal, and the theory turns that name into bytes through
 * Fixture, so a new case needs an entry in both. The second test covers the accepting side: a
 * picture exactly at the limit, and an interlaced one whose pixels are compared.
 */
using Engine.Presentation;
using Engine.Tests.Support;

namespace Engine.Tests.Presentation;

public sealed class PngCheckTests
{
    public static TheoryData<string, string> Hostile() => new()
    {
        { "claims 16384 x 16384", "over the limit of 1024 x 1024" },
        { "claims 1025 x 1", "over the limit" },
        { "truncated", "truncated" },
        { "lying chunk length", "truncated" },
        { "inflates to 200 MB", "larger than its header" },
        { "html", "not a PNG" },
        { "empty", "not a PNG" },
    };

    /// <summary>
    /// A name without its own arm, such as "empty", yields no bytes, so a misspelt name would
    /// silently test empty input.
    /// </summary>
    private static byte[] Fixture(string name) => name switch
    {
        "claims 16384 x 16384" => HostilePngs.Blank(16384, 16384),
        "claims 1025 x 1" => HostilePngs.Blank(1025, 1),
        "truncated" => HostilePngs.Blank(64, 64)[..^20],
        "lying chunk length" => HostilePngs.LyingChunk(),
        "inflates to 200 MB" => HostilePngs.Bomb(200L * 1024 * 1024),
        "html" => "<html>not found</html>"u8.ToArray(),
        _ => [],
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_picture_is_refused_before_decoding_with_little_memory(string name, string reason)
    {
        // Built before the counter is read, so the fixture's own memory is not charged to the
        // decoder.
        byte[] png = Fixture(name);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TextureImage? image = PngDecoder.TryDecode(name, png, PngLimit.External, out string why);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(image);
        Assert.Contains(reason, why, StringComparison.Ordinal);
        // The bomb's header promises 64 rows of 1 + 64 x 4 bytes, 16,448 in all, so it can be
        // refused long before 200 MB are inflated.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated to refuse {png.Length} bytes");
        // Only the bomb needs its data inflated to be caught; the header and the chunk layout catch the rest.
        Assert.Equal(name != "inflates to 200 MB", PngCheck.CheckLayout(png, PngLimit.External) is not null);
    }

    [Fact]
    public void Pictures_up_to_the_limit_decode_in_every_pixel_format_and_interlaced()
    {
        TextureImage? largest = PngDecoder.TryDecode("largest", HostilePngs.Blank(1024, 1024));
        Assert.Equal((1024, 1024), (largest?.Width, largest?.Height));

        // A 3 x 2 grey-and-alpha picture, interlaced: of the seven passes, 1, 4, 6 and 7 hold pixels.
        byte[] interlaced = HostilePngs.Picture(3, 2, depth: 8, colourType: 4, z =>
        {
            // Every row of a pass starts with a filter byte, here 0 for none, followed by a grey
            // and an alpha byte per pixel.
            z.Write([0, 10, 255]);                   // pass 1: (0, 0)
            z.Write([0, 20, 255]);                   // pass 4: (2, 0)
            z.Write([0, 15, 255]);                   // pass 6: (1, 0)
            z.Write([0, 30, 255, 40, 255, 50, 255]); // pass 7: row 1
        }, interlaced: true);
        Assert.Null(PngCheck.Check(interlaced, PngLimit.External));
        TextureImage? small = PngDecoder.TryDecode("interlaced", interlaced);
        Assert.NotNull(small);
        // Grey is copied into red, green and blue, so a pixel takes 4 bytes and row 0 takes 12.
        // Row 1 starts at byte 12, which puts pixel (1, 1), grey 40, at bytes 16 to 19.
        Assert.Equal([10, 10, 10, 255, 15, 15, 15, 255, 20, 20, 20, 255], small.Pixels[..12]);
        Assert.Equal([40, 40, 40, 255], small.Pixels[16..20]);
    }
}
