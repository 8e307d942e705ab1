namespace Ombrel;

/// <summary>
/// Which entries of the activities menu a player of an age may press. Entries not listed here are never
/// gated. Each is named as its button is in the menu's layout.
/// </summary>
public static class ActivityGates
{
    public const string Entertainment = "Entertainment";
    public const string RelevantDepartment = "RelevantDepartment";
    public const string DrivingLicense = "DrivingLicense";
    public const string SuperBrain = "SuperBrain";
    public const string SocialSecurityInstitution = "SocialSecurityInstitution";

    public const int DrivingAgeMin = 18;
    public const int DrivingAgeMax = 60;

    public static readonly IReadOnlyList<string> Gated = new[]
    {
        Entertainment, RelevantDepartment, DrivingLicense, SuperBrain, SocialSecurityInstitution,
    };

    public static bool IsEnabled(string entry, int age) => entry switch
    {
        Entertainment or SuperBrain => age >= 10,
        RelevantDepartment or SocialSecurityInstitution => age >= 18,
        DrivingLicense => age is >= DrivingAgeMin and <= DrivingAgeMax,
        _ => true,
    };
}
