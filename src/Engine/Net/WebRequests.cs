using System.Collections.Concurrent;
using System.Net;
using Engine.Core;

namespace Engine.Net;

/// <summary>
/// Downloads over HTTP(S), run in the background on <see cref="HttpClient"/> and
/// handed back on the main thread (local files are read at once): a request becomes done in <see cref="IFrameSystem.Frame"/> of the frame
/// after its transfer ended, so timed sequences that wait for it resume in the frame after that. Every
/// transfer has a time-out and a cap on the bytes it reads; going over either fails the request. A host makes
/// its own (<see cref="GameHost.Downloads"/>), runs it in <see cref="FrameSystemSlot.Downloads"/> and disposes it.
/// </summary>
public sealed class WebRequests : IFrameSystem, IDisposable
{
    /// <summary>Time-out of a request unless one is given.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Bytes a request may read unless a cap is given: 2 MiB, far above a configuration or an icon.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    // Made at the first transfer: building the HTTP stack costs a start-up about a frame's time on its way to
    // the window, and a run that downloads nothing never needs it.
    private readonly Lazy<HttpClient> _http = new(MakeClient);
    private readonly ConcurrentQueue<(WebRequest Request, int Status, byte[]? Body, string? Error)> _finished = new();
    private readonly CancellationTokenSource _closing = new();
    private int _running;
    private TimeSpan _settled;
    private bool _disposed;

    private static HttpClient MakeClient() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = DefaultTimeout,
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// When set (headless runs, tests), the frame waits for every running transfer to end before handing
    /// requests back, so a request started in a frame is done in that frame's <see cref="IFrameSystem.Frame"/>.
    /// A headless clock advances a fixed step per frame, far faster than the wall clock a server answers
    /// by; without this a download could never finish within a scene. Each transfer's time-out bounds the wait.
    /// </summary>
    public bool SettleEachFrame { get; set; }

    /// <summary>How long settling may wait in all, over the whole run (null: no bound). Once it is spent, frames
    /// stop waiting and a slow transfer is handed back whenever it ends, so a slow server cannot hold a
    /// headless run for the sum of its time-outs.</summary>
    public TimeSpan? SettleBudget { get; set; }

    /// <summary>Transfers still under way or not yet handed back.</summary>
    public int Pending => Volatile.Read(ref _running) + _finished.Count;

    /// <summary>Starts a download of <paramref name="url"/> (http, https, file, or a plain file path). A
    /// local file is read at once, so its request is already done when this returns.</summary>
    public WebRequest Get(string url, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        var request = new WebRequest(url);
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? local) && local.IsFile)
        {
            ReadLocal(request, local.LocalPath, maxBytes);
            return request;
        }
        Interlocked.Increment(ref _running);
        _ = Task.Run(() => Transfer(request, timeout ?? DefaultTimeout, maxBytes));
        return request;
    }

    void IFrameSystem.Frame(float frameLength)
    {
        if (SettleEachFrame && Volatile.Read(ref _running) > 0)
        {
            TimeSpan limit = SettleBudget is { } budget ? budget - _settled : TimeSpan.FromMinutes(1);
            if (limit > TimeSpan.Zero)
            {
                long start = System.Diagnostics.Stopwatch.GetTimestamp();
                WaitIdle(limit);
                _settled += System.Diagnostics.Stopwatch.GetElapsedTime(start);
            }
        }
        while (_finished.TryDequeue(out var done))
        {
            done.Request.Complete(done.Status, done.Body, done.Error);
        }
    }

    /// <summary>Blocks the calling thread until every transfer has ended, or false once <paramref name="limit"/> has
    /// passed. The frame calls it on the main thread while <see cref="SettleEachFrame"/> is set; tools and tests call it too.</summary>
    public bool WaitIdle(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Volatile.Read(ref _running) > 0)
        {
            if (DateTime.UtcNow > until)
            {
                return false;
            }
            Thread.Sleep(5);
        }
        return true;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _closing.Cancel();
        if (_http.IsValueCreated)
        {
            _http.Value.Dispose();
        }
        _closing.Dispose();
    }

    private static void ReadLocal(WebRequest request, string path, long maxBytes)
    {
        // Capped and never opened when it is a folder, device or pipe, which could block or never end.
        byte[]? bytes = Persistence.CappedFile.TryRead(path, maxBytes, out string reason);
        request.Complete(0, bytes, bytes is null ? $"the file {path} {reason} (the cap is {maxBytes} bytes)" : null);
    }

    private async Task Transfer(WebRequest request, TimeSpan timeout, long maxBytes)
    {
        int status = 0;
        byte[]? body = null;
        string? error = null;
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
            limit.CancelAfter(timeout);
            try
            {
                (status, body, error) = await Fetch(request.Url, maxBytes, limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!_closing.IsCancellationRequested)
            {
                error = $"timed out after {timeout.TotalSeconds:0.#} s";
            }
        }
        catch (Exception ex)
        {
            // Whatever breaks a transfer (refused connection, reset, closing host) becomes the request's error:
            // a request is always handed back.
            error = ex.Message;
        }
        _finished.Enqueue((request, status, body, error));
        Interlocked.Decrement(ref _running);
    }

    private async Task<(int, byte[]?, string?)> Fetch(string url, long maxBytes, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return (0, null, $"'{url}' is not an address");
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return (0, null, $"the scheme of '{url}' is not downloadable");
        }
        using HttpResponseMessage response = await _http.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        int status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            return (status, null, $"HTTP/1.1 {status} {response.ReasonPhrase}");
        }
        if (response.Content.Headers.ContentLength is { } announced && announced > maxBytes)
        {
            return (status, null, $"the response of {announced} bytes is over the cap of {maxBytes} bytes");
        }
        await using Stream stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await ReadCapped(stream, maxBytes, status, token).ConfigureAwait(false);
    }

    private static async Task<(int, byte[]?, string?)> ReadCapped(Stream stream, long maxBytes, int status, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0)
            {
                return (status, buffer.ToArray(), null);
            }
            if (buffer.Length + read > maxBytes)
            {
                return (status, null, $"the response is over the cap of {maxBytes} bytes");
            }
            buffer.Write(chunk, 0, read);
        }
    }
}
