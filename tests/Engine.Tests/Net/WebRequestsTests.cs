using System.Net;
using Engine.Net;
using WebRequest = Engine.Net.WebRequest;
using Engine.Tests.Support;
using TestHosting;

namespace Engine.Tests.Net;

public sealed class WebRequestsTests : IDisposable
{
    private readonly HttpListener _listener;
    private readonly string _base;

    public WebRequestsTests()
    {
        // Another process may take the free port before the listener binds it: another port is tried then.
        for (int attempt = 0; ; attempt++)
        {
            _base = $"http://127.0.0.1:{LoopbackPort.Free()}/";
            _listener = new HttpListener();
            _listener.Prefixes.Add(_base);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Close();
            }
        }
        _ = Task.Run(Serve);
    }

    /// <summary>"/ok" 1000 bytes, "/chunked" 1000 bytes without a length, "/slow" after 3 s, anything else 404.</summary>
    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext c;
            try
            {
                c = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(async () =>
            {
                try
                {
                    string path = c.Request.Url!.AbsolutePath;
                    if (path == "/slow")
                    {
                        await Task.Delay(3000);
                    }
                    byte[] body = Enumerable.Range(0, 1000).Select(i => (byte)i).ToArray();
                    c.Response.StatusCode = path is "/ok" or "/chunked" or "/slow" ? 200 : 404;
                    if (path == "/chunked")
                    {
                        c.Response.SendChunked = true;
                    }
                    else
                    {
                        c.Response.ContentLength64 = body.Length;
                    }
                    await c.Response.OutputStream.WriteAsync(body);
                    c.Response.Close();
                }
                catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
                {
                }
            });
        }
    }

    public void Dispose() => _listener.Close();

    [Fact]
    public void A_download_is_handed_back_on_the_main_thread_within_a_frame()
    {
        using var t = new TestHost();
        WebRequests web = t.Host.Downloads;
        WebRequest request = web.Get(_base + "ok");
        Assert.True(web.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.False(request.IsDone); // finished in the background, not yet handed back
        t.Frames(1);
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(1000, request.Bytes.Length);
        Assert.Equal(999 % 256, request.Bytes[^1]);
    }

    [Theory]
    [InlineData("missing", 10_000, 5_000, "404")]
    [InlineData("ok", 100, 5_000, "cap")]
    [InlineData("chunked", 100, 5_000, "cap")]
    [InlineData("slow", 10_000, 200, "timed out")]
    public void Failures_end_the_request_with_an_error_and_no_body(string path, long maxBytes, int timeoutMs, string error)
    {
        using var t = new TestHost();
        WebRequests web = t.Host.Downloads;
        web.SettleEachFrame = true;
        WebRequest request = web.Get(_base + path, TimeSpan.FromMilliseconds(timeoutMs), maxBytes);
        t.Frames(1);
        Assert.True(request.IsDone);
        Assert.Contains(error, request.Error, StringComparison.Ordinal);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void Settling_stops_waiting_once_its_budget_is_spent_and_a_slow_answer_still_arrives_later()
    {
        using var t = new TestHost();
        WebRequests web = t.Host.Downloads;
        web.SettleEachFrame = true;
        web.SettleBudget = TimeSpan.FromMilliseconds(300);
        WebRequest slow = web.Get(_base + "slow", TimeSpan.FromSeconds(20));
        t.Frames(1);
        Assert.False(slow.IsDone); // the frame waited its 300 ms, not the 3 s the server takes
        WebRequest second = web.Get(_base + "slow", TimeSpan.FromSeconds(20));
        t.Frames(1);
        Assert.False(second.IsDone); // nothing of the budget is left
        Assert.True(web.WaitIdle(TimeSpan.FromSeconds(20)));
        t.Frames(1);
        Assert.True(slow.IsDone && second.IsDone);
        Assert.Null(slow.Error);
    }

    [Fact]
    public void A_refused_connection_is_an_error()
    {
        using var t = new TestHost();
        WebRequests web = t.Host.Downloads;
        web.SettleEachFrame = true;
        WebRequest request = web.Get($"http://127.0.0.1:{LoopbackPort.Free()}/x");
        t.Frames(1);
        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void Local_files_are_read_at_once_within_the_cap()
    {
        string file = Path.Combine(Path.GetTempPath(), "web-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "\uFEFFhello");
        using var web = new WebRequests();
        WebRequest read = web.Get(file);
        Assert.True(read.IsDone);
        Assert.Equal("hello", read.Text);
        Assert.Contains("cap", web.Get(file, maxBytes: 3).Error, StringComparison.Ordinal);
        Assert.NotNull(web.Get(file + ".missing").Error);
        File.Delete(file);
    }
}
