/*
 * Hashes a file as a stream, without loading it whole; the async form runs the same blocking read
 * on the thread pool.
 */
using System.Security.Cryptography;

namespace Nimbra.Utilities;

public static class HashUtilities
{
    /// <summary>In lower-case hexadecimal.</summary>
    public static string GetMD5(FileInfo file)
    {
        using var stream = File.OpenRead(file.FullName);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    public static Task<string> GetMD5Async(FileInfo file) => Task.Run(() => GetMD5(file));
}
