/*
 * Turns ad configuration documents into their enciphered form and back from the command line. Run
 * splits the arguments into positional ones and options, settles the pass phrase, reads the input,
 * calls StringCipher and writes the result. Bad usage is thrown as UsageException by the helpers
 * and, like file errors, caught in Run, which turns it into a message and an exit code. The path
 * '-' stands for standard input or output.
 */
using Lifeline.Game.Ads;

namespace Lifeline.AdDoc;

/// <summary>Enciphers and deciphers ad configuration documents with the game's own cipher code.</summary>
public static class AdDocCommand
{
    private const string Usage =
        """
        usage:
          addoc encrypt IN OUT [--pass PHRASE] [--salt HEX64] [--iv HEX64]
          addoc decrypt IN [OUT] [--pass PHRASE]
        IN or OUT may be '-' for standard input or output. Without --pass the game's pass phrase is used
        (ads.settings.json, or the LIFELINE_ADS_SETTINGS / LIFELINE_ADS_PASSPHRASE variables).
        Without --salt and --iv both are random (32 bytes each, given as 64 hex digits).
        """;

    /// <summary>Runs one command line; returns 0 on success, 1 when a document does not decipher, 2 on a usage or file error.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            if (args.Length == 0 || args[0] is "-h" or "--help")
            {
                output.WriteLine(Usage);
                // Both cases print the usage to the normal output, but a missing command counts as
                // an error (2) while asking for help succeeds (0).
                return args.Length == 0 ? 2 : 0;
            }
            var (positional, options) = Split(args.Skip(1));
            // A given --pass wins, and the ad settings are then not read at all.
            var pass = options.GetValueOrDefault("--pass") ?? AdSettings.Current.PassPhrase;
            if (pass.Length == 0) return Fail(error, "no pass phrase: give --pass or configure the ad settings");

            switch (args[0])
            {
                // The guard on the count sends a known command with too few or too many paths to
                // the default case, which prints the usage and returns 2.
                case "encrypt" when positional.Count == 2:
                {
                    var salt = Hex(options.GetValueOrDefault("--salt"), "--salt");
                    var iv = Hex(options.GetValueOrDefault("--iv"), "--iv");
                    // A line break is added after the enciphered text, so the output ends as a
                    // complete line.
                    Write(positional[1], StringCipher.Encrypt(ReadText(positional[0]), pass, salt, iv) + "\n", output);
                    return 0;
                }
                case "decrypt" when positional.Count is 1 or 2:
                {
                    var plain = StringCipher.Decrypt(ReadText(positional[0]), pass);
                    // An empty result is taken as a failure. Nothing is written then, so an
                    // existing OUT file keeps its content.
                    if (plain.Length == 0)
                    {
                        error.WriteLine("the document does not decipher with this pass phrase (or is damaged)");
                        return 1;
                    }
                    Write(positional.Count == 2 ? positional[1] : "-", plain, output);
                    return 0;
                }
                default:
                    return Fail(error, Usage);
            }
        }
        catch (UsageException ex)
        {
            return Fail(error, ex.Message);
        }
        catch (IOException ex)
        {
            return Fail(error, ex.Message);
        }
        catch (UnauthorizedAccessException ex)
        {
            // UnauthorizedAccessException does not derive from IOException, so it needs its own
            // catch to end in exit code 2.
            return Fail(error, ex.Message);
        }
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine(message);
        return 2;
    }

    /// <summary>
    /// Options may stand before, between or after the paths: "a --pass x b" gives the paths a and b
    /// and the option --pass = x. A lone '-' counts as a path because only a leading "--" marks an
    /// option.
    /// </summary>
    private static (List<string> Positional, Dictionary<string, string> Options) Split(IEnumerable<string> args)
    {
        var positional = new List<string>();
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var a = e.Current;
            if (a is "--pass" or "--salt" or "--iv")
            {
                if (!e.MoveNext()) throw new UsageException($"{a} needs a value");
                // The next argument is taken as the value whatever it looks like, and a repeated
                // option overwrites the earlier one.
                options[a] = e.Current;
            }
            else if (a.StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unknown option {a}");
            }
            else
            {
                positional.Add(a);
            }
        }
        return (positional, options);
    }

    /// <summary>
    /// Returns null for an option that was not given, which leaves the value to the cipher code.
    /// Otherwise two digits make one byte, so 64 digits give 32 bytes.
    /// </summary>
    private static byte[]? Hex(string? text, string option)
    {
        if (text is null) return null;
        // Checked before converting, because FromHexString would throw a FormatException, which
        // Run does not catch.
        if (text.Length != 64 || !text.All(Uri.IsHexDigit))
            throw new UsageException($"{option} takes 32 bytes as 64 hex digits");
        return Convert.FromHexString(text);
    }

    private static string ReadText(string path) => path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);

    private static void Write(string path, string text, TextWriter output)
    {
        // Uses the writer handed to Run and not the console, so a caller can capture the result. A
        // file is overwritten if it exists.
        if (path == "-") output.Write(text);
        else File.WriteAllText(path, text);
    }

    private sealed class UsageException(string message) : Exception(message);
}
