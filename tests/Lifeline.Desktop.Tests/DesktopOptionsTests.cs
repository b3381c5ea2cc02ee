/*
 * Checks command-line parsing through DesktopOptions.Parse, which gives either options and a null
 * error, or null options and a reason. Each case is written as one line of text that Split turns
 * into the argument array. Error cases match only a fragment of the message, so its other wording
 * may change.
 */
using Lifeline.Desktop;

namespace Lifeline.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Options not given stay null. A repeated option takes its last value, so "--scene A --scene
    /// B" gives B, and help does not stop parsing: "-h --frames 2" still reads 2.
    /// </summary>
    [Theory]
    [InlineData("", null, null, null, null, false)]
    [InlineData("--scene MainMenu", "MainMenu", null, null, null, false)]
    [InlineData("--scene 4 --frames 30", "4", null, 30, null, false)]
    [InlineData("--data-dir /tmp/saves --screenshot out/shot.png", null, "/tmp/saves", null, "out/shot.png", false)]
    [InlineData("--frames=5 --scene=Level", "Level", null, 5, null, false)]
    [InlineData("--scene A --scene B", "B", null, null, null, false)]
    [InlineData("--help", null, null, null, null, true)]
    [InlineData("-h --frames 2", null, null, 2, null, true)]
    public void Valid_options_are_read(string line, string? scene, string? dataDir, int? frames, string? screenshot, bool help)
    {
        var options = DesktopOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((scene, dataDir, frames, screenshot, help), (options.Scene, options.DataDir, options.Frames, options.Screenshot, options.Help));
    }

    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "whole number above 0")]
    [InlineData("--frames -3", "whole number above 0")]
    [InlineData("--frames ten", "whole number above 0")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("MainMenu", "unknown option 'MainMenu'")]
    [InlineData("--help=yes", "--help takes no value")]
    public void Invalid_options_are_refused_with_a_reason(string line, string reason)
    {
        var options = DesktopOptions.Parse(Split(line), out var error);

        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all rather than one empty argument.
    /// Values containing spaces cannot be written in these cases.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
