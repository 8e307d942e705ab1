using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// Every person of the current life by identity number, with the counters that hand out person and
/// asset ids, the heir flag and the in-game date; saved whole as "PersonCollection". The map keeps
/// insertion order (ids ascending), so every walk over the same save goes the same way. Ids are never
/// reused within a life. Main thread only.
/// </summary>
public sealed class PersonCollection : Singleton<PersonCollection>
{
    OrderedDictionary<string, Person> m_Persons = new(StringComparer.Ordinal);

    Person? m_Me;

    /// <summary>The id the next registered person gets.</summary>
    public int Index;

    /// <summary>The id the next owned-asset record gets.</summary>
    public int AssetIndex;

    /// <summary>This life continues a dead player's life as an heir.</summary>
    public bool Inherit;

    /// <summary>The in-game date: the local date when the life began, a year later after every year turn.</summary>
    public DateTime CurrentDateTime;

    PersonCollection()
    {
    }

    /// <summary>Every person by the decimal text of its id, in the order they were registered.</summary>
    [JsonProperty(Order = -2, ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public OrderedDictionary<string, Person> Persons
    {
        get => m_Persons;
        set
        {
            m_Persons = value ?? new OrderedDictionary<string, Person>(StringComparer.Ordinal);
            m_Me = null;
        }
    }

    /// <summary>The player: the cached one, else the first person carrying <see cref="Appellation.Me"/>; none before a life exists.</summary>
    [JsonIgnore]
    public Person? Me
    {
        get
        {
            if (m_Me != null) return m_Me;
            foreach (var person in m_Persons.Values)
                if (person.Appellation == Appellation.Me) return m_Me = person;
            return null;
        }
        set => m_Me = value;
    }

    public static string Key(int instanceID) => instanceID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers a person being made under the next id.</summary>
    public void PutInto(Person person)
    {
        person.InstanceID = Index;
        Index += 1;
        m_Persons.Add(Key(person.InstanceID), person);
    }

    public Person? FindPerson(int? instanceID) =>
        instanceID.HasValue && m_Persons.TryGetValue(Key(instanceID.Value), out var person) ? person : null;

    /// <summary>Takes a person out of the life, with everything it owns.</summary>
    public bool Remove(Person person) => m_Persons.Remove(Key(person.InstanceID));

    /// <summary>A brand-new life: nobody, both counters at 0, today's date. The heir flag is the caller's.</summary>
    public void Reset()
    {
        m_Persons.Clear();
        m_Me = null;
        Index = 0;
        AssetIndex = 0;
        CurrentDateTime = DateTime.Now;
    }

    /// <summary>Installs a loaded store; none (no record, or one that could not be read) keeps the current one.</summary>
    public static void Load(PersonCollection? instance)
    {
        if (instance != null) SetInstance(instance);
    }

    /// <summary>
    /// Everyone's year: the player first; nobody else ages in the year the player dies. Strangers and
    /// the unrelated leave the life when their turn comes; people added meanwhile age from next year on.
    /// </summary>
    public void NextYear()
    {
        var me = Me;
        if (me == null) return;
        me.NextYear();
        if (me.IsDead) return;
        foreach (var (key, person) in m_Persons.ToList())
        {
            if (person == null || person.Appellation == Appellation.Me) continue;
            if (person.Appellation is Appellation.None or Appellation.Stranger) m_Persons.Remove(key);
            else person.NextYear();
        }
    }

    public void ResetWhetherAccompanied()
    {
        foreach (var person in m_Persons.Values) person.WhetherAccompanied = false;
    }

    public void ResetAppellation()
    {
        foreach (var person in m_Persons.Values) person.Appellation = Appellation.None;
    }

    /// <summary>
    /// A damaged record may hold a counter at or below an id in use: move it past the highest so that
    /// no id is ever handed out twice. The same for asset ids.
    /// </summary>
    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        m_Me = null;
        foreach (var (key, person) in m_Persons)
        {
            if (person == null) continue;
            Index = System.Math.Max(Index, person.InstanceID + 1);
            AssetIndex = System.Math.Max(AssetIndex, HighestAssetId(person) + 1);
        }
    }

    static int HighestAssetId(Person person)
    {
        var ids = person.Cars.Select(a => a.AssetId)
            .Concat(person.RealEstates.Select(a => a.AssetId))
            .Concat(person.Yachts.Select(a => a.AssetId))
            .Concat(person.Aircraft.Select(a => a.AssetId))
            .Concat(person.Pets.Select(a => a.AssetId));
        return ids.DefaultIfEmpty(-1).Max();
    }
}
