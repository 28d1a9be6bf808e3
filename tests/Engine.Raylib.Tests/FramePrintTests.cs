using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>When a frame counts as drawn from the same things as the one before it.</summary>
public sealed class FramePrintTests
{
    private static bool Frame(FramePrint print, Vector3 at, int count)
    {
        print.Begin();
        print.Add(at);
        print.Add(new ReadOnlySpan<float>(new float[count]));
        return print.SameAsLast();
    }

    [Fact]
    public void A_frame_is_set_beside_the_one_just_before_it_and_any_change_or_forgetting_breaks_the_run()
    {
        var print = new FramePrint(64);
        Vector3 a = new(1f, 2f, 3f), b = new(1f, 2f, 3.0001f);
        Assert.False(Frame(print, a, 4));
        Assert.True(Frame(print, a, 4));
        Assert.False(Frame(print, b, 4));
        // Set beside the frame before (b), not the last of the run before it (a).
        Assert.False(Frame(print, a, 4));
        Assert.False(Frame(print, a, 5));
        Assert.False(Frame(print, a, 4));
        Assert.True(Frame(print, a, 4));
        print.Forget();
        Assert.False(Frame(print, a, 4));
    }

    [Fact]
    public void A_record_grows_past_its_first_room_keeping_what_it_holds_and_allocates_nothing_once_reserved()
    {
        var print = new FramePrint(16);
        Assert.False(Frame(print, Vector3.One, 1000));
        Assert.True(Frame(print, Vector3.One, 1000));
        print.Reserve(8192);
        float[] longer = new float[2000];
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two frames: the record written and the one it is set beside take turns.
        for (int i = 0; i < 2; i++)
        {
            print.Begin();
            print.Add(new ReadOnlySpan<float>(longer));
            print.SameAsLast();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
