using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lifeline.Engine.Tests.Platform;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers each path with scripted raw bytes, so tests can send answers a
/// well-behaved server never would (short bodies, no answer at all).
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, byte[]?> _routes = new();
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly ConcurrentBag<TcpClient> _clients = new();

    public LocalHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptAsync();
    }

    public int Port { get; }

    /// <summary>Paths asked for so far, in order.</summary>
    public IReadOnlyList<string> Requested => _requested.ToArray();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Answers the path with exactly these bytes, then closes the connection.</summary>
    public void Answer(string path, byte[] raw) => _routes[path] = raw;

    /// <summary>Accepts the path's request and never answers.</summary>
    public void Hang(string path) => _routes[path] = null;

    /// <summary>A complete answer with a Content-Length that matches the body.</summary>
    public static byte[] Response(int status, string reason, byte[] body, string extraHeaders = "") =>
        Raw($"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{extraHeaders}\r\n", body);

    /// <summary>A redirect to the given location.</summary>
    public static byte[] Redirect(string location) => Response(302, "Found", [], $"Location: {location}\r\n");

    /// <summary>The head text followed by the body bytes, as sent on the wire.</summary>
    public static byte[] Raw(string head, byte[] body) => [.. Encoding.ASCII.GetBytes(head), .. body];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _clients) client.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _clients.Add(client);
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPathAsync(stream);
            _requested.Enqueue(path);
            if (!_routes.TryGetValue(path, out var raw)) raw = Response(404, "Not Found", []);
            if (raw == null)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            await stream.WriteAsync(raw, _stop.Token);
            await stream.FlushAsync(_stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception)
        {
            // The client gave up or the server is stopping; either way this connection is done.
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task<string> ReadRequestPathAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n") && head.Length < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }
}
