using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lifeline.Game.Tests.Ads;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the reader tests. It writes raw answers, so it can also
/// misbehave on purpose: cut bodies short, never answer, or send more than a document may hold.
/// </summary>
internal sealed class LocalDocumentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public LocalDocumentServer()
    {
        _listener.Start();
        _accepting = Task.Run(AcceptLoop);
    }

    /// <summary>Paths asked for, in the order the requests arrived.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>An address on this machine where nothing listens: connecting is refused.</summary>
    public static string RefusedUrl(string path)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }

    public void Ok(string path, string body, bool byteOrderMark = false) =>
        Raw(path, 200, "OK", [.. byteOrderMark ? Encoding.UTF8.Preamble.ToArray() : [], .. Encoding.UTF8.GetBytes(body)]);

    public void Status(string path, int code, string reason) => Raw(path, code, reason, Encoding.UTF8.GetBytes(reason));

    public void Redirect(string path, string location) =>
        _routes[path] = (s, ct) => Write(s, $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", [], ct);

    /// <summary>Announces the whole body but sends only the first part of it, then closes.</summary>
    public void Truncated(string path, string body, int sent) =>
        _routes[path] = (s, ct) =>
        {
            var bytes = Encoding.UTF8.GetBytes(body);
            return Write(s, $"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n", bytes[..sent], ct);
        };

    /// <summary>Accepts the request and never answers (until the server is disposed).</summary>
    public void Silent(string path) => _routes[path] = (_, ct) => Task.Delay(Timeout.Infinite, ct);

    public void Raw(string path, int code, string reason, byte[] body) =>
        _routes[path] = (s, ct) => Write(s, $"HTTP/1.1 {code} {reason}\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", body, ct);

    private static async Task Write(NetworkStream stream, string head, byte[] body, CancellationToken ct)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), ct);
        await stream.WriteAsync(body, ct);
        await stream.FlushAsync(ct);
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream, _stop.Token);
                Requests.Enqueue(path);
                if (_routes.TryGetValue(path, out var route)) await route(stream, _stop.Token);
                else await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", [], _stop.Token);
            }
            catch (Exception)
            {
                // A client that went away, or the server stopping: nothing to report.
            }
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream, CancellationToken ct)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        while (!EndsHead(received))
        {
            var n = await stream.ReadAsync(buffer, ct);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var requestLine = Encoding.ASCII.GetString(received.ToArray()).Split("\r\n")[0];
        var parts = requestLine.Split(' ');
        return parts.Length > 1 ? parts[1] : "";
    }

    private static bool EndsHead(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _accepting.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
