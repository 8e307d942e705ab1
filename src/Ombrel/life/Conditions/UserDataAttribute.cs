namespace Ombrel;

/// <summary>
/// Marks a predicate whose first parameter (a person) receives the evaluation's user data in place of
/// the stored argument: the child a dialog is about.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class UserDataAttribute : Attribute
{
}
