namespace Ombrel;

/// <summary>
/// A content table that knows the rules of its records. The content check calls it on every shipped
/// file of the table, after the file was read, and fails on every error it reports.
/// </summary>
public interface ICheckedContent
{
    void CheckContent(ContentReport report);
}
