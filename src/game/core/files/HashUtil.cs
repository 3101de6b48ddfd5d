using System.Security.Cryptography;
using System.Text;

namespace Glimmerfall.Game;

/// <summary>SHA-1 digests in lower-case hexadecimal.</summary>
public static class HashUtil
{
    /// <summary>Of the rest of the stream, which is then closed.</summary>
    public static string Get(Stream fs)
    {
        using (fs) return ToHexString(SHA1.HashData(fs));
    }

    public static string Get(string s) => Get(Encoding.UTF8.GetBytes(s));

    public static string Get(byte[] data) => ToHexString(SHA1.HashData(data));

    public static string ToHexString(byte[]? bytes) => Convert.ToHexStringLower(bytes ?? []);
}
