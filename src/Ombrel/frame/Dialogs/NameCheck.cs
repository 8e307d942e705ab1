namespace Ombrel;

/// <summary>
/// The one check of a name the player typed (a pet's, a child's...), before the field's own rules: a word of
/// the filter is refused with the bad-word notice, and a control character or a line break (which breaks the
/// one-line places a name is shown in: a dialog's title, a list row, the life log) with a notice of its own.
/// How long a name may be and whether it may be empty stay each field's own rule, tested after this.
/// </summary>
public static class NameCheck
{
    /// <summary>True when the name passes; otherwise the refusal's notice is shown at once and false.</summary>
    public static bool Accepts(string? name)
    {
        if (Platform.ContainsBadWord(name))
        {
            Dialog.Instance.ShowBadWordDialog();
            return false;
        }
        if (HasControlCharacter(name))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("名字里不能有换行或控制字符"), Display.Immediately);
            return false;
        }
        return true;
    }

    /// <summary>Whether the text holds a control character (line breaks and tabs included) or a line or paragraph separator.</summary>
    public static bool HasControlCharacter(string? text) =>
        text != null && text.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029');
}
