using Newtonsoft.Json.Serialization;

namespace Ombrel;

/// <summary>
/// Which members a saved record has and how its objects are made. Public fields and properties with a
/// public accessor are saved, non-public ones only with [JsonProperty], [JsonIgnore] ones never (the
/// mapper's standard rules). Objects come from a factory registered in <see cref="JsonTypeBindings"/>,
/// else singletons from <see cref="SingletonCreator"/>, else the parameterless constructor.
/// </summary>
public sealed class SaveContractResolver : DefaultContractResolver
{
    readonly IReadOnlyList<Newtonsoft.Json.JsonConverter> m_Converters;

    public SaveContractResolver() : this(Array.Empty<Newtonsoft.Json.JsonConverter>())
    {
    }

    /// <summary>
    /// A resolver that gives each type's contract the first of <paramref name="converters"/> that takes the
    /// type (after a converter the type names itself), once: the mapper asks a serializer's own converters
    /// about every value it reads or writes, which was much of a save's time.
    /// </summary>
    public SaveContractResolver(IReadOnlyList<Newtonsoft.Json.JsonConverter> converters) => m_Converters = converters;

    protected override Newtonsoft.Json.JsonConverter? ResolveContractConverter(Type objectType) =>
        base.ResolveContractConverter(objectType) ?? m_Converters.FirstOrDefault(c => c.CanConvert(objectType));

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        var factory = JsonTypeBindings.GetFactory(objectType);
        if (factory != null)
        {
            contract.DefaultCreator = factory;
            contract.DefaultCreatorNonPublic = false;
        }
        else if (typeof(ISingleton).IsAssignableFrom(objectType) && !objectType.IsAbstract)
        {
            contract.DefaultCreator = () => SingletonCreator.CreateSingleton(objectType);
            contract.DefaultCreatorNonPublic = false;
        }
        return contract;
    }
}
