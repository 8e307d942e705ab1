namespace Ombrel;

/// <summary>How one visit of the gym, the library, the yoga studio or the bar ended.</summary>
public enum LeisureVisit
{
    /// <summary>The player could not pay: nothing paid, the year's key left free.</summary>
    NoMoney,

    /// <summary>A visit after the first of the year: paid and logged, no gain, no event tried.</summary>
    Visited,

    /// <summary>The year's first visit: its gain, and no event of the pool came.</summary>
    FirstOfYear,

    /// <summary>The year's first visit, and an event of the activity's pool started.</summary>
    EventStarted,
}
