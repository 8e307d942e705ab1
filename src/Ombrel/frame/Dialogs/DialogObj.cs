namespace Ombrel;

/// <summary>One entry of the dialog queue. Entries are compared by identity, never by content.</summary>
public sealed class DialogObj
{
    public DialogObj(DialogData dialog, AnimType animType)
    {
        Dialog = dialog;
        AnimType = animType;
    }

    public DialogData Dialog { get; }
    public AnimType AnimType { get; }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => Dialog + " (" + AnimType + ")";
}
