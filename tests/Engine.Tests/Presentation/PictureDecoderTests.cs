/*
 * Queues one picture within the external limit and one far beyond it, then checks that both
 * outcomes appear only once a frame has run.
 */
using Engine.Core;
using Engine.Presentation;
using Engine.Tests.Support;

namespace Engine.Tests.Presentation;

public sealed class PictureDecoderTests
{
    [Fact]
    public void Decodes_are_handed_back_on_the_main_thread_in_a_frame_with_the_picture_or_the_reason()
    {
        using var t = new TestHost();
        PictureDecoder decoder = t.Host.Pictures;
        Assert.Same(decoder, t.Host.SystemIn(FrameSystemSlot.Pictures));
        // Set before the first Decode, because the checks below allow a single frame for both
        // results.
        decoder.SettleEachFrame = true;

        PictureDecode sound = decoder.Decode("sound", HostilePngs.Blank(40, 30), PngLimit.External);
        PictureDecode huge = decoder.Decode("huge", HostilePngs.Blank(16384, 16384), PngLimit.External);
        // The pause gives a decode time to finish, so a result handed over too early would show in
        // the next check.
        Thread.Sleep(50);
        Assert.False(sound.IsDone); // finished or not, nothing is handed back between frames
        t.Frames(1);

        Assert.True(sound.IsDone);
        Assert.Equal((40, 30, "sound"), (sound.Image?.Width, sound.Image?.Height, sound.Image?.Name));
        Assert.Null(sound.Error);
        Assert.True(huge.IsDone);
        Assert.Null(huge.Image);
        Assert.Contains("over the limit", huge.Error, StringComparison.Ordinal);
    }
}
