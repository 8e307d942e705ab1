using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>The JSON step of save and tomb files, in the save format of <see cref="JsonTypeBindings"/>.</summary>
public static class Serialize
{
    /// <summary>Compact JSON of the object's saved members, printable ASCII only.</summary>
    public static string SerializeObject(object? saveObject)
    {
        var serializer = JsonTypeBindings.CreateSerializer();
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new SaveJsonWriter(text)) serializer.Serialize(writer, saveObject);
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
        result = null;
        try
        {
            var serializer = JsonTypeBindings.CreateSerializer();
            JToken token;
            using (var reader = new JsonTextReader(new StringReader(json)))
            {
                reader.DateParseHandling = DateParseHandling.None;
                reader.FloatParseHandling = FloatParseHandling.Double;
                token = JToken.ReadFrom(reader);
                if (reader.Read()) throw new JsonReaderException("Text after the end of the record at " + reader.Path);
            }
            if (token.Type == JTokenType.Null) throw new JsonSerializationException("The record is null");

            var fresh = token.ToObject(type, serializer);
            var live = LiveInstance(type);
            if (live == null)
            {
                result = fresh;
            }
            else
            {
                using var reader = token.CreateReader();
                serializer.Populate(reader, live);
                result = live;
            }
            error = "";
            return result != null;
        }
        catch (Exception e)
        {
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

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
