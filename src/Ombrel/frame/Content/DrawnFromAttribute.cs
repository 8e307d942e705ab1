namespace Ombrel;

/// <summary>
/// Marks a list of a content table (or of a record in one) that the game draws an entry from: a table in
/// which such a list is empty cannot be used, and the content store refuses it when it loads
/// (<see cref="ContentShape"/>), naming the file, rather than failing at the draw.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class DrawnFromAttribute : Attribute
{
}
