using System.Globalization;
using System.Text.Json;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>
/// The per-installation key and value store: whole numbers and texts kept apart by type, held in memory and saved
/// as one JSON object in <c>settings.json</c> of the data folder.
/// </summary>
/// <remarks>
/// Values change only in memory; <see cref="FlushIfChanged"/> (called by the host at the end of every frame) writes
/// them through a temporary file and an atomic rename, so the file on disk is always either the old or the new
/// whole store. A file that cannot be read as a whole is renamed aside and the game starts with all keys absent.
/// </remarks>
public static class SavedSettings
{
    /// <summary>Name of the store's file in its folder.</summary>
    internal const string FileName = "settings.json";

    private const string TempSuffix = ".tmp";
    private const string AsideMarker = ".corrupt-";

    // The ad services raise their events on worker threads, so game code may touch the store from there too.
    private static readonly object Gate = new();
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static string? _folder;
    private static bool _dirty;
    private static bool _writesHeld;
    private static bool _lastWriteFailed;

    /// <summary>Test seam: runs with the temporary file's path after it is written and before it replaces the store file.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    static SavedSettings() => ProcessState.Register(() =>
    {
        lock (Gate)
        {
            Values.Clear();
            _folder = null;
            _dirty = false;
            _writesHeld = false;
            _lastWriteFailed = false;
            BeforeReplace = null;
        }
    });

    /// <summary>Loads the store from the given folder, dropping whatever the store held in memory before.</summary>
    public static void Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        lock (Gate) Load(Path.GetFullPath(folder));
    }

    /// <summary>The whole number stored under the key, or 0 when it holds none.</summary>
    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>The whole number stored under the key, or the given default when it holds none.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
        }
    }

    /// <summary>Stores a whole number under the key (replacing a text stored there).</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            if (Values.TryGetValue(key, out var old) && old is int number && number == value) return;
            Values[key] = value;
            _dirty = true;
        }
    }

    /// <summary>The text stored under the key, or "" when it holds none.</summary>
    public static string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return Values.TryGetValue(key, out var value) && value is string text ? text : "";
        }
    }

    /// <summary>Stores a text under the key (replacing a whole number stored there).</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            EnsureLoaded();
            if (Values.TryGetValue(key, out var old) && old is string text && text == value) return;
            Values[key] = value;
            _dirty = true;
        }
    }

    /// <summary>Writes the store to its file if any value changed since the last successful write.</summary>
    public static void FlushIfChanged()
    {
        lock (Gate)
        {
            if (!_dirty || _folder == null || _writesHeld) return;
            if (Write(_folder)) _dirty = false;
        }
    }

    /// <summary>A copy of every stored key and value (int or string), for tests and diagnostics.</summary>
    internal static IReadOnlyDictionary<string, object> Snapshot()
    {
        lock (Gate)
        {
            EnsureLoaded();
            return new Dictionary<string, object>(Values, StringComparer.Ordinal);
        }
    }

    /// <summary>The folder the store is loaded from, or null before first use.</summary>
    internal static string? Folder
    {
        get { lock (Gate) return _folder; }
    }

    private static void EnsureLoaded()
    {
        if (_folder == null) Load(AppFolders.Persistent);
    }

    private static void Load(string folder)
    {
        Values.Clear();
        _folder = folder;
        _dirty = false;
        _writesHeld = false;
        _lastWriteFailed = false;

        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex)
        {
            SetAside(path, move: true, $"could not be read ({ex.Message})");
            return;
        }

        var skipped = new List<string>();
        try
        {
            ReadInto(bytes, skipped);
        }
        catch (Exception ex)
        {
            Values.Clear();
            SetAside(path, move: true, $"is not a valid settings file ({ex.Message})");
            return;
        }

        if (skipped.Count > 0)
        {
            // The next write drops the skipped entries, so keep a copy of the file as it was; the store file itself
            // stays in place so the good entries are never absent from disk.
            SetAside(path, move: false,
                $"has entries that are neither a whole number nor a text, skipped: {string.Join(", ", skipped)}");
            // Rewriting soon keeps the same bad entries from being copied aside again at every start.
            _dirty = !_writesHeld;
        }
    }

    private static void ReadInto(byte[] bytes, List<string> skipped)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(bom)) json = json[bom.Length..];

        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the top level is a {document.RootElement.ValueKind}, not an object");

        foreach (var entry in document.RootElement.EnumerateObject())
        {
            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.Number when entry.Value.TryGetInt32(out var number):
                    Values[entry.Name] = number;
                    break;
                case JsonValueKind.String:
                    Values[entry.Name] = entry.Value.GetString()!;
                    break;
                default:
                    skipped.Add(entry.Name);
                    break;
            }
        }
    }

    private static void SetAside(string path, bool move, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + AsideMarker + stamp;
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}{AsideMarker}{stamp}-{n}";

        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            var start = move ? "starting with no saved settings" : "other settings kept";
            Log.Warning($"Saved settings: {path} {reason}; kept it as {Path.GetFileName(aside)}, {start}.");
        }
        catch (Exception ex)
        {
            // Overwriting the file would destroy what could not be read, so nothing is saved this session.
            _writesHeld = true;
            Log.Error($"Saved settings: {path} {reason}, and it could not be kept aside ({ex.Message}); " +
                      "changes will not be saved this session.");
        }
    }

    private static bool Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var key in Values.Keys.Order(StringComparer.Ordinal))
                    {
                        if (Values[key] is int number) writer.WriteNumber(key, number);
                        else writer.WriteString(key, (string)Values[key]);
                    }
                    writer.WriteEndObject();
                }
                // The rename must not become visible before the bytes it points to are on disk.
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            if (_lastWriteFailed) Log.Info($"Saved settings: {path} written again.");
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception ex)
        {
            try { File.Delete(temp); }
            catch (Exception) { /* the failure below is the one worth reporting */ }

            // Retried every frame until it works; one line per run of failures keeps the log readable.
            if (!_lastWriteFailed)
                Log.Error($"Saved settings: could not write {path} ({ex.Message}); values kept in memory, old file kept.");
            _lastWriteFailed = true;
            return false;
        }
    }
}
