/*
 * Covers three independent pieces of presentation data: PNG decoding and the texture store,
 * particle effects, and frame statistics. The particle test steps a headless host through
 * simulated time, while the statistics tests call Record directly with made-up frame times and an
 * injected processor clock. Their inputs are chosen so that the expected figures can be worked out
 * by hand.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Presentation;
using Engine.Tests.Support;

namespace Engine.Tests.Presentation;

public sealed class PresentationDataTests
{
    /// <summary>A 2 x 1 RGBA PNG: one red and one half-transparent blue pixel.</summary>
    private static byte[] TinyPng() =>
        HostilePngs.Picture(2, 1, depth: 8, colourType: 6, z => z.Write([0, 255, 0, 0, 255, 0, 0, 255, 128]));

    [Fact]
    public void Png_bytes_decode_to_rgba_and_anything_else_is_refused()
    {
        TextureImage? image = PngDecoder.TryDecode("icon", TinyPng());
        Assert.NotNull(image);
        Assert.Equal((2, 1), (image.Width, image.Height));
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 128], image.Pixels);

        Assert.Null(PngDecoder.TryDecode("html", "<html>not found</html>"u8.ToArray()));
        // The signature takes 8 bytes and the header chunk 25, so 30 bytes end inside the header's
        // checksum and no picture data is left.
        byte[] cut = TinyPng()[..30];
        Assert.Null(PngDecoder.TryDecode("cut", cut));
        var store = new TextureStore();
        Assert.False(store.AddPng("bad", cut));
        Assert.True(store.AddPng("icon", TinyPng()));
        Assert.Equal(2, store.Find("icon")!.Width);
    }

    [Fact]
    public void Particles_stream_while_emitting_die_at_their_life_and_freeze_while_paused()
    {
        ParticleEffect fire = null!;
        using var t = TestHost.WithScene(s => fire = s.Create("Fire").AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Fire; p.Rate = 30f; }));
        t.Seconds(0.5);
        // 30 particles a second for half a second make about 15; the range leaves room for how the
        // frames fall.
        Assert.InRange(fire.Count, 13, 16);
        Vector3 first = fire.Particles[0].Position;
        Assert.True(first.Y > 0f, "fire rises");

        // With time stopped, both the count and the position must hold still; the count alone
        // would miss particles that still move.
        t.Host.Time.TimeScale = 0f;
        int count = fire.Count;
        t.Seconds(1);
        Assert.Equal(count, fire.Count);
        Assert.Equal(first, fire.Particles[0].Position);

        t.Host.Time.TimeScale = 1f;
        // Emission stops first, since new particles would otherwise keep the count above zero
        // however long the test waits.
        fire.Emitting = false;
        t.Seconds(2);
        Assert.Equal(0, fire.Count);

        // The capacity wins over the burst: 25 are asked for and 10 exist.
        fire.Capacity = 10;
        fire.Burst(25);
        Assert.Equal(10, fire.Count);
    }

    [Fact]
    public void Frame_statistics_leave_out_the_warm_up_and_report_median_and_p99()
    {
        // A processor clock that runs 4 ms for every frame recorded.
        FrameStatistics? stats = null;
        // The clock reads the very object being built, so the variable is declared first; reading
        // the clock inside the constructor would meet null.
        stats = new FrameStatistics(() => TimeSpan.FromMilliseconds(4 * stats!.Frames));
        for (int i = 0; i < FrameStatistics.WarmUpFrames; i++)
        {
            // Far larger than the measured values, so a single warm-up frame that leaked in would
            // shift the figures below.
            stats.Record(500f, 1_000_000, 1);
        }
        for (int i = 1; i <= 100; i++)
        {
            // Frame times 1 to 100 ms give a median of 50, a 99th percentile of 99 and a mean of
            // 5050 / 100 = 50.5. One allocation of 300 bytes over 100 frames gives 3.0 per frame.
            stats.Record(i, i == 100 ? 300 : 0, 7);
        }
        Assert.Equal(50f, stats.Percentile(0.5f));
        Assert.Equal(99f, stats.Percentile(0.99f));
        Assert.Equal(3.0, stats.AllocatedBytesPerFrame);
        // The frame count includes the warm-up, 60 + 100, while the other figures leave it out.
        // The median rate is 1000 / 50 = 20.
        Assert.Equal("stats frames=160 fps_median=20.0 frame_ms_p50=50.00 frame_ms_p99=99.00 alloc_bytes_per_frame=3.0 draw_calls=7 wall_ms_per_frame=50.50 cpu_ms_per_frame=4.00", stats.Summary());
    }

    [Fact]
    public void Frame_statistics_leave_out_each_new_warm_up_and_never_need_more_room()
    {
        var stats = new FrameStatistics(() => TimeSpan.Zero);
        for (int i = 0; i < FrameStatistics.WarmUpFrames; i++)
        {
            stats.Record(500f, 1_000_000, 1);
        }
        // A long run: more frames than any first guess at a buffer, the slowest beyond the histogram.
        for (int i = 0; i < 20_000; i++)
        {
            // The last 10 of 20,000 frames are slow, only 0.05 percent, so the 99th percentile
            // stays at 4 and only the maximum shows 2500.
            stats.Record(i < 19_990 ? 4f : 2500f, 0, 3);
        }
        stats.BeginWarmUp();
        for (int i = 0; i < FrameStatistics.WarmUpFrames; i++)
        {
            stats.Record(900f, 5000, 3);
        }
        // Measured after the long run, when a list that grows with the frames would have had to be
        // enlarged.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stats.Record(4f, 0, 3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.0, stats.AllocatedBytesPerFrame);
        Assert.Equal(4f, stats.Percentile(0.99f));
        // The answer is 2500 and not the 900 of the second warm-up only in part because it is
        // larger; the zero bytes per frame above show that warm-up was left out.
        Assert.Equal(2500f, stats.Percentile(1f));
    }
}
