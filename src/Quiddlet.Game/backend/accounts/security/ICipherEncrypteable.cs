/*
 * Turns text into cipher text and back; both calls need the same pass phrase.
 */
namespace Zandrel.Encryptions.Domain;

public interface ICipherEncrypteable
{
    string Encrypt(string? plainText, string? passPhrase);

    string Decrypt(string? cipherText, string? passPhrase);
}
