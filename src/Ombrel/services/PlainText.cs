namespace Ombrel;

/// <summary>
/// Text from outside (a server's reply, a name typed by another player) for a label. Labels read "/"
/// as the start of a command ("/c[red]", "/n", "/i[...]"), so every "/" is doubled: the label then shows
/// the text exactly as it came.
/// </summary>
public static class PlainText
{
    public static string ForLabel(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("/", "//");
}
