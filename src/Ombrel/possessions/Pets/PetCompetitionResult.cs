namespace Ombrel;

/// <summary>One entrant's result in a pet contest; not saved.</summary>
public readonly record struct PetCompetitionResult(PetData PetData, int OnTheSpotPerformance, int Score);
