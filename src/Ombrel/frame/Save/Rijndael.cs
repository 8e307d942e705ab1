using System.Security.Cryptography;
using System.Text;

namespace Ombrel;

/// <summary>
/// The cipher step of save files: AES-256 in ECB mode with PKCS#7 padding, in standard Base64.
/// The key text's UTF-8 bytes are the key, so it must be 32 ASCII characters.
/// </summary>
public static class Rijndael
{
    static readonly UTF8Encoding s_StrictUtf8 = new(false, true);

    public static string RijndaelEncrypt(string text, string key)
    {
        using var aes = CreateAes(key);
        var cipher = aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>
    /// The text of a Base64 cipher text. Throws <see cref="FormatException"/> for bad Base64,
    /// <see cref="CryptographicException"/> for a wrong key, a damaged text or bad padding, and
    /// <see cref="DecoderFallbackException"/> when the deciphered bytes are not UTF-8.
    /// </summary>
    public static string RijndaelDecrypt(string base64, string key)
    {
        using var aes = CreateAes(key);
        var cipher = Convert.FromBase64String(base64);
        var plain = aes.DecryptEcb(cipher, PaddingMode.PKCS7);
        return s_StrictUtf8.GetString(plain);
    }

    static Aes CreateAes(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != 32) throw new ArgumentException("The save key must be 32 ASCII characters", nameof(key));
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
