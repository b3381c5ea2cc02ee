/*
 * Checks which folder AppFolders picks for saved data and for read-only content. Both the
 * environment variables and the choices made through AppFolders belong to the whole process, so
 * each test starts from ProcessState.ResetAll and undoes its changes on dispose. Paths under a
 * temporary root stand for the home, variable and option folders.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because they change
/// process-wide state.
/// </summary>
[Collection("Platform")]
public sealed class AppFoldersTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly EnvironmentScope _environment = new();

    public AppFoldersTests() => ProcessState.ResetAll();

    public void Dispose()
    {
        // Drops the chosen folders first, so later tests do not inherit paths into the temporary
        // root removed below.
        ProcessState.ResetAll();
        _environment.Dispose();
        _root.Dispose();
    }

    [Theory]
    [InlineData(true, true, "absolute", "option")]
    [InlineData(false, true, "absolute", "variable")]
    [InlineData(false, false, "absolute", "xdg/lifeline")]
    [InlineData(false, false, "relative", "home/.local/share/lifeline")]
    [InlineData(false, false, null, "home/.local/share/lifeline")]
    public void The_data_folder_is_the_option_then_the_variable_then_xdg_then_the_home_folder_and_is_created(
        bool option, bool variable, string? xdg, string expected)
    {
        // Null removes a variable, so a value set on the machine cannot decide a row. The relative
        // "xdg" is expected to be passed over in favour of the home folder.
        _environment
            .Set("HOME", _root.File("home"))
            .Set("LIFELINE_DATA_DIR", variable ? _root.File("variable") : null)
            .Set("XDG_DATA_HOME", xdg switch { "absolute" => _root.File("xdg"), "relative" => "xdg", _ => null });
        if (option) AppFolders.UsePersistent(_root.File("option"));

        var folder = AppFolders.Persistent;

        Assert.Equal(Path.Combine([_root.Path, .. expected.Split('/')]), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void The_read_only_folder_is_content_beside_the_executable_unless_chosen_and_a_reset_restores_both()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        Assert.Equal(shipped, AppFolders.ReadOnly);

        AppFolders.UseReadOnly(_root.File("content"));
        AppFolders.UsePersistent(_root.File("data"));
        Assert.Equal(_root.File("content"), AppFolders.ReadOnly);
        Assert.Equal(_root.File("data"), AppFolders.Persistent);

        // Set while UsePersistent is still in force; only after the reset, which drops that
        // choice, does the variable decide.
        _environment.Set("LIFELINE_DATA_DIR", _root.File("variable"));
        ProcessState.ResetAll();
        Assert.Equal(shipped, AppFolders.ReadOnly);
        Assert.Equal(_root.File("variable"), AppFolders.Persistent);
    }
}
