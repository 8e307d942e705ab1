using System.Globalization;
using Newtonsoft.Json;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>The JSON step of save and tomb files, in the save format of <see cref="JsonTypeBindings"/>.</summary>
public static class Serialize
{
    /// <summary>Compact JSON of the object's saved members, printable ASCII only.</summary>
    public static string SerializeObject(object? saveObject)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new SaveJsonWriter(text)) JsonTypeBindings.Serializer.Serialize(writer, saveObject);
        return text.ToString();
    }

    /// <summary>
    /// The object read from <paramref name="json"/>, or null (logged with "遇到问题") when the text cannot
    /// be read into <paramref name="type"/>. A record whose type is a <see cref="Singleton{T}"/> fills the
    /// live instance in place, keeping the members the text lacks; it is touched only after the whole text
    /// was read successfully into a fresh object, so a bad text never leaves it half filled.
    /// </summary>
    public static object? DeserializeObject(string json, Type type)
    {
        if (TryDeserialize(json, type, out var result, out var error)) return result;
        Logger.Error("遇到问题 " + error);
        return null;
    }

    public static T? DeserializeObject<T>(string json) where T : class => DeserializeObject(json, typeof(T)) as T;

    internal static bool TryDeserialize(string json, Type type, out object? result, out string error)
    {
        if (!TryRead(json, type, out var fresh, out error))
        {
            result = null;
            return false;
        }
        var live = LiveInstance(type);
        if (live == null)
        {
            result = fresh;
            return true;
        }
        // The text read whole into the fresh object, so the second reading into the live one cannot stop half-way.
        try
        {
            using var reader = Reader(json);
            JsonTypeBindings.Serializer.Populate(reader, live);
            result = live;
            return true;
        }
        catch (Exception e)
        {
            result = null;
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// The text read into a fresh object of <paramref name="type"/> in one pass, the live singleton left
    /// alone: members the text lacks keep the type's own defaults. False with the reason when the text is
    /// not one whole record of that type.
    /// </summary>
    public static bool TryRead(string json, Type type, out object? result, out string error)
    {
        result = null;
        try
        {
            using (var reader = Reader(json))
            {
                if (!reader.Read()) throw new JsonReaderException("The record is empty");
                if (reader.TokenType == JsonToken.Null) throw new JsonSerializationException("The record is null");
                result = JsonTypeBindings.Serializer.Deserialize(reader, type);
                if (reader.Read()) throw new JsonReaderException("Text after the end of the record at " + reader.Path);
            }
            error = "";
            return result != null;
        }
        catch (Exception e)
        {
            result = null;
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    static JsonTextReader Reader(string json) => new(new StringReader(json))
    {
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
    };

    /// <summary>The live instance when <paramref name="type"/> is a plain singleton, else null.</summary>
    static object? LiveInstance(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>) && t.GetGenericArguments()[0] == type)
                return t.GetProperty("Instance")!.GetValue(null);
        }
        return null;
    }
}
