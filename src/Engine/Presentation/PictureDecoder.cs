using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Presentation;

/// <summary>
/// Decodes PNG pictures on worker threads and hands each result back on the main thread, in
/// <see cref="IFrameSystem.Frame"/> of the frame after the decode ended, so a picture from outside the game
/// never stalls a frame. Every decode is checked against its <see cref="PngLimit"/> first. The host makes it
/// (<see cref="GameHost.Pictures"/>) and runs it in <see cref="FrameSystemSlot.Pictures"/>.
/// </summary>
public sealed class PictureDecoder : IFrameSystem
{
    /// <summary>Longest a settling frame waits for decodes (pictures within the limit take milliseconds).</summary>
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<(PictureDecode Job, TextureImage? Image, string? Error)> _finished = new();
    private int _running;

    /// <summary>When set (headless runs, tests, whose clock outruns the wall clock), the frame waits for running
    /// decodes, so a decode started in a frame is done in that frame's <see cref="IFrameSystem.Frame"/>.</summary>
    public bool SettleEachFrame { get; set; }

    /// <summary>Starts decoding <paramref name="png"/> as picture <paramref name="name"/>.</summary>
    public PictureDecode Decode(string name, byte[] png, PngLimit limit)
    {
        var job = new PictureDecode(name);
        Interlocked.Increment(ref _running);
        _ = Task.Run(() =>
        {
            TextureImage? image = null;
            string? error;
            try
            {
                image = PngDecoder.TryDecode(name, png, limit, out string reason);
                error = image is null ? reason : null;
            }
            catch (Exception ex)
            {
                // Whatever a decoder throws becomes the job's error: a job is always handed back.
                error = ex.Message;
            }
            _finished.Enqueue((job, image, error));
            Interlocked.Decrement(ref _running);
        });
        return job;
    }

    void IFrameSystem.Frame(float frameLength)
    {
        if (SettleEachFrame)
        {
            var until = DateTime.UtcNow + SettleLimit;
            while (Volatile.Read(ref _running) > 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(1);
            }
        }
        while (_finished.TryDequeue(out var done))
        {
            done.Job.Complete(done.Image, done.Error);
        }
    }
}
