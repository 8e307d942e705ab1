namespace Ombrel;

/// <summary>
/// Marks texts that code translates with <see cref="L.GetString"/> although they are not written as a
/// literal at the call: on a static field or property of a text collection (the values of a dictionary),
/// or on a text member (or list of texts) of a content record, whose Chinese content is then a source text.
/// The dictionary tool collects every text so marked, so that each language's dictionary covers them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class DictionarySourceAttribute : Attribute
{
}
