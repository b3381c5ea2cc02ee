using System.Globalization;

namespace Lifeline.Desktop;

/// <summary>The command-line options of the desktop program.</summary>
internal sealed record DesktopOptions
{
    /// <summary>The usage text printed by --help and after an invalid option.</summary>
    public const string Usage = """
        usage: Lifeline [options]
          --scene NAME|INDEX   start on a scene of the build list (by name or build index)
          --data-dir DIR       keep saved progress and settings in DIR
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG at FILE (folders are created)
          --help               show this text
        """;

    /// <summary>The scene to start on (a name or a build index), or null for the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The data folder, or null for the user's own.</summary>
    public string? DataDir { get; init; }

    /// <summary>Frames to run before quitting, or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>True when --help was given.</summary>
    public bool Help { get; init; }

    /// <summary>Reads the arguments; on failure returns null with a one-line reason.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (arg is "--help" or "-h")
            {
                if (inlineValue != null) return Fail(out error, "--help takes no value");
                options = options with { Help = true };
                continue;
            }
            if (arg is not ("--scene" or "--data-dir" or "--frames" or "--screenshot"))
                return Fail(out error, $"unknown option '{args[i]}'");
            var value = inlineValue;
            if (value == null)
            {
                if (i + 1 >= args.Count) return Fail(out error, $"{arg} needs a value");
                value = args[++i];
            }
            if (value.Length == 0) return Fail(out error, $"{arg} needs a value");
            switch (arg)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = value };
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return Fail(out error, $"--frames needs a whole number above 0, not '{value}'");
                    options = options with { Frames = n };
                    break;
            }
        }
        return options;
    }

    private static DesktopOptions? Fail(out string? error, string reason)
    {
        error = reason;
        return null;
    }
}
