/*
 * Carries one major as a publicly writable string that starts non-null.
 */
namespace Ombrel;

public sealed class MajorPara
{
    public string Major = string.Empty;
}
