using System.Security.Cryptography;
using System.Text;
using Glimmerfall.Game;

namespace Glimmerfall.Packer;

/// <summary>SHA-256 in lower-case hexadecimal.</summary>
internal static class Digest
{
    /// <summary>Changes whenever the code that converts or checks content does.</summary>
    public static string OfProgram { get; } =
        Of(string.Join(' ', new[] { typeof(Digest), typeof(World), typeof(Tools) }.Select(type => type.Module.ModuleVersionId)));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));
}
