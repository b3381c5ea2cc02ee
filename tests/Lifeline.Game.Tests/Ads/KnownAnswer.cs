/*
 * Loads the cipher test vectors from a JSON fixture beside the test binaries, once, when the
 * static list is first initialised; salt and initialisation vector stay hex text until their byte
 * properties decode them.
 */
using System.Text.Json;

namespace Lifeline.Game.Tests.Ads;

/// <summary>The committed cipher vectors, produced once by an independent Rijndael-256 implementation.</summary>
internal sealed record KnownAnswer(string PassPhrase, string Salt, string Iv, string Key, string PlainText, string Document)
{
    public static IReadOnlyList<KnownAnswer> All { get; } = Load();

    public byte[] SaltBytes => Convert.FromHexString(Salt);
    public byte[] IvBytes => Convert.FromHexString(Iv);

    private static IReadOnlyList<KnownAnswer> Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Ads", "Fixtures", "rijndael256-known-answer.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // ToArray matters: it runs the query before the JSON document is disposed, which a lazy
        // sequence would outlive. A missing property throws.
        return doc.RootElement.GetProperty("vectors").EnumerateArray()
            .Select(v => new KnownAnswer(
                v.GetProperty("passPhrase").GetString()!, v.GetProperty("salt").GetString()!, v.GetProperty("iv").GetString()!,
                v.GetProperty("key").GetString()!, v.GetProperty("plainText").GetString()!, v.GetProperty("document").GetString()!))
            .ToArray();
    }
}
