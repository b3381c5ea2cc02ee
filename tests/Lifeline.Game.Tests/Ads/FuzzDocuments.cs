/*
 * Supplies input for fuzzing the ad document reader, in two ways. Valid builds a fixed set of
 * realistic documents, for the local, account and global stages and for mixtures of them. Soup
 * draws names and values from the two tables below and mixes in random text, so its documents are
 * well formed but their content is arbitrary. Both hand their name and value pairs to the AdDocs
 * helpers, which write the XML. The caller owns the random generator, so the same seed and tables
 * give the same document.
 */
using static Lifeline.Game.Tests.Ads.AdDocs;

namespace Lifeline.Game.Tests.Ads;

/// <summary>Valid documents of each stage that the fuzz starts its damage from.</summary>
internal static class FuzzDocuments
{
    public static string[] Valid()
    {
        var promotions = new List<(string, string)>();
        // The letter follows the index: 0 gives PakgeA with com.fuzz.i0, and 9 gives PakgeJ with
        // com.fuzz.i9. The next loop does the same for FULAdA to FULAdF, with a query after the
        // file name.
        for (var i = 0; i < 10; i++) promotions.Add(($"Pakge{(char)('A' + i)}", $"https://cdn.example/i/com.fuzz.i{i}.png"));
        for (var i = 0; i < 6; i++) promotions.Add(($"FULAd{(char)('A' + i)}", $"https://cdn.example/f/com.fuzz.f{i}.jpg?dl=1"));
        promotions.Add(("PakgeB", "https://cdn.example/i/com.installed.app.png"));

        (string, string)[] local =
        [
            ("CheckAdmb", "false"), ("CheckFull_Exit", "false"), ("CheckBanner", "true"), ("CheckB_Banner", "true"),
            ("AdmbBan_ID", "ban-1"), ("AdmbInter_ID", "int-1"), ("AdmbVideo_ID", "video"), ("Zelva_ID", "123"),
            ("GO_UR", "http://127.0.0.1:1/global.xml"), ("AO_UR", "http://127.0.0.1:1/account.xml"), ("AO_N", "Fuzz Pub"),
            ("Inster_StartAdOrder", "admob,zelvaad,myinster"), ("Video_AdOrder", "admob,,zelvaad"), ("CheckAdIcon", "true"),
        ];
        (string, string)[] account = [("Inster_GPAdOrder", "fb,admob"), ("CheckAdIcon", "true"), .. promotions];
        (string, string)[] global =
        [
            ("CheckAdmb", "true"), ("CheckFull_Pause", "True"), ("CheckTwo_Banner", "t"), ("AdmbRec_ID", "rec-g"),
            ("Inster_ExitAdOrder", "myinster,admob"), ("CheckAdIcon", "not"), .. promotions,
        ];

        // The stages come alone first, the global one with a second element that contradicts its
        // CheckAdIcon. Then all three share one document, and the last is written by hand with a
        // declaration, another root name and an unrelated sibling.
        return
        [
            Doc(local),
            Doc(account),
            Doc(global, [("CheckAdIcon", "no")]),
            Doc(local, account, global),
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Config>\n  " + Element(global) + "\n  <Other a=\"b\" />\n</Config>\n",
        ];
    }

    /// <summary>
    /// Besides the usual names the table has a lower-case twin of CheckAdIcon and the unrelated
    /// Extra, so lookups meet near misses too.
    /// </summary>
    private static readonly string[] Names =
    [
        "CheckAdmb", "CheckFull_Exit", "CheckFull_Pause", "CheckFull_LevelMain", "CheckFull_SFail", "CheckBanner", "CheckB_Banner",
        "CheckTwo_Banner", "AdmbBan_ID", "AdmbBan_2ID", "AdmbBan_3ID", "AdmbRec_ID", "AdmbRec_2ID", "AdmbRec_3ID", "AdmbInter_ID",
        "AdmbInter_2ID", "AdmbInter_3ID", "AdmbInter_4ID", "AdmbRewardInter_ID", "AdmbRewardInter_2ID", "AdmbRewardInter_3ID",
        "AdmbVideo_ID", "Zelva_ID", "GO_UR", "AO_UR", "AO_N", "Inster_StartAdOrder", "Inster_GPAdOrder", "Inster_ExitAdOrder",
        "Video_AdOrder", "ADPF_AdOrder", "FPS_AdOrder", "FULAdA", "FULAdB", "FULAdC", "FULAdD", "FULAdE", "FULAdF", "PakgeA",
        "PakgeB", "PakgeC", "PakgeD", "PakgeE", "PakgeF", "PakgeG", "PakgeH", "PakgeI", "PakgeJ", "CheckAdIcon", "checkadicon", "Extra",
    ];

    /// <summary>
    /// Mixes switch words, order lists with empty entries, and addresses whose last part is hidden,
    /// escaped, overlong, not ASCII or without an ending.
    /// </summary>
    private static readonly string[] Values =
    [
        "", "true", "True", "false", "False", "no", "not", "0", "1", "t", "f", "n", "null", ",", ",,", "admob,,fb", " admob , fb ",
        "../x.png", "a/..\\b.png", "/.png", "https://h/i/com.fuzz.i1.png", "https://h/f/com.installed.app.png?dl=1",
        "https://h/i/com.fuzz.i3.png", "h/com.\u00e9.png", "x/.hidden.png", "x/com.ok.", "x/y/z", "C:\\x\\y.png", "file:///etc/passwd",
        "http://127.0.0.1:1/a", new string('a', 300), "%2e%2e%2fx.png", "a/b\tc.png", "a/com.fuzz.i2.png#frag",
    ];

    /// <summary>A well-formed document of one to three elements with random attributes and values.</summary>
    public static string Soup(Random rng)
    {
        var elements = new (string, string)[1 + rng.Next(3)][];
        for (var e = 0; e < elements.Length; e++)
        {
            // A name drawn twice overwrites its earlier value, so an element never repeats an
            // attribute. With up to 19 draws it may hold fewer, or none when the count is 0.
            var chosen = new Dictionary<string, string>();
            var count = rng.Next(20);
            for (var i = 0; i < count; i++)
                chosen[Names[rng.Next(Names.Length)]] = rng.Next(8) == 0 ? RandomText(rng) : Values[rng.Next(Values.Length)];
            elements[e] = chosen.Select(kv => (kv.Key, kv.Value)).ToArray();
        }
        return Doc(elements);
    }

    private static string RandomText(Random rng)
    {
        var chars = new char[rng.Next(1, 30)];
        // The upper bound is exclusive, so characters run from the blank to "~". That includes
        // quotes, "<" and "&", which reach Doc unescaped.
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)rng.Next(0x20, 0x7F);
        return new string(chars);
    }
}
