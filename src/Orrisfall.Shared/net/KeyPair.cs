using System.Security.Cryptography;

namespace Orrisfall.Shared;

/// <summary>The key text and the IV text of one side of the request cipher.</summary>
public readonly record struct KeyPair(string Pass, string Iv)
{
    public bool IsEmpty => string.IsNullOrEmpty(Pass) || string.IsNullOrEmpty(Iv);

    public static KeyPair Generate() =>
        new(RandomNumberGenerator.GetHexString(64), RandomNumberGenerator.GetHexString(32));

    public string Encrypt(string text) => AES256Cipher.AES_encrypt(text, Pass, Iv);

    public string Decrypt(string base64) => AES256Cipher.AES_decrypt(base64, Pass, Iv);

    /// <summary>Keeps the keys out of logs.</summary>
    public override string ToString() => nameof(KeyPair);
}
