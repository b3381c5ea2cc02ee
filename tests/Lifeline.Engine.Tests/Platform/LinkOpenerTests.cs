/*
 * Checks which addresses may be opened, what is recorded and logged for each, and how the system
 * handler is started once launching is enabled. The constructor resets the process-wide state and
 * then replaces the process starter with one that only collects start requests, so no test starts
 * a real program.
 */
using System.ComponentModel;
using System.Diagnostics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Engine.Tests.Platform;

[Collection("Platform")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> _launched = new();

    public LinkOpenerTests()
    {
        ProcessState.ResetAll();
        // This must follow the reset, so that the reset cannot undo it.
        LinkOpener.Starter = _launched.Add;
    }

    public void Dispose() => ProcessState.ResetAll();

    /// <summary>
    /// The scheme alone is not enough: `http:example.com` and `market:details` lack the `//`, and a
    /// raw space or newline refuses an otherwise valid https address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/help?page=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("market://details?id=com.example.rescue", true)]
    [InlineData("market://search?q=pub:Example%20Studio", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("http:example.com", false)]
    [InlineData("market:details?id=com.example.rescue", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("not a link", false)]
    [InlineData("", false)]
    public void Only_http_https_and_market_links_are_opened_and_each_is_logged(string url, bool allowed)
    {
        var opened = LinkOpener.Open(url);

        Assert.Equal(allowed, opened);
        Assert.Equal(allowed ? [url] : [], LinkOpener.Opened);
        var line = Assert.Single(Log.Entries);
        Assert.Equal(allowed ? LogLevel.Info : LogLevel.Warning, line.Level);
        if (allowed) Assert.Equal($"Open link: {url}", line.Text);
        // Launching is off after a reset, so an accepted link returns true and is recorded without
        // reaching the starter.
        Assert.Empty(_launched);
    }

    [Fact]
    public void When_launching_is_on_the_handler_gets_the_address_as_its_one_argument_without_a_shell()
    {
        // The shell metacharacters would be expanded or split if the address passed through a
        // command line.
        const string url = "market://details?id=com.example.rescue&x=$(id);`id`|true";
        LinkOpener.LaunchEnabled = true;

        Assert.True(LinkOpener.Open(url));

        var start = Assert.Single(_launched);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        // One list entry equal to the whole address shows it was neither split nor quoted, and the
        // empty `Arguments` below shows no second route is used.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_failing_launch_is_logged_and_reported_as_not_opened()
    {
        LinkOpener.LaunchEnabled = true;
        // Win32Exception is what Process.Start throws when the program cannot be started. Open
        // must turn it into false and one error line.
        LinkOpener.Starter = _ => throw new Win32Exception("no handler installed");

        Assert.False(LinkOpener.Open("https://example.com/"));

        var error = Assert.Single(Log.AtLeast(LogLevel.Error));
        Assert.Contains("no handler installed", error.Text);
    }

    [Fact]
    public void A_reset_turns_launching_off_and_forgets_opened_links()
    {
        LinkOpener.LaunchEnabled = true;
        LinkOpener.Open("https://example.com/");

        ProcessState.ResetAll();

        Assert.False(LinkOpener.LaunchEnabled);
        Assert.Empty(LinkOpener.Opened);
    }
}
