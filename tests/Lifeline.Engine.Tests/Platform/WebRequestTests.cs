/*
 * Checks HTTP downloads against a scripted local server, covering success, failure reasons,
 * redirects, refused addresses and defaults. A transfer runs in the background and queues its
 * result for the main thread, so a request changes visibly only when MainThread.Drain runs. Tests
 * therefore play the main thread themselves, draining in a loop until the request is done. Each
 * test has its own server and a reset of the process-wide log, queue and defaults.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

[Collection("Platform")]
public sealed class WebRequestTests : IDisposable
{
    private const string Greeting = "héllo wörld";
    /// <summary>
    /// The bytes 240 to 255 in this order are not valid UTF-8, so a detour through text would alter
    /// them and be noticed.
    /// </summary>
    private static readonly byte[] Sixteen = Enumerable.Range(240, 16).Select(b => (byte)b).ToArray();
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.3);

    private readonly LocalHttpServer _server = new();

    public WebRequestTests()
    {
        ProcessState.ResetAll();
        // The first three bytes are the UTF-8 byte order mark, which the text result must drop.
        byte[] greeting = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Greeting)];
        var big = new byte[64];
        _server.Answer("/text", LocalHttpServer.Response(200, "OK", greeting, "Content-Type: text/plain\r\n"));
        _server.Answer("/bytes", LocalHttpServer.Response(200, "OK", Sixteen));
        _server.Answer("/missing", LocalHttpServer.Response(404, "Not Found", Encoding.ASCII.GetBytes("no such page")));
        _server.Answer("/broken", LocalHttpServer.Response(500, "Internal Server Error", []));
        _server.Answer("/big", LocalHttpServer.Response(200, "OK", big));
        // Without a Content-Length the body ends when the connection closes, so the size cap can
        // only be noticed while reading.
        _server.Answer("/big-undeclared", LocalHttpServer.Raw("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n", big));
        // Promises 14 bytes and sends 10. Both numbers are below the cap of 16 used later, so the
        // failure comes from the short body and not from the cap.
        _server.Answer("/truncated", LocalHttpServer.Raw("HTTP/1.1 200 OK\r\nContent-Length: 14\r\n\r\n", new byte[10]));
        _server.Hang("/silent");
        _server.Answer("/moved", LocalHttpServer.Redirect("/text"));
        _server.Answer("/loop", LocalHttpServer.Redirect("/loop"));
        _server.Answer("/to-ftp", LocalHttpServer.Redirect("ftp://127.0.0.1/file"));
    }

    public void Dispose()
    {
        // State is reset before the server closes its connections.
        ProcessState.ResetAll();
        _server.Dispose();
    }

    private static IReadOnlyList<LogEntry> Problems => Log.AtLeast(LogLevel.Warning);

    /// <summary>Runs frames (main-thread drains) until the request is done, giving up after a few seconds.</summary>
    private static void RunFramesUntilDone(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        // The time limit makes a request that never completes fail the assertion below instead of
        // hanging the test run.
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            MainThread.Drain();
            // Pauses only while still waiting, which gives the background transfer time to
            // progress.
            if (!request.IsDone) Thread.Sleep(2);
        }
        Assert.True(request.IsDone, $"{request.Url} did not complete");
    }

    [Fact]
    public void A_text_download_succeeds_with_the_byte_order_mark_stripped()
    {
        var request = WebRequest.GetText(_server.Url("/text"));
        RunFramesUntilDone(request);

        Assert.True(request.Succeeded);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(Greeting, request.Text);
        // Bytes keeps the body as sent: 3 bytes of mark plus 13 for the text, whose 11 characters
        // include two that take two bytes each. Only Text has the mark removed.
        Assert.Equal(3 + Encoding.UTF8.GetByteCount(Greeting), request.Bytes.Length);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_byte_download_of_exactly_the_cap_succeeds_with_the_bytes_as_sent()
    {
        // The body is 16 bytes and so is the cap, which shows that the limit is inclusive.
        var request = WebRequest.GetBytes(_server.Url("/bytes"), maxBytes: Sixteen.Length);
        RunFramesUntilDone(request);

        Assert.True(request.Succeeded);
        Assert.Equal(Sixteen, request.Bytes);
    }

    [Fact]
    public void Completion_becomes_visible_only_when_the_main_thread_runs_its_queue()
    {
        var calls = new List<int>();
        var request = WebRequest.GetText(_server.Url("/text"));
        request.OnComplete = r => calls.Add(Environment.CurrentManagedThreadId);

        // Waits without draining, so the finished transfer stays in the queue and the request can
        // be inspected before delivery.
        var clock = Stopwatch.StartNew();
        while (MainThread.Pending == 0 && clock.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(2);
        Assert.Equal(1, MainThread.Pending);
        // The result is already queued, yet the request must still look untouched, so that
        // main-thread code never sees it change halfway through a frame.
        Assert.False(request.IsDone);
        Assert.Equal("", request.Text);
        Assert.Empty(request.Bytes);
        Assert.Equal(0, request.StatusCode);

        MainThread.Drain();

        Assert.True(request.IsDone);
        Assert.Equal(Greeting, request.Text);
        // A single entry with this thread's id shows the callback ran once, inside Drain and not
        // on a background thread.
        Assert.Equal([Environment.CurrentManagedThreadId], calls);
    }

    /// <summary>
    /// The status is the last one received: 200 when the head arrived before the body failed, 302
    /// when a redirect was not followed, and 0 when no answer came.
    /// </summary>
    [Theory]
    [InlineData("/missing", 404, "HTTP 404")]
    [InlineData("/broken", 500, "HTTP 500")]
    [InlineData("/big", 200, "size cap exceeded")]
    [InlineData("/big-undeclared", 200, "size cap exceeded")]
    [InlineData("/truncated", 200, "transfer failed")]
    [InlineData("/silent", 0, "timed out after 0.3 s")]
    [InlineData("/loop", 302, "too many redirects")]
    [InlineData("/to-ftp", 302, "redirect to ftp://127.0.0.1/file refused")]
    public void A_failed_download_reports_its_status_and_reason_and_logs_one_line(string path, int status, string reason)
    {
        var request = WebRequest.GetText(_server.Url(path), timeout: Short, maxBytes: 16, maxRedirects: 3);
        RunFramesUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Equal(status, request.StatusCode);
        Assert.Contains(reason, request.Error);
        // Partial or error bodies are not exposed: even the 12-byte 404 page, which fits the cap,
        // is dropped.
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
        var line = Assert.Single(Problems);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(request.Url, line.Text);
        Assert.Contains(reason, line.Text);
    }

    [Fact]
    public void A_closed_port_fails_as_a_connection_failure_without_a_status()
    {
        // Binding to port 0 lets the system choose a free port. Stopping the listener then leaves
        // a number that nothing is expected to be listening on.
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var closedPort = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var request = WebRequest.GetBytes($"http://127.0.0.1:{closedPort}/", timeout: TimeSpan.FromSeconds(2));
        RunFramesUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("connection failed", request.Error);
        Assert.Single(Problems);
    }

    [Fact]
    public void Redirects_are_followed_to_the_final_answer_and_counted_against_the_limit()
    {
        var moved = WebRequest.GetText(_server.Url("/moved"));
        RunFramesUntilDone(moved);
        Assert.True(moved.Succeeded);
        Assert.Equal(Greeting, moved.Text);
        // Checked before the later requests, because the server's list keeps growing during the
        // test.
        Assert.Equal(["/moved", "/text"], _server.Requested);

        // With a limit of 0 the first redirect is already one too many.
        var noRedirects = WebRequest.GetText(_server.Url("/moved"), maxRedirects: 0);
        RunFramesUntilDone(noRedirects);
        Assert.Contains("too many redirects", noRedirects.Error);

        var loop = WebRequest.GetText(_server.Url("/loop"), maxRedirects: 3);
        RunFramesUntilDone(loop);
        // The first request plus three followed redirects makes four; the fourth redirect answer
        // is refused without another request.
        Assert.Equal(4, _server.Requested.Count(p => p == "/loop"));
    }

    /// <summary>
    /// `localhost:{port}/text` has no `//`, so the part before the colon is taken as the scheme and
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1:{port}/file", "scheme 'ftp' refused")]
    [InlineData("file:///etc/hostname", "scheme 'file' refused")]
    [InlineData("localhost:{port}/text", "scheme 'localhost' refused")]
    [InlineData("not an address", "malformed address")]
    [InlineData("", "no address given")]
    public void Other_schemes_and_malformed_addresses_are_refused_at_once_without_a_connection(string url, string reason)
    {
        var called = 0;
        var request = WebRequest.GetText(url.Replace("{port}", _server.Port.ToString()));
        // The request is already done when the callback is attached. The callback must still run,
        // once, at the next drain, so callers need no special path for immediate refusals.
        request.OnComplete = _ => called++;

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains(reason, request.Error);
        Assert.Single(Problems);

        MainThread.Drain();
        Assert.Equal(1, called);
        Assert.Empty(_server.Requested);
    }

    [Fact]
    public void New_requests_take_the_static_defaults_and_a_reset_restores_them()
    {
        Assert.Equal((TimeSpan.FromSeconds(10), 1024 * 1024, 3),
            (WebRequest.DefaultTimeout, WebRequest.DefaultMaxBytes, WebRequest.DefaultMaxRedirects));

        WebRequest.DefaultTimeout = Short;
        WebRequest.DefaultMaxBytes = 8;
        WebRequest.DefaultMaxRedirects = 1;
        var request = WebRequest.GetBytes(_server.Url("/bytes"));
        // The request copies the defaults when created. Its 16-byte body then exceeds the cap of
        // 8.
        Assert.Equal((Short, 8, 1), (request.Timeout, request.MaxBytes, request.MaxRedirects));
        RunFramesUntilDone(request);
        Assert.Contains("size cap exceeded", request.Error);

        ProcessState.ResetAll();
        Assert.Equal(TimeSpan.FromSeconds(10), WebRequest.DefaultTimeout);
        Assert.Equal(1024 * 1024, WebRequest.DefaultMaxBytes);
        Assert.Equal(3, WebRequest.DefaultMaxRedirects);
    }
}
