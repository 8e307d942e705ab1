namespace Ombrel;

/// <summary>
/// The one check of a name the player typed (a child, a pet, an upload): a name with a line break or
/// another control character is refused (it would break the header and the log line it goes into), then
/// one with a word of the filter, then one that breaks the field's own rule of emptiness or length. Each
/// refusal is one notice shown at once, and the field's dialog stays open for another try.
/// </summary>
public static class TypedName
{
    /// <summary>
    /// Whether <paramref name="name"/> may be taken; when not, the player has been told why.
    /// <paramref name="maxLength"/> counts UTF-16 code units (none: any length); an empty name passes only
    /// when <paramref name="mayBeEmpty"/>.
    /// </summary>
    public static bool Accept(string? name, int? maxLength = null, bool mayBeEmpty = true)
    {
        name ??= "";
        // The line and paragraph separators break a line as a line feed does, though they are no control characters.
        if (name.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029'))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("昵称"), L.GetString("名字里不能有换行或控制字符"), Display.Immediately);
            return false;
        }
        if (Platform.ContainsBadWord(name))
        {
            Dialog.Instance.ShowBadWordDialog();
            return false;
        }
        if (name.Length == 0 && !mayBeEmpty)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("昵称"), L.GetString("名字不能为空"), Display.Immediately);
            return false;
        }
        if (name.Length > maxLength)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("昵称"), L.GetString("该名字太长"), Display.Immediately);
            return false;
        }
        return true;
    }
}
