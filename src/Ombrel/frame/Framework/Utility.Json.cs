using Newtonsoft.Json;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>The engine's JSON; not the save store's mapper, whose rules are the save format's.</summary>
    public static class Json
    {
        public static string ToJson(object? obj) => JsonConvert.SerializeObject(obj);

        public static object? ToObject(Type type, string json) => JsonConvert.DeserializeObject(json, type);

        public static T? ToObject<T>(string json) => JsonConvert.DeserializeObject<T>(json);
    }
}
