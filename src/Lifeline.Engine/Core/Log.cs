namespace Lifeline.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One captured log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}

/// <summary>The engine's log: thread-safe, captured in memory for tests, optionally echoed to the console.</summary>
public static class Log
{
    private const int Capacity = 20000;
    private static readonly object Gate = new();
    private static readonly List<LogEntry> Captured = new();

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>When true every line is also written to standard error.</summary>
    public static bool Echo { get; set; }

    static Log() => ProcessState.Register(() => { Clear(); Written = null; Echo = false; });

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text ?? "");
        lock (Gate)
        {
            if (Captured.Count >= Capacity) Captured.RemoveRange(0, Capacity / 2);
            Captured.Add(entry);
        }
        if (Echo) Console.Error.WriteLine(entry.ToString());
        Written?.Invoke(entry);
    }

    /// <summary>A snapshot of the captured lines, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (Gate) return Captured.ToArray(); }
    }

    /// <summary>The captured lines of at least the given level.</summary>
    public static IReadOnlyList<LogEntry> AtLeast(LogLevel level)
    {
        lock (Gate) return Captured.Where(e => e.Level >= level).ToArray();
    }

    /// <summary>Texts of all captured lines, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Captured.Select(e => e.Text).ToArray(); }
    }

    public static void Clear()
    {
        lock (Gate) Captured.Clear();
    }
}
