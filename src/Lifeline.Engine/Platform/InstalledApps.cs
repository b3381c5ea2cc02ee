using Lifeline.Engine.Core;

namespace Lifeline.Engine.Platform;

/// <summary>
/// Stand-in for the phone's installed-package query: the desktop has no package manager, so a package counts as
/// installed only when the configured list names it.
/// </summary>
public static class InstalledApps
{
    /// <summary>Environment variable with a comma-separated list of package ids, used when no list was configured.</summary>
    public const string ListVariable = "LIFELINE_INSTALLED_APPS";

    private static volatile HashSet<string>? _configured;

    static InstalledApps() => ProcessState.Register(() => _configured = null);

    /// <summary>Sets the package ids that count as installed (tests, settings); wins over the environment.</summary>
    public static void Configure(IEnumerable<string> packageIds)
    {
        ArgumentNullException.ThrowIfNull(packageIds);
        _configured = ToSet(packageIds);
    }

    /// <summary>True when the configured list names the package; false otherwise and on any failure.</summary>
    public static bool IsInstalled(string packageId)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(packageId)) return false;
            var list = _configured ?? ToSet((Environment.GetEnvironmentVariable(ListVariable) ?? "").Split(','));
            return list.Contains(packageId.Trim());
        }
        catch (Exception ex)
        {
            Log.Warning($"Installed-app query for {packageId} failed: {ex.Message}");
            return false;
        }
    }

    // Package ids are case-sensitive on the phone, so comparison is ordinal.
    private static HashSet<string> ToSet(IEnumerable<string?> ids) =>
        ids.Where(id => !string.IsNullOrWhiteSpace(id)).Select(id => id!.Trim()).ToHashSet(StringComparer.Ordinal);
}
