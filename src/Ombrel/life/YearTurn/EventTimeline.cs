namespace Ombrel;

/// <summary>The year's events: the year turn and the offers it makes. Lives as long as the app runs; nothing of it is saved.</summary>
public sealed partial class EventTimeline : Singleton<EventTimeline>
{
    EventTimeline()
    {
    }
}
