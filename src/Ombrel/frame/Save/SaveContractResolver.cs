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
