namespace Ombrel;

public enum LocalizationType
{
    /// <summary>The text comes from the dictionary, by the component's Chinese <c>Description</c>.</summary>
    Dictionary = 0,

    /// <summary>The value comes from the component's terms, by language.</summary>
    Custom = 1,
}
