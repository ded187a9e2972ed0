/*
 * Encrypts text to Base64 and back for KeyPair, which hands over its key and IV texts. Both
 * directions build their cipher through Create, so they cut the key text alike.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orrisfall.Shared;

/// <summary>AES-256 in CBC mode between texts and Base64. The key is the key text's first 32 characters, undecoded.</summary>
public static class AES256Cipher
{
    private const int KeyLength = 32;

    public static string AES_encrypt(string input, string key, string iv)
    {
        using var aes = Create(key);
        // The IV is hex: 32 digits give the 16 bytes of one AES block. Empty input still yields
        // one padded block, 24 Base64 characters.
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), HexStringToByteArray(iv)));
    }

    public static string AES_decrypt(string input, string key, string iv)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(input), HexStringToByteArray(iv)));
    }

    public static byte[] HexStringToByteArray(string hex) => Convert.FromHexString(hex);

    private static Aes Create(string key)
    {
        // A shorter key throws an ArgumentException subtype, which WireJson.IsUndecodable accepts.
        ArgumentOutOfRangeException.ThrowIfLessThan(key.Length, KeyLength);
        var aes = Aes.Create();
        // These must encode to 32 bytes, so a non-ASCII character among them makes the setter
        // throw.
        aes.Key = Encoding.UTF8.GetBytes(key[..KeyLength]);
        return aes;
    }
}
