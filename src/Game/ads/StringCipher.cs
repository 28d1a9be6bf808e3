using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace OrvAdSdk;

/// <summary>
/// The pass-phrase cipher of the shipped configuration copy: Rijndael with a 256-bit block and key (not
/// AES, whose block is 128 bits), CBC, PKCS #7 padding, the key drawn from the pass phrase by PBKDF2 with
/// HMAC-SHA1. An enciphered text is the Base64 of salt (32 bytes), initialisation vector (32 bytes) and
/// ciphertext.
/// </summary>
public static class StringCipher
{
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;

    private const int SaltBytes = Keysize / 8;
    private const int IvBytes = Keysize / 8;
    private const int BlockBytes = 32;

    // Strict decoding, so that text deciphered with the wrong key is refused rather than mangled.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string plainText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        RequirePassPhrase(passPhrase);
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] iv = Generate256BitsOfRandomEntropy();
        byte[] cipher = Run(true, DeriveKey(passPhrase, salt), iv, Utf8.GetBytes(plainText), 0);
        var all = new byte[SaltBytes + IvBytes + cipher.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, SaltBytes);
        cipher.CopyTo(all, SaltBytes + IvBytes);
        return Convert.ToBase64String(all);
    }

    /// <summary>Reads back a text made by <see cref="Encrypt"/>; spaces, tabs and line breaks in the Base64 are skipped.</summary>
    /// <exception cref="StringCipherException">the text cannot be deciphered with this pass phrase.</exception>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        RequirePassPhrase(passPhrase);
        byte[] all;
        try
        {
            all = Convert.FromBase64String(cipherText);
        }
        catch (FormatException ex)
        {
            throw new StringCipherException("the enciphered text is not Base64", ex);
        }
        if (all.Length < SaltBytes + IvBytes)
        {
            throw new StringCipherException($"the enciphered text holds {all.Length} bytes, fewer than the {SaltBytes + IvBytes} of its salt and initialisation vector");
        }
        int cipherBytes = all.Length - SaltBytes - IvBytes;
        if (cipherBytes == 0 || cipherBytes % BlockBytes != 0)
        {
            throw new StringCipherException($"the enciphered text cannot be deciphered: its {cipherBytes} bytes of ciphertext are not whole {BlockBytes}-byte blocks");
        }
        byte[] salt = all[..SaltBytes];
        byte[] iv = all[SaltBytes..(SaltBytes + IvBytes)];
        try
        {
            byte[] plain = Run(false, DeriveKey(passPhrase, salt), iv, all, SaltBytes + IvBytes);
            return Utf8.GetString(plain);
        }
        catch (Exception ex) when (ex is InvalidCipherTextException or DataLengthException or DecoderFallbackException or ArgumentException)
        {
            throw new StringCipherException("the enciphered text cannot be deciphered: another pass phrase, or damaged", ex);
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(32);

    private static void RequirePassPhrase(string passPhrase)
    {
        if (string.IsNullOrEmpty(passPhrase))
        {
            throw new StringCipherException("no pass phrase is set for the configuration copy");
        }
    }

    private static byte[] DeriveKey(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Utf8.GetBytes(passPhrase), salt, DerivationIterations, HashAlgorithmName.SHA1, Keysize / 8);

    private static byte[] Run(bool encrypt, byte[] key, byte[] iv, byte[] input, int offset)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input, offset, input.Length - offset);
    }
}
