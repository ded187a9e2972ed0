/*
 * Encrypts strings with AES-GCM and decrypts them again under one 32-byte key. Of takes that key
 * from the settings, or else from a key file that it makes when there is none. Seal and Open share
 * one text form, a mark followed by Base64, so they must change together. Text sealed under one
 * key cannot be opened under another.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orrisfall.Server;

/// <summary>Seals the secrets that the server must read back, such as session keys, under the key of its settings.</summary>
internal sealed class Vault
{
    public const string KeyFileName = "server.key";

    private const string Mark = "sealed:";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    /// <summary>
    /// A sealed value is nonce, tag, then ciphertext, which starts at 12 + 16 = 28. A 5-byte secret
    /// thus takes 33 bytes before Base64, and an empty one exactly 28.
    /// </summary>
    private const int CipherAt = NonceBytes + TagBytes;

    private readonly byte[] key;

    private Vault(byte[] key) => this.key = key;

    /// <exception cref="IOException">The key of the settings or of the key file is not 64 hexadecimal digits.</exception>
    public static Vault Of(ServerSettings settings)
    {
        var path = Path.Combine(Directory.CreateDirectory(settings.DataDirectory).FullName, KeyFileName);
        var text = settings.StorageKey.Length > 0 ? settings.StorageKey : ReadOrMakeKey(path);
        try
        {
            var key = Convert.FromHexString(text.Trim());
            // A key of the wrong length throws into the catch below, and so ends in the same
            // IOException as text that is not hexadecimal.
            return key.Length == KeyBytes ? new(key) : throw new FormatException();
        }
        catch (FormatException)
        {
            throw new IOException($"The storage key is not {KeyBytes * 2} hexadecimal digits ({path}, or as set).");
        }
    }

    public static bool IsSealed(string text) => text.StartsWith(Mark, StringComparison.Ordinal);

    public string Seal(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var sealedBytes = new byte[CipherAt + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceBytes);
        // AES-GCM must not reuse a nonce under one key, so each call draws a new one.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(CipherAt), sealedBytes.AsSpan(NonceBytes, TagBytes));
        return Mark + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The secret, or null when it was sealed under another key or is damaged.</summary>
    public string? Open(string text)
    {
        try
        {
            if (!IsSealed(text))
                return null;
            var sealedBytes = Convert.FromBase64String(text[Mark.Length..]);
            if (sealedBytes.Length < CipherAt)
                return null;
            var plain = new byte[sealedBytes.Length - CipherAt];
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(
                sealedBytes.AsSpan(0, NonceBytes),
                sealedBytes.AsSpan(CipherAt),
                sealedBytes.AsSpan(NonceBytes, TagBytes),
                plain
            );
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static string ReadOrMakeKey(string path)
    {
        if (File.Exists(path))
            return File.ReadAllText(path);
        var text = RandomNumberGenerator.GetHexString(KeyBytes * 2);
        // The key is written under another name and then moved, so an interrupted write leaves no
        // partial key at the path. The move throws if a key file has appeared there meanwhile.
        var draft = path + ".new";
        using (var writer = new StreamWriter(OwnerOnlyFile.Open(draft, FileMode.Create)))
            writer.Write(text);
        File.Move(draft, path);
        return text;
    }
}
