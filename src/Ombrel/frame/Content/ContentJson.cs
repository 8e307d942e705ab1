using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Ombrel;

/// <summary>
/// How content files are read. The game reads leniently (an unknown member is ignored), the content
/// check strictly (unknown members, repeated keys and enumeration numbers are errors), so that a typo
/// in content is found by the tests and never breaks a running game. Both read content as plain data:
/// "$type", "$id" and "$ref" are ordinary member names, never instructions to the reader, and a list
/// member is never null (null or "" where a list belongs makes the file unreadable).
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
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ContractResolver = ContentContractResolver.Instance,
        // Pairs of reals (ranges, coordinates) are {"x", "y"} objects, as in saves.
        Converters = { new StringEnumConverter { AllowIntegerValues = !strict }, new SaveVector2Converter() },
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        FloatParseHandling = FloatParseHandling.Double,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>
    /// Reads a content object as the game does; throws <see cref="JsonException"/> on any fault of the
    /// text, whatever the mapper stumbled on, so that the caller has one thing to catch.
    /// </summary>
    public static object? Read(string text, Type type)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var value = s_Lenient.Deserialize(reader, type);
            if (value == null) throw new JsonSerializationException("the file holds no object");
            return value;
        }
        catch (Exception e) when (e is not JsonException && IsReaderFault(e))
        {
            // A record's own loading step that failed says more than the call that ran it.
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            throw new JsonSerializationException(cause.GetType().Name + ": " + cause.Message, e);
        }
    }

    public static T Read<T>(string text) => (T)Read(text, typeof(T))!;

    /// <summary>The JSON tree of a content text, refusing repeated member names.</summary>
    public static JToken ParseStrict(string text) => JToken.Parse(text, s_StrictLoad);

    /// <summary>Reads a content object as the content check does; throws <see cref="JsonException"/> on any fault.</summary>
    public static object ReadStrict(JToken token, Type type)
    {
        if (token.Type != JTokenType.Object) throw new JsonSerializationException("the file holds no object");
        try
        {
            return token.ToObject(type, s_Strict) ?? throw new JsonSerializationException("the file holds no object");
        }
        catch (Exception e) when (e is not JsonException && IsReaderFault(e))
        {
            throw new JsonSerializationException(e.GetType().Name + ": " + e.Message, e);
        }
    }

    /// <summary>Everything but the failures no reader can recover from is a fault of the text.</summary>
    static bool IsReaderFault(Exception e) => e is not (OutOfMemoryException or StackOverflowException or ThreadAbortException);

    /// <summary>Gives every non-nullable list member of a content type the guard against null.</summary>
    sealed class ContentContractResolver : DefaultContractResolver
    {
        public static readonly ContentContractResolver Instance = new();

        static readonly NullabilityInfoContext s_Nullability = new();

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (property.Converter == null && property.PropertyType is { } type && IsList(type) && !MayBeNull(member))
                property.Converter = ListRequiredConverter.Instance;
            return property;
        }

        static bool IsList(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

        static bool MayBeNull(MemberInfo member)
        {
            lock (s_Nullability)
            {
                var info = member switch
                {
                    FieldInfo field => s_Nullability.Create(field),
                    PropertyInfo property => s_Nullability.Create(property),
                    _ => null,
                };
                return info == null || info.ReadState != NullabilityState.NotNull;
            }
        }
    }

    /// <summary>Reads a list member as usual, refusing null and the empty text in its place.</summary>
    sealed class ListRequiredConverter : JsonConverter
    {
        public static readonly ListRequiredConverter Instance = new();

        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => true;

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            if (reader.TokenType is JsonToken.Null or JsonToken.Undefined or JsonToken.String)
            {
                var line = reader as IJsonLineInfo;
                throw new JsonSerializationException(
                    "a list is required at " + reader.Path + ", not " + (reader.TokenType == JsonToken.String ? "a text" : "null"),
                    reader.Path, line?.LineNumber ?? 0, line?.LinePosition ?? 0, null);
            }
            return serializer.Deserialize(reader, objectType);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
