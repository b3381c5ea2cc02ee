/*
 * Feeds thousands of randomly damaged ad documents through deciphering and parsing, and checks the
 * shared ad state after each one. A seeded generator picks the stage, the kind of damage and the
 * edits, so a run can be repeated. Four kinds of input take turns: damaged Base64, damaged cipher
 * bytes, damaged XML and well-formed documents with mixed attributes. State builds up over 200
 * documents before it is reset, so leftovers from earlier documents are tested as well.
 */
using System.Diagnostics;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Lifeline.Game.Ads;
using Xunit.Abstractions;
using static Lifeline.Game.Tests.Ads.AdDocs;

namespace Lifeline.Game.Tests.Ads;

/// <summary>
/// Damaged documents through decipher, parse and apply: nothing but the parser's own error may come out,
/// and the store must stay in a state the document rules can produce.
/// </summary>
public class AdDocumentFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 5101;
    private const int Mutations = 12_000;
    private static readonly string[] PassPhrases = ["Fuzz1Phrase2Abc", "Other9Phrase8Xy"];
    private static readonly HashSet<string> Installed = ["com.installed.app", "com.fuzz.i3"];

    private static readonly string[] Fragments =
    [
        "<", ">", "/>", "\"", "'", "&", "&amp;", "&e;", "<!DOCTYPE r [<!ENTITY e \"x\">]>", "<![CDATA[x]]>", "<!-- c -->",
        "<ADDIDs ", "</ADDIDs>", "<ADDIDs/>", "xmlns=\"urn:x\"", " CheckAdIcon=\"no\"", " CheckAdmb=\"True\"", " PakgeA=\"../x.png\"",
        " FULAdB=\"a/..\\b.png\"", " PakgeC=\"/.png\"", " Inster_StartAdOrder=\",,\"", " AO_UR=\"\"", "\u0000", "\uFFFE", "\uD800",
        "é", "\n", " ", "=", ",", "/", ".",
    ];

    [Fact]
    public void Ten_thousand_damaged_documents_leave_the_store_in_an_allowed_state()
    {
        FreshRun();
        var rng = new Random(Seed);
        var keys = new Dictionary<string, byte[]>();
        // Derives a key once per pass phrase and salt and reuses it for the whole test. Only
        // damage that reaches the salt, or a changed phrase, leads to a new derivation.
        byte[] Derive(string pass, byte[] salt)
        {
            var id = pass + ":" + Convert.ToHexString(salt);
            if (!keys.TryGetValue(id, out var key)) keys[id] = key = StringCipher.DeriveKey(pass, salt);
            return key;
        }

        var plains = FuzzDocuments.Valid();
        // Salt and vector are fixed, so the encrypted texts are the same on each run and the
        // seeded edits hit the same characters. Each valid document is encrypted under both pass
        // phrases.
        var documents = plains.SelectMany(p => PassPhrases.Select(pass => (Pass: pass, Text: StringCipher.Encrypt(p, pass, Fixed(1), Fixed(2))))).ToArray();

        var table = new AdOrderHandler();
        var record = Record(table, Installed.Contains);
        var appliedIds = false;
        int deciphered = 0, parsed = 0, runs = 0;
        var clock = Stopwatch.StartNew();

        for (runs = 0; runs < Mutations; runs++)
        {
            // The ad state is static, so it has to be reset together with the table, the record
            // and the flag; otherwise the flag would no longer match what the store holds.
            if (runs % 200 == 0)
            {
                FreshRun();
                table = new AdOrderHandler();
                record = Record(table, Installed.Contains);
                appliedIds = false;
            }

            // Stages come in random order, so the rules have to hold for sequences such as a
            // global document before any local one.
            var stage = (XMLType)rng.Next(3);
            string plain;
            switch (runs % 4)
            {
                case 0: // damage to the Base64 text
                {
                    var doc = documents[rng.Next(documents.Length)];
                    plain = StringCipher.Decrypt(MutateText(doc.Text, rng, Base64Noise), PickPass(doc.Pass, rng), Derive);
                    break;
                }
                case 1: // damage to the salt, vector and cipher bytes
                {
                    var doc = documents[rng.Next(documents.Length)];
                    var bytes = MutateBytes(Convert.FromBase64String(doc.Text), rng);
                    plain = StringCipher.Decrypt(Convert.ToBase64String(bytes), PickPass(doc.Pass, rng), Derive);
                    break;
                }
                case 2: // damage to the XML inside a document that deciphers
                    // The last two cases skip the cipher, so the parser gets plenty of text that
                    // is close to valid XML.
                    plain = MutateText(plains[rng.Next(plains.Length)], rng, Fragments);
                    break;
                default: // well-formed documents with any mix of attributes and hostile values
                    plain = FuzzDocuments.Soup(rng);
                    break;
            }
            if (plain.Length > 0) deciphered++;

            record.type_xml = stage;
            try
            {
                // Only XmlException is caught below. Anything else thrown here fails the test.
                record.Parsing_Xml(plain);
                parsed++;
                // Local and global documents fill in the ad ids for each ADDIDs element, while
                // account documents leave them alone. A document without such an element applies
                // nothing, so it must not set the flag.
                if (stage != XMLType.Acount && record.xmlObj!.Elements("ADDIDs").Any()) appliedIds = true;
            }
            catch (XmlException)
            {
                // The reader logs this and stops its chain; the store keeps what earlier documents set.
            }

            AssertAllowed(table, appliedIds);
        }

        clock.Stop();
        output.WriteLine($"{runs} mutations ({deciphered} deciphered, {parsed} parsed and applied) in {clock.Elapsed.TotalSeconds:F2} s, seed {Seed}");
        Assert.Equal(Mutations, runs);
        // Guards against a test that passes because nearly all input was rejected: more than 3,000
        // of the 12,000 documents must parse.
        Assert.True(parsed > Mutations / 4, $"too few damaged documents got as far as the rules ({parsed})");
    }

    /// <summary>
    /// Checks the whole store against what the document rules can produce. The flag says whether a
    /// local or global element has been applied since the last reset, which decides if the ids must
    /// be set or still null.
    /// </summary>
    private static void AssertAllowed(AdOrderHandler table, bool appliedIds)
    {
        var rows = table.instance.ad_list;
        Assert.All(rows, r => Assert.InRange(r.AdOrder, 0, 5));
        // Within a placement the positions must run 0, 1, 2 and so on in table order, without gaps
        // or duplicates, because rows are looked up by placement and position.
        foreach (var group in rows.GroupBy(r => r.AdOrder))
            Assert.Equal(Enumerable.Range(0, group.Count()), group.Select(r => r.AdNumber));

        // Ten icon entries plus the first full-screen entry give at most 11; the other five
        // full-screen entries go to the second list.
        Assert.InRange(AdIDs.Iconlist.Count, 0, 11);
        Assert.InRange(AdIDs.FullInst_list.Count, 0, 5);
        foreach (var entry in AdIDs.Iconlist.Concat(AdIDs.FullInst_list))
        {
            // Takes the app id out of the address: "h/f/com.a.png?dl=1" gives "com.a.png?dl=1" and
            // then "com.a". An entry without a dot after its last slash makes the slice throw,
            // which fails the test too.
            var last = entry[(entry.LastIndexOf('/') + 1)..];
            var id = last[..last.LastIndexOf('.')];
            Assert.Matches(PlainId, id);
            Assert.DoesNotContain(id, Installed);
        }

        string?[] ids =
        [
            AdIDs.Admobbanner, AdIDs.Admobbanner2, AdIDs.Admobbanner3, AdIDs.AdmobRec, AdIDs.AdmobRec2, AdIDs.AdmobRec3,
            AdIDs.AdmobInter, AdIDs.AdmobInter2, AdIDs.AdmobInter3, AdIDs.AdmobInter4, AdIDs.AdmobInterReward,
            AdIDs.AdmobInterReward2, AdIDs.AdmobInterReward3, AdIDs.AdmobVideo, AdIDs.ZelvaId, AdIDs.Account_Name,
        ];
        // The ids are set together, with built-in values where a document is silent, so a mix of
        // null and set ids is an error.
        if (appliedIds) Assert.All(ids, Assert.NotNull);
        else Assert.All(ids, Assert.Null);

        // Nothing but the reader's stage step and the image loader may touch these.
        Assert.False(AdIDs.is_ParsingDone);
        Assert.Null(AdIDs.icon_linkKey);
        Assert.Null(AdIDs.fullinters_linkKey);
        Assert.False(AdIDs.icon_firstload || AdIDs.icon_iterate || AdIDs.fullinters_firstload || AdIDs.fullinters_iterate);
        Assert.True(AdIDs.Check_AB);
    }

    private static readonly System.Text.RegularExpressions.Regex PlainId = new("^[A-Za-z0-9_][A-Za-z0-9_.]*$");

    private static readonly string[] Base64Noise = ["A", "/", "+", "=", "==", " ", "\t", "\r\n", "*", "-", "_", "é", "\u0000"];

    /// <summary>
    /// One call in 20 draws again from both phrases, so about one in 40 ends up with the wrong one.
    /// </summary>
    private static string PickPass(string pass, Random rng) => rng.Next(20) == 0 ? PassPhrases[rng.Next(PassPhrases.Length)] : pass;

    /// <summary>
    /// Makes one to four edits, each on the result of the one before: flip a low bit, cut off the
    /// tail, insert noise, delete up to 8 characters, or copy in up to 40 characters from elsewhere
    /// in the text. It stops early once the text is empty, as there is no position left to edit.
    /// </summary>
    private static string MutateText(string text, Random rng, string[] noise)
    {
        var sb = new StringBuilder(text);
        var edits = 1 + rng.Next(4);
        for (var e = 0; e < edits && sb.Length > 0; e++)
        {
            var at = rng.Next(sb.Length);
            switch (rng.Next(5))
            {
                // Flipping one of the low seven bits keeps an ASCII character within ASCII.
                case 0: sb[at] = (char)(sb[at] ^ (1 << rng.Next(7))); break;
                case 1: sb.Length = at; break;
                case 2: sb.Insert(at, noise[rng.Next(noise.Length)]); break;
                case 3: sb.Remove(at, Math.Min(1 + rng.Next(8), sb.Length - at)); break;
                default:
                    var from = rng.Next(sb.Length);
                    sb.Insert(at, sb.ToString(from, Math.Min(1 + rng.Next(40), sb.Length - from)));
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Does the same for raw bytes with one to three edits. Inserting or removing a byte shifts
    /// everything after it, so the borders between salt, vector and cipher text move as well.
    /// </summary>
    private static byte[] MutateBytes(byte[] bytes, Random rng)
    {
        var list = bytes.ToList();
        var edits = 1 + rng.Next(3);
        for (var e = 0; e < edits && list.Count > 0; e++)
        {
            var at = rng.Next(list.Count);
            switch (rng.Next(4))
            {
                case 0: list[at] ^= (byte)(1 << rng.Next(8)); break;
                case 1: list.RemoveRange(at, list.Count - at); break;
                case 2: list.Insert(at, (byte)rng.Next(256)); break;
                default: list.RemoveAt(at); break;
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Gives 32 predictable bytes: seed 1 runs from 31 to 62, seed 2 from 62 to 93.
    /// </summary>
    private static byte[] Fixed(byte seed) => Enumerable.Range(0, 32).Select(i => (byte)(seed * 31 + i)).ToArray();
}
