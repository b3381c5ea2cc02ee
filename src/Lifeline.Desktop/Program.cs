namespace Lifeline.Desktop;

/// <summary>The desktop program's entry point.</summary>
internal static class Program
{
    /// <summary>Parses the options and runs the game: 0 on a normal end, 2 for invalid options, 1 for a failure.</summary>
    private static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Lifeline: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        try
        {
            return DesktopApp.Run(options);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Lifeline stopped: {ex}");
            return 1;
        }
    }
}
