using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// How often the player used some features in the current life: a count per event id, and a count per
/// label inside an event id. Kept in the player record, but both maps are left out of the save on
/// purpose: the record is written as an empty object, so the counters begin empty at every start of the
/// app as well as with every new life. Nothing is ever sent anywhere.
/// </summary>
public class AnalyticsData
{
    [JsonIgnore]
    CountDictionary? m_EventDataDictionary;

    [JsonIgnore]
    Dictionary<string, CountDictionary>? m_DoubleLookEventDataDictionary;

    public void Event(string eventId)
    {
        m_EventDataDictionary ??= new CountDictionary();
        m_EventDataDictionary.Plus(eventId);
    }

    public void Event(string eventId, string label)
    {
        m_DoubleLookEventDataDictionary ??= new Dictionary<string, CountDictionary>();
        if (!m_DoubleLookEventDataDictionary.TryGetValue(eventId, out var labels))
        {
            labels = new CountDictionary();
            m_DoubleLookEventDataDictionary[eventId] = labels;
        }
        labels.Plus(label);
    }

    /// <summary>Called by the player's death flow; collects the counts and, by design, sends nothing.</summary>
    public void Push() => _ = Collect();

    /// <summary>The counts of the labels of every labelled event id, written in decimal.</summary>
    public Dictionary<string, Dictionary<string, string>> Collect()
    {
        var result = new Dictionary<string, Dictionary<string, string>>();
        if (m_DoubleLookEventDataDictionary != null)
            foreach (var (eventId, labels) in m_DoubleLookEventDataDictionary)
                result[eventId] = labels.ToDictionary(p => p.Key, p => p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return result;
    }

    /// <summary>The count of a plain event id (0 when never counted).</summary>
    public int GetCount(string eventId) => m_EventDataDictionary?.CountOf(eventId) ?? 0;

    /// <summary>The count of a label under an event id (0 when never counted).</summary>
    public int GetCount(string eventId, string label) =>
        m_DoubleLookEventDataDictionary != null && m_DoubleLookEventDataDictionary.TryGetValue(eventId, out var labels) ? labels.CountOf(label) : 0;

    /// <summary>Whether the map of plain ids exists yet (it is made by the first plain count).</summary>
    public bool HasEventCounts() => m_EventDataDictionary != null;

    /// <summary>Whether the map of labelled ids exists yet (it is made by the first labelled count).</summary>
    public bool HasLabelCounts() => m_DoubleLookEventDataDictionary != null;
}
