namespace Ombrel;

/// <summary>One broken rule of a shipped content file: the file, the record in it and what is wrong.</summary>
public sealed record ContentError(string File, string Record, string Message)
{
    public override string ToString() =>
        string.IsNullOrEmpty(Record) ? File + ": " + Message : File + ": " + Record + ": " + Message;
}
