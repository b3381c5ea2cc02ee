using System.Globalization;
using System.Net;
using System.Text;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>
/// One GET download over http or https, run in the background with a timeout, a size cap and a few redirects.
/// Its results appear on the main thread, between frames, all at once; it never throws to the caller.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    private const int StartMaxBytes = 1024 * 1024;
    private const int StartMaxRedirects = 3;
    private const int FirstChunk = 16 * 1024;

    private static readonly object Gate = new();
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        // Redirects are followed by hand so that every hop's address is checked and counted.
        AllowAutoRedirect = false,
        UseCookies = false,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static TimeSpan _defaultTimeout = StartTimeout;
    private static int _defaultMaxBytes = StartMaxBytes;
    private static int _defaultMaxRedirects = StartMaxRedirects;
    // Cancelled by a process reset so that requests of an earlier test neither finish nor log into a later one.
    private static CancellationTokenSource _lifetime = new();

    private readonly bool _decodeText;
    private volatile bool _isDone;
    private string? _text;
    // Written only by the background task before it posts the completion, read only by that task.
    private int _receivedStatus;

    static WebRequest() => ProcessState.Register(() =>
    {
        lock (Gate)
        {
            _defaultTimeout = StartTimeout;
            _defaultMaxBytes = StartMaxBytes;
            _defaultMaxRedirects = StartMaxRedirects;
            // Not disposed: requests still running hold its token and must be able to see that it was cancelled.
            _lifetime.Cancel();
            _lifetime = new CancellationTokenSource();
        }
    });

    private WebRequest(string url, bool decodeText, TimeSpan timeout, int maxBytes, int maxRedirects)
    {
        Url = url;
        _decodeText = decodeText;
        Timeout = timeout;
        MaxBytes = maxBytes;
        MaxRedirects = maxRedirects;
    }

    /// <summary>Timeout of a new request when none is given, covering connection, redirects and body (10 s at start).</summary>
    public static TimeSpan DefaultTimeout
    {
        get { lock (Gate) return _defaultTimeout; }
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, TimeSpan.Zero);
            lock (Gate) _defaultTimeout = value;
        }
    }

    /// <summary>Largest body in bytes a new request accepts when none is given (1 MiB at start).</summary>
    public static int DefaultMaxBytes
    {
        get { lock (Gate) return _defaultMaxBytes; }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Array.MaxLength);
            lock (Gate) _defaultMaxBytes = value;
        }
    }

    /// <summary>Most redirects a new request follows when none is given (3 at start).</summary>
    public static int DefaultMaxRedirects
    {
        get { lock (Gate) return _defaultMaxRedirects; }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            lock (Gate) _defaultMaxRedirects = value;
        }
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>The timeout this request runs with.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>The body size cap in bytes this request runs with.</summary>
    public int MaxBytes { get; }

    /// <summary>The number of redirects this request may follow.</summary>
    public int MaxRedirects { get; }

    /// <summary>True once the request has finished, successfully or not; changes only on the main thread between frames.</summary>
    public bool IsDone => _isDone;

    /// <summary>True when the request finished with a 2xx answer and a body within the cap.</summary>
    public bool Succeeded => _isDone && Error == null;

    /// <summary>Why the request failed, or null while running and on success.</summary>
    public string? Error { get; private set; }

    /// <summary>HTTP status of the last answer received, or 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body (empty until done and on failure).</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body decoded as UTF-8 without a leading byte-order mark ("" until done and on failure).</summary>
    public string Text => _isDone ? _text ??= Decode(Bytes) : "";

    /// <summary>Called once on the main thread when the request completes; set it before the next frame.</summary>
    public Action<WebRequest>? OnComplete { get; set; }

    /// <summary>Starts downloading a text.</summary>
    public static WebRequest GetText(string url, TimeSpan? timeout = null, int? maxBytes = null, int? maxRedirects = null) =>
        Start(url, decodeText: true, timeout, maxBytes, maxRedirects);

    /// <summary>Starts downloading raw bytes.</summary>
    public static WebRequest GetBytes(string url, TimeSpan? timeout = null, int? maxBytes = null, int? maxRedirects = null) =>
        Start(url, decodeText: false, timeout, maxBytes, maxRedirects);

    private static WebRequest Start(string? url, bool decodeText, TimeSpan? timeout, int? maxBytes, int? maxRedirects)
    {
        CancellationToken lifetime;
        WebRequest request;
        lock (Gate)
        {
            request = new WebRequest(url ?? "", decodeText, timeout ?? _defaultTimeout, maxBytes ?? _defaultMaxBytes,
                maxRedirects ?? _defaultMaxRedirects);
            lifetime = _lifetime.Token;
        }

        var refusal = CheckAddress(request.Url, out var address) ?? request.CheckSettings();
        if (refusal != null || address == null)
        {
            // Nothing to wait for: done at once, without a connection; the callback still comes at the next frame.
            request.Finish(0, [], refusal ?? "malformed address");
            MainThread.Post(request.RunCallback);
            return request;
        }

        _ = Task.Run(() => request.RunAsync(address, lifetime));
        return request;
    }

    private string? CheckSettings()
    {
        if (Timeout <= TimeSpan.Zero) return "invalid timeout (must be positive)";
        if (MaxBytes < 0 || MaxBytes >= Array.MaxLength) return "invalid size cap";
        if (MaxRedirects < 0) return "invalid redirect limit (must not be negative)";
        return null;
    }

    /// <summary>Null when the address is an absolute http or https address; otherwise why it is refused.</summary>
    private static string? CheckAddress(string url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return "no address given";
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return "malformed address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return $"scheme '{uri.Scheme}' refused (only http and https)";
        if (string.IsNullOrEmpty(uri.Host)) return "malformed address (no host)";
        return null;
    }

    private async Task RunAsync(Uri address, CancellationToken lifetime)
    {
        byte[] body = [];
        string? error;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        deadline.CancelAfter(Timeout);
        try
        {
            (body, error) = await DownloadAsync(address, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (lifetime.IsCancellationRequested)
        {
            return;
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            error = $"timed out after {Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s";
        }
        catch (HttpRequestException ex) when (ex.HttpRequestError is HttpRequestError.ConnectionError
                                                  or HttpRequestError.NameResolutionError)
        {
            error = $"connection failed ({ex.Message})";
        }
        catch (Exception ex)
        {
            error = $"transfer failed ({ex.Message})";
        }

        if (lifetime.IsCancellationRequested) return;
        var status = _receivedStatus;
        var text = _decodeText && error == null ? Decode(body) : null;
        MainThread.Post(() =>
        {
            if (lifetime.IsCancellationRequested) return;
            _text = text;
            Finish(status, error == null ? body : [], error);
            RunCallback();
        });
    }

    /// <summary>Follows redirects to the final answer; returns its body, or an empty body and the reason it failed.</summary>
    private async Task<(byte[] Body, string? Error)> DownloadAsync(Uri address, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            _receivedStatus = status;

            if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
            {
                if (hop >= MaxRedirects) return ([], $"too many redirects (more than {MaxRedirects})");
                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                var refusal = CheckAddress(next.OriginalString, out var checkedNext);
                if (refusal != null || checkedNext == null)
                    return ([], $"redirect to {next.OriginalString} refused: {refusal}");
                address = checkedNext;
                continue;
            }

            if (status < 200 || status > 299) return ([], $"HTTP {status} {response.ReasonPhrase}".TrimEnd());

            if (response.Content.Headers.ContentLength is long declared && declared > MaxBytes)
                return ([], SizeCapError());

            var body = await ReadCappedAsync(response.Content, token).ConfigureAwait(false);
            return body == null ? ([], SizeCapError()) : (body, null);
        }
    }

    /// <summary>Reads the body but never holds more than one byte past the cap; null when the cap is exceeded.</summary>
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        var limit = MaxBytes + 1;
        var declared = content.Headers.ContentLength;
        var buffer = new byte[(int)Math.Min(limit, declared is long d ? d + 1 : FirstChunk)];
        var total = 0;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length == limit) break;
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, limit));
            }
            var read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        if (total > MaxBytes) return null;
        Array.Resize(ref buffer, total);
        return buffer;
    }

    private string SizeCapError() => $"size cap exceeded (more than {MaxBytes} bytes)";

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (span.StartsWith(bom)) span = span[bom.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private void Finish(int status, byte[] body, string? error)
    {
        StatusCode = status;
        Bytes = body;
        Error = error;
        if (error != null)
        {
            _text = "";
            Log.Warning($"Web request {Url} failed: {error}");
        }
        _isDone = true;
    }

    private void RunCallback()
    {
        var callback = OnComplete;
        if (callback == null) return;
        try { callback(this); }
        catch (Exception ex) { Log.Error($"WebRequest.OnComplete for {Url}: {ex.GetType().Name}: {ex.Message}"); }
    }
}
