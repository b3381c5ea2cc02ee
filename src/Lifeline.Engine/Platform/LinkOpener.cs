using System.Diagnostics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>
/// Opens web and store links with the desktop's link handler, for allowed schemes only, passing the address as a
/// single argument and never through a shell.
/// </summary>
public static class LinkOpener
{
    private static readonly string[] AllowedSchemes = ["http", "https", "market"];
    private static readonly object Gate = new();
    private static readonly List<string> OpenedLinks = new();
    private static Action<ProcessStartInfo> _start = StartProcess;

    static LinkOpener() => ProcessState.Register(() =>
    {
        lock (Gate)
        {
            OpenedLinks.Clear();
            LaunchEnabled = false;
            _start = StartProcess;
        }
    });

    /// <summary>When false (the default, and in tests) accepted links are logged and recorded but nothing is launched.</summary>
    public static bool LaunchEnabled { get; set; }

    /// <summary>Every accepted link, oldest first.</summary>
    public static IReadOnlyList<string> Opened
    {
        get { lock (Gate) return OpenedLinks.ToArray(); }
    }

    /// <summary>Test seam: replaces the process start so tests can see what would be launched.</summary>
    internal static Action<ProcessStartInfo> Starter
    {
        get { lock (Gate) return _start; }
        set { lock (Gate) _start = value ?? StartProcess; }
    }

    /// <summary>Opens an http, https or market link; false when the link is refused or the handler could not be started.</summary>
    public static bool Open(string url)
    {
        var refusal = Check(url);
        if (refusal != null)
        {
            Log.Warning($"Link refused ({refusal}): {url}");
            return false;
        }

        Log.Info($"Open link: {url}");
        lock (Gate) OpenedLinks.Add(url);
        if (!LaunchEnabled) return true;

        try
        {
            Starter(HandlerFor(url));
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Link could not be opened: {url}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The start of the platform's link handler with the address as its only argument.</summary>
    internal static ProcessStartInfo HandlerFor(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>Null when the link may be opened; otherwise why not.</summary>
    private static string? Check(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "no address";
        // A well-formed address never holds raw spaces or control characters; they would only confuse the handler.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return "malformed address";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "malformed address";
        if (!AllowedSchemes.Contains(uri.Scheme)) return $"scheme '{uri.Scheme}' not allowed";
        if (string.IsNullOrEmpty(uri.Host)) return "malformed address";
        // Uri is lenient with forms such as "http:host"; the handler gets the text as written, so it must be the plain form.
        if (!url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase)) return "malformed address";
        return null;
    }

    private static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
