using System.Text;

namespace Ombrel;

/// <summary>
/// The dictionary key of a source text: the MD5 of its UTF-8 bytes as 32 lower-case hexadecimal digits.
/// Keys are written by the dictionary tool and looked up on every translation, so both sides must use this.
/// </summary>
public static class MD5
{
    /// <summary>The key of <paramref name="content"/>; the key of the empty text for null.</summary>
    public static string Encrypt(string? content)
    {
        // The static one-shot hash keeps no state between calls, so one engine serves every thread.
        var hash = System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(content ?? string.Empty));
        return Convert.ToHexStringLower(hash);
    }
}
