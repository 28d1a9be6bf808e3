using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Stormjaw.DevServer;

/// <summary>
/// A small HTTP server on 127.0.0.1 for development and tests: it serves the remote configuration document
/// at "/config.xml" and the icon pictures of the five promoted games under "/icons/" (main picture) and
/// "/icons/moreadicons/" (".1.png" and ".2.png"). Tests may replace or add answers with <see cref="Map"/>.
/// </summary>
public sealed class DevServer : IDisposable
{
    public const int DefaultPort = 8765;

    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    private Task? _loop;

    public DevServer(int port)
    {
        Port = port;
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        Map("/config.xml", 200, Encoding.UTF8.GetBytes(RemoteDocument.Build(BaseUrl)), "application/xml");
        foreach (PromotedGame game in PromotedGame.All)
        {
            Map($"/icons/{game.PackageName}.png", 200, IconPainter.Paint(game, 0), "image/png");
            Map($"/icons/moreadicons/{game.PackageName}.1.png", 200, IconPainter.Paint(game, 1), "image/png");
            Map($"/icons/moreadicons/{game.PackageName}.2.png", 200, IconPainter.Paint(game, 2), "image/png");
        }
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:PORT/", with the trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>The icon server's base URL of this server.</summary>
    public string IconBaseUrl => BaseUrl + "icons/";

    /// <summary>Serves <paramref name="body"/> with <paramref name="status"/> at <paramref name="path"/>, after
    /// <paramref name="delay"/> (to let a client time out).</summary>
    public void Map(string path, int status, byte[] body, string contentType = "application/octet-stream", TimeSpan delay = default) =>
        _answers[path] = new Answer(status, body, contentType, delay);

    public void Map(string path, string text, int status = 200) => Map(path, status, Encoding.UTF8.GetBytes(text), "application/xml");

    public void Unmap(string path) => _answers.TryRemove(path, out _);

    /// <summary>How many requests reached <paramref name="path"/>.</summary>
    public int Hits(string path) => _hits.TryGetValue(path, out int n) ? n : 0;

    public void Start()
    {
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public void Dispose()
    {
        if (_listener.IsListening)
        {
            _listener.Stop();
        }
        _listener.Close();
        try
        {
            _loop?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Respond(context));
        }
    }

    private async Task Respond(HttpListenerContext context)
    {
        string path = context.Request.Url?.AbsolutePath ?? "/";
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        HttpListenerResponse response = context.Response;
        try
        {
            if (!_answers.TryGetValue(path, out Answer? answer))
            {
                answer = new Answer(404, Encoding.UTF8.GetBytes("not found"), "text/plain", TimeSpan.Zero);
            }
            if (answer.Delay > TimeSpan.Zero)
            {
                await Task.Delay(answer.Delay).ConfigureAwait(false);
            }
            response.StatusCode = answer.Status;
            response.ContentType = answer.ContentType;
            response.ContentLength64 = answer.Body.Length;
            await response.OutputStream.WriteAsync(answer.Body).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    private sealed record Answer(int Status, byte[] Body, string ContentType, TimeSpan Delay);
}
