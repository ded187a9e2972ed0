using System.Security.Cryptography;
using System.Text;

namespace Orrisfall.Server;

/// <summary>Makes unguessable texts, and the digests under which they are filed in place of themselves.</summary>
internal static class Secrets
{
    /// <summary>Leaves out the characters that are easily misread.</summary>
    private const string Legible = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string NewCode(int length) => RandomNumberGenerator.GetString(Legible, length);

    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
