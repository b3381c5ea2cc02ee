/*
 * Checks StringCipher against the KnownAnswer vectors in both directions, then hands Decrypt
 * damaged documents, other pass phrases and failing key derivations, for which the answer must be
 * the empty string and not an exception. A document is Base64 text over 32 salt bytes, 32 vector
 * bytes and cipher text in 32-byte blocks; the damaged rows and Unpadded both rely on that layout.
 * Unpadded builds documents that Encrypt would not make, so the padding and UTF-8 checks can be
 * reached with the right key.
 */
using Lifeline.Game.Ads;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Lifeline.Game.Tests.Ads;

public class StringCipherTests
{
    private static KnownAnswer First => KnownAnswer.All[0];

    /// <summary>
    /// Rows carry only an index, so a vector added to KnownAnswer.All is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Vectors() => new(Enumerable.Range(0, KnownAnswer.All.Count));

    [Theory, MemberData(nameof(Vectors))]
    public void Deciphers_the_independently_made_documents(int index)
    {
        var v = KnownAnswer.All[index];
        Assert.Equal(v.PlainText, StringCipher.Decrypt(v.Document, v.PassPhrase));
    }

    [Theory, MemberData(nameof(Vectors))]
    public void Derives_the_same_key_and_enciphers_to_the_same_bytes(int index)
    {
        var v = KnownAnswer.All[index];
        // The hex is lower case, so v.Key must be stored in lower case too.
        Assert.Equal(v.Key, Convert.ToHexStringLower(StringCipher.DeriveKey(v.PassPhrase, v.SaltBytes)));
        // Passing the salt and vector in fixes the output; without them two calls give different
        // documents.
        Assert.Equal(v.Document, StringCipher.Encrypt(v.PlainText, v.PassPhrase, v.SaltBytes, v.IvBytes));
    }

    [Fact]
    public void Blanks_tabs_and_line_breaks_between_the_characters_are_skipped()
    {
        // In each run of seven characters a blank follows the first, a tab the fourth and a line
        // break the sixth: ABCDEFG becomes A, blank, BCD, tab, EF, line break, G.
        var spread = string.Concat(First.Document.Select((c, i) => (i % 7) switch { 0 => c + " ", 3 => c + "\t", 5 => c + "\r\n", _ => c.ToString() }));
        Assert.Equal(First.PlainText, StringCipher.Decrypt("\n  " + spread + "\n", First.PassPhrase));
    }

    [Fact]
    public void A_random_salt_and_vector_still_round_trip_and_differ_each_time()
    {
        const string text = "<r><ADDIDs AO_N=\"ß — ✓\" /></r>";
        var a = StringCipher.Encrypt(text, "Abc123Def456Ghi");
        var b = StringCipher.Encrypt(text, "Abc123Def456Ghi");
        Assert.NotEqual(a, b);
        Assert.Equal(text, StringCipher.Decrypt(a, "Abc123Def456Ghi"));
        Assert.Equal(text, StringCipher.Decrypt(b, "Abc123Def456Ghi"));
    }

    public static TheoryData<string, string> Broken()
    {
        var bytes = Convert.FromBase64String(First.Document);
        // Works on a copy, because some rows change bytes in place and would otherwise spoil the
        // rows after them.
        string Damage(Func<byte[], byte[]> f) => Convert.ToBase64String(f(bytes.ToArray()));
        return new TheoryData<string, string>
        {
            { "not Base64", "this is not base64!" },
            { "Base64 with a stray character", First.Document[..40] + "*" + First.Document[40..] },
            { "Base64 cut mid-quantum", First.Document[..^3] },
            { "empty text", "" },
            { "salt and vector only", Damage(b => b[..64]) },
            { "shorter than salt and vector", Damage(b => b[..50]) },
            { "cipher text not whole blocks", Damage(b => b[..^5]) },
            { "one extra byte", Damage(b => [.. b, 0x41]) },
            { "last block changed", Damage(b => { b[^1] ^= 0x5A; return b; }) },
            { "salt changed", Damage(b => { b[3] ^= 1; return b; }) },
            { "last block dropped", Damage(b => b[..^32]) },
        };
    }

    [Theory, MemberData(nameof(Broken))]
    public void A_damaged_document_gives_the_empty_text(string what, string document)
    {
        _ = what; // names the row in the test output
        Assert.Equal("", StringCipher.Decrypt(document, First.PassPhrase));
    }

    [Theory]
    [InlineData("Fixture7Pass2Q8")]
    [InlineData("fixture7Pass2Q9")]
    [InlineData("")]
    [InlineData("Fixture7Pass2Q9 ")]
    public void Another_pass_phrase_gives_the_empty_text(string passPhrase)
    {
        // Loops over all vectors, so a new vector must not use one of the phrases listed above.
        foreach (var v in KnownAnswer.All)
            Assert.Equal("", StringCipher.Decrypt(v.Document, passPhrase));
    }

    [Fact]
    public void Bad_padding_gives_the_empty_text()
    {
        // A block whose last byte is 0 (and one whose claimed pad bytes differ) cannot be PKCS7.
        foreach (var last in new byte[][] { [.. new byte[31], 0], [.. Enumerable.Repeat((byte)'a', 29), 3, 3, 2 ] })
            Assert.Equal("", StringCipher.Decrypt(Unpadded(last), First.PassPhrase));
    }

    [Fact]
    public void Deciphered_bytes_that_are_not_UTF8_give_the_empty_text()
    {
        // Five bytes of text plus 27 pad bytes of value 27 fill one block, so the padding is valid
        // and the failure comes from 0xFF and 0xFE, which cannot occur in UTF-8. A decoder that
        // put in replacement characters would fail this test.
        byte[] block = [0x3C, 0x72, 0xFF, 0xFE, 0x3E, .. Enumerable.Repeat((byte)27, 27)];
        Assert.Equal("", StringCipher.Decrypt(Unpadded(block), First.PassPhrase));
    }

    [Fact]
    public void A_failing_key_derivation_gives_the_empty_text()
    {
        Assert.Equal("", StringCipher.Decrypt(First.Document, First.PassPhrase, (_, _) => throw new InvalidOperationException("no key")));
        // Seven bytes is no valid Rijndael key length, so here the derivation succeeds and the
        // cipher setup fails.
        Assert.Equal("", StringCipher.Decrypt(First.Document, First.PassPhrase, (_, _) => new byte[7]));
    }

    // Enciphers whole blocks as they are, with no padding added, under the first vector's key.
    private static string Unpadded(byte[] blocks)
    {
        var cbc = new CbcBlockCipher(new RijndaelEngine(256));
        cbc.Init(true, new ParametersWithIV(new KeyParameter(StringCipher.DeriveKey(First.PassPhrase, First.SaltBytes)), First.IvBytes));
        var output = new byte[blocks.Length];
        // The engine's 256-bit block is 32 bytes, so the length of blocks must be a multiple of
        // 32.
        for (var i = 0; i < blocks.Length; i += 32) cbc.ProcessBlock(blocks, i, output, i);
        return Convert.ToBase64String([.. First.SaltBytes, .. First.IvBytes, .. output]);
    }
}
