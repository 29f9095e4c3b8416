/*
 * Encrypts text with a pass phrase and reverses it. Encrypt draws a random header, from which
 * Cipher takes the salt for the key and the vector; the header travels in front of the blocks so
 * that Decrypt can rebuild the same cipher. A missing argument raises EncryptionException or
 * DecryptionException, while damaged input raises FormatException or CryptographicException.
 * StoredRecord.Read turns only the latter two into UnreadableRecordException.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;
using Zandrel.Encryptions.Domain;
using Zandrel.Encryptions.Domain.Errors;

namespace Zandrel.Encryptions.Infrastructure;

/// <summary>Rijndael with a 256-bit block and key, in CBC mode. A cipher text is Base64 of salt, initialisation vector and blocks.</summary>
public sealed class StringCipher : ICipherEncrypteable
{
    private const int Keysize = 256;
    /// <summary>
    /// Part of the stored format, like the sizes and the hash: with another value, records already
    /// written would get another key and no longer decrypt.
    /// </summary>
    private const int DerivationIterations = 1000;
    private const int BlockBytes = Keysize / 8;
    private const int HeaderBytes = 2 * BlockBytes;
    private const string EmptyPassPhrase = "The password (passPhrase) cannot be null or empty";

    // There is no checksum, and about one wrong key in 256 leaves valid padding. What it leaves is then not UTF-8.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Encrypt(string? plainText, string? passPhrase)
    {
        if (string.IsNullOrEmpty(plainText)) throw new EncryptionException("The plain text to encrypt cannot be null or empty");
        if (string.IsNullOrEmpty(passPhrase)) throw new EncryptionException(EmptyPassPhrase);

        // Drawn anew at each call, so equal texts give different cipher texts. For "hi", padding
        // fills 2 bytes up to 32, the header brings them to 96, and Base64 makes that 128
        // characters.
        var header = RandomNumberGenerator.GetBytes(HeaderBytes);
        return Convert.ToBase64String([.. header, .. Cipher(encrypting: true, passPhrase, header).DoFinal(Encoding.UTF8.GetBytes(plainText))]);
    }

    public string Decrypt(string? cipherText, string? passPhrase)
    {
        if (string.IsNullOrEmpty(cipherText)) throw new DecryptionException("The cipher text to decrypt cannot be null or empty");
        if (string.IsNullOrEmpty(passPhrase)) throw new DecryptionException(EmptyPassPhrase);

        var bytes = Convert.FromBase64String(cipherText);
        // Padding adds at least one byte, so the shortest valid input is 96 bytes: 64 of header
        // and one block of 32.
        if (bytes.Length <= HeaderBytes || bytes.Length % BlockBytes != 0)
            throw new CryptographicException("The cipher text is not a whole number of blocks.");

        // Bad padding and bad UTF-8 surface as different exceptions; both become the one type that
        // StoredRecord.Read expects.
        try
        {
            return StrictUtf8.GetString(Cipher(encrypting: false, passPhrase, bytes[..HeaderBytes]).DoFinal(bytes[HeaderBytes..]));
        }
        catch (Exception exception) when (exception is CryptoException or DecoderFallbackException)
        {
            throw new CryptographicException("The cipher text is damaged or was made with another pass phrase.");
        }
    }

    private static PaddedBufferedBlockCipher Cipher(bool encrypting, string passPhrase, byte[] header)
    {
        var (salt, vector) = (header[..BlockBytes], header[BlockBytes..]);
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypting, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }
}
