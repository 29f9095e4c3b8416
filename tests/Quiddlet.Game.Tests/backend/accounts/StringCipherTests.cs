/*
 * Checks that StringCipher gives a text back, varies its output for equal input, and refuses wrong
 * phrases and cut input.
 */
using System.Security.Cryptography;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Encryptions.Infrastructure;

namespace Quiddlet.Game.Tests.Backend;

public sealed class StringCipherTests
{
    private readonly StringCipher _cipher = new();

    /// <summary>
    /// The lengths fit Base64 over 64 extra bytes plus the text padded to 32-byte blocks: 31 bytes
    /// make 96 and thus 128 characters, while 32 bytes need a further block, making 128 and thus
    /// 172.
    /// </summary>
    [Theory]
    [InlineData(31, 128)]
    [InlineData(32, 172)]
    [InlineData(100, 256)]
    public void A_text_comes_back_from_a_cipher_text_that_is_new_each_time(int length, int cipherLength)
    {
        // The first letter takes two bytes in UTF-8, so length - 1 characters make exactly length
        // bytes.
        var text = "ñ".PadRight(length - 1, 'x');
        var (first, second) = (_cipher.Encrypt(text, "phrase"), _cipher.Encrypt(text, "phrase"));

        Assert.NotEqual(first, second);
        Assert.Equal(cipherLength, first.Length);
        Assert.Equal(text, _cipher.Decrypt(second, "phrase"));
    }

    [Fact]
    public void A_wrong_pass_phrase_or_a_cut_cipher_text_gives_no_text()
    {
        var secret = _cipher.Encrypt(new string('x', 100), "phrase");

        // A wrong key can leave valid padding by chance, roughly once in 256 tries; 600 guesses
        // make that case likely, and it must throw as well.
        Assert.All(Enumerable.Range(0, 600), guess => Assert.Throws<CryptographicException>(() => _cipher.Decrypt(secret, $"{guess}")));
        Assert.Throws<CryptographicException>(() => _cipher.Decrypt(secret[..100], "phrase"));
        Assert.Throws<EncryptionException>(() => _cipher.Encrypt("text", ""));
    }
}
