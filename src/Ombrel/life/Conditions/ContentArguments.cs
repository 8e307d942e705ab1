using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// Turns the stored arguments of a content call (numbers, texts, truth values and objects as the
/// content reader left them) into the parameter types of the operation called.
/// </summary>
public static class ContentArguments
{
    /// <summary>Thrown for an argument list that does not fit its operation: a content error.</summary>
    public sealed class MismatchException : Exception
    {
        public MismatchException(string message) : base(message)
        {
        }
    }

    public static object?[] Decode(string name, Type[] parameters, object?[]? stored)
    {
        stored ??= Array.Empty<object?>();
        if (stored.Length != parameters.Length)
            throw new MismatchException("\"" + name + "\" takes " + parameters.Length + " arguments, the content gives " + stored.Length);
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            try
            {
                values[i] = Convert(stored[i], parameters[i]);
            }
            catch (Exception e) when (e is not MismatchException)
            {
                throw new MismatchException("\"" + name + "\" argument " + i + " is not a " + parameters[i].Name + ": " + e.Message);
            }
        }
        return values;
    }

    public static object? Convert(object? value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        switch (value)
        {
            case null:
                return target.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(target) : null;
            case JToken token:
                return token.Type == JTokenType.Null ? Convert(null, type) : token.ToObject(type, Newtonsoft.Json.JsonSerializer.Create(ContentJson.CreateSettings(strict: false)));
        }
        if (type.IsInstanceOfType(value)) return value;
        if (target.IsEnum)
            return value is string text ? Enum.Parse(target, text) : Enum.ToObject(target, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
        if (value is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(decimal)))
            return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        return JToken.FromObject(value).ToObject(type);
    }
}
