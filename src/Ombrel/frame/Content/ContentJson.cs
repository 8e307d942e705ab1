using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// How content files are read. The game reads leniently (an unknown member is ignored), the content
/// check strictly (unknown members, repeated keys and enumeration numbers are errors), so that a typo
/// in content is found by the tests and never breaks a running game.
/// </summary>
public static class ContentJson
{
    static readonly JsonSerializer s_Lenient = JsonSerializer.Create(CreateSettings(strict: false));
    static readonly JsonSerializer s_Strict = JsonSerializer.Create(CreateSettings(strict: true));

    static readonly JsonLoadSettings s_StrictLoad = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    public static JsonSerializerSettings CreateSettings(bool strict) => new()
    {
        MissingMemberHandling = strict ? MissingMemberHandling.Error : MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
        // Pairs of reals (ranges, coordinates) are {"x", "y"} objects, as in saves.
        Converters = { new StringEnumConverter { AllowIntegerValues = !strict }, new SaveVector2Converter() },
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        FloatParseHandling = FloatParseHandling.Double,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Reads a content object as the game does; throws <see cref="JsonException"/> on a malformed text.</summary>
    public static object? Read(string text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var value = s_Lenient.Deserialize(reader, type);
        if (value == null) throw new JsonSerializationException("the file holds no object");
        return value;
    }

    public static T Read<T>(string text) => (T)Read(text, typeof(T))!;

    /// <summary>The JSON tree of a content text, refusing repeated member names.</summary>
    public static JToken ParseStrict(string text) => JToken.Parse(text, s_StrictLoad);

    /// <summary>Reads a content object as the content check does; throws <see cref="JsonException"/> on any fault.</summary>
    public static object ReadStrict(JToken token, Type type)
    {
        if (token.Type != JTokenType.Object) throw new JsonSerializationException("the file holds no object");
        return token.ToObject(type, s_Strict) ?? throw new JsonSerializationException("the file holds no object");
    }
}
