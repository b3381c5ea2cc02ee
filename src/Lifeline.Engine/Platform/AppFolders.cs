using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>The app's two folders: the shipped read-only content and the per-user data folder.</summary>
public static class AppFolders
{
    /// <summary>Environment variable that names the data folder when no option chose one.</summary>
    public const string DataDirVariable = "LIFELINE_DATA_DIR";

    private const string AppName = "lifeline";
    private static readonly object Gate = new();
    private static string? _persistentOverride;
    private static string? _readOnlyOverride;
    private static string? _created;

    static AppFolders() => ProcessState.Register(() =>
    {
        lock (Gate)
        {
            _persistentOverride = null;
            _readOnlyOverride = null;
            _created = null;
        }
    });

    /// <summary>The shipped, read-only content folder (<c>content/</c> beside the executable).</summary>
    public static string ReadOnly
    {
        get
        {
            lock (Gate) return _readOnlyOverride ?? Path.Combine(AppContext.BaseDirectory, "content");
        }
    }

    /// <summary>The user's data folder for this app, created on first use.</summary>
    public static string Persistent
    {
        get
        {
            lock (Gate)
            {
                var dir = ResolvePersistent();
                if (_created != dir)
                {
                    try
                    {
                        Directory.CreateDirectory(dir);
                        _created = dir;
                    }
                    catch (Exception ex)
                    {
                        // Whoever writes there reports its own failure; the folder name itself is still the right answer.
                        Log.Error($"Data folder {dir} could not be created: {ex.Message}");
                    }
                }
                return dir;
            }
        }
    }

    /// <summary>Chooses the data folder explicitly (the desktop's --data-dir option, tests); wins over the environment.</summary>
    public static void UsePersistent(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        lock (Gate) _persistentOverride = Path.GetFullPath(dir);
    }

    /// <summary>Chooses the read-only content folder explicitly (tests).</summary>
    public static void UseReadOnly(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        lock (Gate) _readOnlyOverride = Path.GetFullPath(dir);
    }

    private static string ResolvePersistent()
    {
        if (_persistentOverride != null) return _persistentOverride;

        var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppName);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile,
            Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(home, ".local", "share", AppName);
    }
}
