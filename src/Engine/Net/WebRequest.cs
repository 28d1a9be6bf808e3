using System.Text;

namespace Engine.Net;

/// <summary>
/// One download started by <see cref="WebRequests.Get"/>. It is filled in on the main thread, during the
/// frame in which its transfer ended, so components read it without locks.
/// </summary>
public sealed class WebRequest
{
    private byte[] _bytes = [];

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True from the frame in which the transfer ended, whether it worked or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the transfer failed (a refused connection, an error status, a time-out, a body over
    /// the cap); null when it worked.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, 0 when none was received (and for files).</summary>
    public int StatusCode { get; private set; }

    /// <summary>The received body; empty while running and after a failure.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The body read as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string Text => Encoding.UTF8.GetString(_bytes.AsSpan().StartsWith(Bom) ? _bytes.AsSpan(Bom.Length) : _bytes);

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    internal void Complete(int status, byte[]? body, string? error)
    {
        StatusCode = status;
        Error = error;
        _bytes = error is null && body is not null ? body : [];
        IsDone = true;
    }
}
