/*
 * Times how long one ad configuration document takes to decipher, parse and apply. Run reads the
 * settings and the document once from the content folder beside the program, so file access stays
 * out of the samples, then calls Once repeatedly and prints figures from the sorted times. Once
 * starts by resetting the static AdIDs and throws if the record ends up without an account, so a
 * document that fails to apply cannot pass for a fast one.
 */
using System.Diagnostics;
using Lifeline.Game.Ads;

namespace Lifeline.Bench;

/// <summary>Deciphers and applies the shipped ad configuration document, as the reader does at each stage.</summary>
public sealed class AdConfigBenchmark : IBenchmark
{
    public string Name => "adconfig";

    public string Description => "decipher + parse + apply of the shipped Data.xml (goal: at most 5 ms each)";

    public void Run(string[] args)
    {
        // A missing, unreadable or non-positive count falls back to 400, so the sample array is
        // never empty.
        var iterations = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 400;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var settings = AdSettings.Read(Path.Combine(content, AdSettings.FileName));
        var document = File.ReadAllText(Path.Combine(content, "Data.xml"));

        // Thirty untimed passes keep first-call costs such as JIT compilation out of the samples.
        for (var i = 0; i < 30; i++) Once(document, settings);

        var samples = new double[iterations];
        for (var i = 0; i < iterations; i++)
        {
            var clock = Stopwatch.StartNew();
            Once(document, settings);
            samples[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        Console.WriteLine($"documents:   {iterations} x {document.Length} characters");
        Console.WriteLine($"median:      {samples[iterations / 2]:F3} ms");
        Console.WriteLine($"mean:        {samples.Average():F3} ms");
        Console.WriteLine($"95th pct:    {samples[(int)(iterations * 0.95)]:F3} ms");
        Console.WriteLine($"goal 5 ms:   {(samples[iterations / 2] <= 5 ? "met" : "MISSED")}");
    }

    private static void Once(string document, AdSettings settings)
    {
        AdIDs.ResetStatics();
        var record = new AdReaderRecord(new AdOrderHandler(), settings.BuiltInIds, _ => false) { type_xml = XMLType.local };
        var text = StringCipher.Decrypt(document, settings.PassPhrase);
        record.Parsing_Xml(text);
        if (record.Account_UR is null or "") throw new InvalidOperationException("the shipped document did not apply");
    }
}
