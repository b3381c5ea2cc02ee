using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Lifeline.Game.Ads;

/// <summary>
/// The ad configuration document's wrapping: Base64 of salt, initialisation vector and cipher text, with a key
/// from PBKDF2-HMAC-SHA1 and Rijndael with a 256-bit block (not AES) in CBC mode with PKCS7 padding.
/// </summary>
public static class StringCipher
{
    /// <summary>Bytes of the salt at the start of a document.</summary>
    public const int SaltBytes = 32;

    /// <summary>Bytes of the initialisation vector that follows the salt.</summary>
    public const int IvBytes = 32;

    /// <summary>Rijndael block size of the documents, in bytes.</summary>
    public const int BlockBytes = 32;

    /// <summary>Key size, in bytes.</summary>
    public const int KeyBytes = 32;

    /// <summary>PBKDF2 rounds of the key derivation.</summary>
    public const int Iterations = 1000;

    // A document whose text is not valid UTF-8 did not decipher: decoding must fail rather than substitute.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Deciphers one document and returns its UTF-8 text, or the empty text when any step fails.</summary>
    public static string Decrypt(string cipherText, string passPhrase) => Decrypt(cipherText, passPhrase, DeriveKey);

    /// <summary>As <see cref="Decrypt(string,string)"/> with a chosen key derivation (lets tests reuse derived keys).</summary>
    internal static string Decrypt(string cipherText, string passPhrase, Func<string, byte[], byte[]> deriveKey)
    {
        try
        {
            if (cipherText is null || passPhrase is null) return "";
            // FromBase64String already skips spaces, tabs and line breaks between the characters.
            var bytes = Convert.FromBase64String(cipherText);
            var cipherLength = bytes.Length - SaltBytes - IvBytes;
            // PKCS7 always adds at least one byte, so a valid cipher text is one or more whole blocks.
            if (cipherLength < BlockBytes || cipherLength % BlockBytes != 0) return "";

            var salt = bytes.AsSpan(0, SaltBytes).ToArray();
            var iv = bytes.AsSpan(SaltBytes, IvBytes).ToArray();
            var cipher = CreateCipher(forEncryption: false, deriveKey(passPhrase, salt), iv);
            var plain = cipher.DoFinal(bytes, SaltBytes + IvBytes, cipherLength);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception)
        {
            // Any decoding failure (Base64, padding, UTF-8, a faulty key function) means "no document".
            return "";
        }
    }

    /// <summary>Enciphers a text into the document format, with the given or a random salt and vector.</summary>
    public static string Encrypt(string plainText, string passPhrase, byte[]? salt = null, byte[]? iv = null)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentNullException.ThrowIfNull(passPhrase);
        salt ??= RandomNumberGenerator.GetBytes(SaltBytes);
        iv ??= RandomNumberGenerator.GetBytes(IvBytes);
        if (salt.Length != SaltBytes) throw new ArgumentException($"the salt must be {SaltBytes} bytes", nameof(salt));
        if (iv.Length != IvBytes) throw new ArgumentException($"the initialisation vector must be {IvBytes} bytes", nameof(iv));

        var cipher = CreateCipher(forEncryption: true, DeriveKey(passPhrase, salt), iv);
        var body = cipher.DoFinal(Encoding.UTF8.GetBytes(plainText));
        var document = new byte[SaltBytes + IvBytes + body.Length];
        salt.CopyTo(document, 0);
        iv.CopyTo(document, SaltBytes);
        body.CopyTo(document, SaltBytes + IvBytes);
        return Convert.ToBase64String(document);
    }

    /// <summary>The 32-byte key of a pass phrase and salt: PBKDF2 with HMAC-SHA1, 1000 rounds.</summary>
    public static byte[] DeriveKey(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, Iterations, HashAlgorithmName.SHA1, KeyBytes);

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
