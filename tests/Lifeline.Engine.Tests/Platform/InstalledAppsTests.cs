/*
 * Checks which package ids count as installed, taking the answer from a list set in code or,
 * without one, from an environment variable. Both sources are process-wide, so each test starts
 * and ends with a full state reset, and the shared xUnit collection keeps it from running beside
 * other platform tests.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

[Collection("Platform")]
public sealed class InstalledAppsTests : IDisposable
{
    private readonly EnvironmentScope _environment = new EnvironmentScope().Set("LIFELINE_INSTALLED_APPS", null);

    public InstalledAppsTests() => ProcessState.ResetAll();

    public void Dispose()
    {
        ProcessState.ResetAll();
        _environment.Dispose();
    }

    /// <summary>
    /// Matching is exact and case-sensitive, and an empty or null id gives false instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("com.example.maps", true)]
    [InlineData("com.example.chat", true)]
    [InlineData("com.example.other", false)]
    [InlineData("COM.EXAMPLE.MAPS", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_packages_named_by_the_configured_list_count_as_installed(string? packageId, bool installed)
    {
        InstalledApps.Configure(["com.example.maps", "com.example.chat"]);

        Assert.Equal(installed, InstalledApps.IsInstalled(packageId!));
    }

    [Fact]
    public void Without_a_configured_list_the_environment_list_is_used_and_without_either_nothing_is_installed()
    {
        Assert.False(InstalledApps.IsInstalled("com.example.maps"));

        // Spaces around names and the blank entry between commas must not matter.
        _environment.Set("LIFELINE_INSTALLED_APPS", " com.example.maps , ,com.example.chat");
        Assert.True(InstalledApps.IsInstalled("com.example.maps"));
        Assert.True(InstalledApps.IsInstalled("com.example.chat"));
        Assert.False(InstalledApps.IsInstalled("com.example.other"));

        // An empty configured list still overrides the environment variable, which stays set here.
        InstalledApps.Configure([]);
        Assert.False(InstalledApps.IsInstalled("com.example.maps"));
    }
}
