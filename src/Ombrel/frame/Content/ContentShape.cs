using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// The shape a content table must have for the game to use it, checked by the content store on every table
/// it loads: no list holds an empty record (a null where a record belongs), and no list marked
/// <see cref="DrawnFromAttribute"/> is empty, in the table and in every record below it. A file can read as
/// JSON and still break this (<c>{"LastName":[]}</c>, <c>{"Stocks":[null]}</c>, a university without
/// majors); the table's own rules, which also look at pictures, texts and predicates, are the content
/// check's.
/// </summary>
public static class ContentShape
{
    /// <summary>How deep records nest in a table at most; deeper members are not looked at.</summary>
    public const int MaxDepth = 8;

    static readonly ConcurrentDictionary<Type, (MemberInfo Member, Func<object, object?> Get, bool DrawnFrom)[]> s_Members = new();

    /// <summary>The breaks of shape of <paramref name="table"/>, each as record and message; none when it can be used.</summary>
    public static IReadOnlyList<(string Record, string Message)> Check(object table)
    {
        var errors = new List<(string, string)>();
        Visit(table, "", 0, errors);
        return errors;
    }

    static void Visit(object record, string path, int depth, List<(string, string)> errors)
    {
        if (depth > MaxDepth) return;
        foreach (var (member, get, drawnFrom) in MembersOf(record.GetType()))
        {
            var name = path.Length == 0 ? member.Name : path + "." + member.Name;
            var value = get(record);
            if (value is IList list && value is not string)
            {
                if (drawnFrom && list.Count == 0) errors.Add((name, "the list is empty"));
                var elementType = ElementType(list.GetType());
                for (var i = 0; i < list.Count; i++)
                {
                    var item = list[i];
                    if (item == null)
                    {
                        // A stored argument may be null on purpose; a record or a text never is.
                        if (elementType != typeof(object)) errors.Add((name + "[" + i + "]", "empty record"));
                    }
                    else if (IsRecord(item.GetType())) Visit(item, name + "[" + i + "]", depth + 1, errors);
                }
            }
            else if (value == null)
            {
                if (drawnFrom) errors.Add((name, "the list is empty"));
            }
            else if (IsRecord(value.GetType())) Visit(value, name, depth + 1, errors);
        }
    }

    /// <summary>The game's own classes are records to look into; texts, numbers, pictures and library types are values.</summary>
    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type.Assembly == typeof(ContentShape).Assembly;

    static Type ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! :
        listType.GetInterfaces().Concat(new[] { listType })
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);

    // The members the content reader fills: public fields, and properties it can both read and write.
    static (MemberInfo, Func<object, object?>, bool)[] MembersOf(Type type) => s_Members.GetOrAdd(type, t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(f => ((MemberInfo)f, (Func<object, object?>)f.GetValue, f.IsDefined(typeof(DrawnFromAttribute))))
            .Concat(t.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.GetMethod!.IsPublic && p.SetMethod!.IsPublic
                            && !p.IsDefined(typeof(JsonIgnoreAttribute)))
                .Select(p => ((MemberInfo)p, (Func<object, object?>)p.GetValue, p.IsDefined(typeof(DrawnFromAttribute)))))
            .ToArray());
}
