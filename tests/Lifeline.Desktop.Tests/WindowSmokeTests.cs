/*
 * Runs the built desktop program as a separate process and judges it by its exit code, its output
 * and the screenshot it saves. RunProgram starts it, collects both output streams and enforces a
 * time limit. The window test needs a display and reads the picture back through PngImage, while
 * the option tests expect the program to quit with its usage text. Runs that pass a data directory
 * get a fresh one under the temp folder, removed afterwards.
 */
using System.Diagnostics;
using Lifeline.Engine.Hosting;

namespace Lifeline.Desktop.Tests;

public class WindowSmokeTests
{
    /// <summary>
    /// The program's assembly is expected in the folder the tests run from, and is started through
    /// dotnet exec.
    /// </summary>
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Lifeline.dll");

    /// <summary>
    /// Returns the exit code and standard output followed by standard error. ArgumentList takes
    /// each argument separately, so paths with spaces need no quoting.
    /// </summary>
    private static (int ExitCode, string Output) RunProgram(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both reads start before the wait. A child that fills a pipe nobody empties would block,
        // and the wait would then run into its limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // The whole tree is killed so that no child process outlives the failed test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The program did not quit within two minutes.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Demo")]
    public void The_window_runs_the_given_frames_and_saves_a_picture_of_the_last_one(string? scene)
    {
        var host = GameHost.Create();
        // Without a display the test returns early and counts as passed, so the message is the one
        // sign that nothing was checked.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("Window smoke test skipped: no X display (DISPLAY is unset); CI runs the tests under xvfb-run.");
            return;
        }
        var folder = Path.Combine(Path.GetTempPath(), "lifeline-smoke", Guid.NewGuid().ToString("N"));
        // Neither folder exists yet, so the program has to create the missing directories before
        // it saves.
        var shot = Path.Combine(folder, "nested", "shot.png");
        try
        {
            string[] args = ["--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")];
            var (exit, output) = RunProgram(scene == null ? args : [.. args, "--scene", scene]);

            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{output}");
            var image = PngImage.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Shading, gradients and smooth text give many shades; a blank or flat-coloured frame has a handful.
            var colours = image.Pixels.Distinct().Count();
            Assert.True(colours > 200, $"only {colours} distinct colours");
            // The sky is at the top: bluer than it is red.
            var top = image.Pixels[image.Width * 5 + image.Width / 2];
            Assert.True((top & 0xFF) > (top >> 16 & 0xFF), $"top pixel {top:X6} is not sky-blue");
        }
        finally
        {
            // In the finally block, so that a failed assertion does not leave the folder behind.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover a value that is not a number, an unknown option, and a well-formed option
    /// naming a scene that does not exist.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--bogus")]
    [InlineData("--scene", "NoSuchScene")]
    public void Invalid_options_print_the_usage_and_exit_with_2(params string[] args)
    {
        var host = GameHost.Create();

        var data = Path.Combine(Path.GetTempPath(), "lifeline-smoke", Guid.NewGuid().ToString("N"));
        var (exit, output) = RunProgram([.. args, "--data-dir", data]);
        // Deleted before the assertions so that a failure leaves nothing behind. The check is
        // needed because a run that ends early may not have created the folder.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);

        Assert.Equal(2, exit);
        Assert.Contains("usage: Lifeline", output);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var host = GameHost.Create();

        var (exit, output) = RunProgram("--help");

        Assert.Equal(0, exit);
        Assert.Contains("--screenshot FILE", output);
        Assert.Empty(host.Errors);
    }
}
