/*
 * Enciphers and deciphers whole byte arrays under the caller's key, with each call making and
 * disposing its own cipher. Null or empty data or keys throw ArgumentNullException.
 */
using System.Security.Cryptography;

namespace Nimbra.Cryption;

/// <summary>AES in ECB mode with PKCS#7 padding, as the record's format has it.</summary>
public static class AES
{
    public static byte[] Encrypt(byte[]? plainData, byte[]? key)
    {
        if (plainData is not { Length: > 0 }) throw new ArgumentNullException(nameof(plainData));
        using var cipher = Create(key);
        // PKCS#7 adds 1 to 16 bytes, so 15 bytes become 16, but 16 become 32.
        return cipher.EncryptEcb(plainData, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[]? cipherData, byte[]? key)
    {
        if (cipherData is not { Length: > 0 }) throw new ArgumentNullException(nameof(cipherData));
        using var cipher = Create(key);
        return cipher.DecryptEcb(cipherData, PaddingMode.PKCS7);
    }

    private static Aes Create(byte[]? key)
    {
        if (key is not { Length: > 0 }) throw new ArgumentNullException(nameof(key));
        var cipher = Aes.Create();
        // The setter throws unless the key has 16, 24 or 32 bytes.
        cipher.Key = key;
        return cipher;
    }
}
