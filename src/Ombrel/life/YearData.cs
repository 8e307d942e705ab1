namespace Ombrel;

/// <summary>
/// The player's record of the current game year: the once-a-year keys, this year's addiction chances
/// and the share-market refreshes left. Cleared at the start of every year turn, except the study-hard
/// count and the addiction flag, which carry over. Saved inside the player state.
/// </summary>
public sealed class YearData
{
    public const int RefreshesPerYear = 5;

    /// <summary>Study-hard actions not yet turned into an IQ gain.</summary>
    public int StartHardNum;

    /// <summary>An addiction was caught through this year's chances; no further one comes from them while set.</summary>
    public bool IsAddication;

    /// <summary>Per addiction name, the chance in percent gathered this year.</summary>
    public Dictionary<string, int> AddictionProbabilityDictionary = new(StringComparer.Ordinal);

    /// <summary>The once-a-year keys recorded this year.</summary>
    public Dictionary<string, bool> IsFirstDoSomethingDictionary = new(StringComparer.Ordinal);

    public int RemainingRefeshStockCount;

    public YearData()
    {
    }

    public YearData(Person? person)
    {
        if (person != null) Reset(person);
    }

    /// <summary>The start of a game year: a new random sequence for the year, no keys, no chances, five refreshes, nobody visited.</summary>
    public void Reset(Person? person)
    {
        Utility.RandomSequence.Random();
        AddictionProbabilityDictionary.Clear();
        IsFirstDoSomethingDictionary.Clear();
        RemainingRefeshStockCount = RefreshesPerYear;
        PersonCollection.Instance.ResetWhetherAccompanied();
    }

    /// <summary>The usual once-a-year gate: true and recorded the first time this year, false afterwards.</summary>
    public bool IsFirstDoSomething(string thing)
    {
        if (IsFirstDoSomethingDictionary.ContainsKey(thing)) return false;
        IsFirstDoSomethingDictionary[thing] = true;
        return true;
    }

    /// <summary>Whether <paramref name="thing"/> is still open this year; records nothing.</summary>
    public bool CheckFirstDoSomething(string thing) => !IsFirstDoSomethingDictionary.ContainsKey(thing);

    /// <summary>Records <paramref name="thing"/>; recording a key already recorded changes nothing.</summary>
    public void DoSomething(string thing) => IsFirstDoSomethingDictionary.TryAdd(thing, true);
}
