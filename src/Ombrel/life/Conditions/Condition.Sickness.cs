namespace Ombrel;

// Sicknesses and addictions, found in the catalogue by id; an id the catalogue lacks matches nothing.
public sealed partial class Condition
{
    static SickDatabase? Sicknesses => Database.Instance.GetDatabase<SickDatabase>();

    public bool HasSick(SickPara sick) =>
        m_Person != null && Sicknesses?.GetSick(sick.Sick) is { } known && m_Person.HasSick(known.Name);

    public bool HasntSick(SickPara sick) => !HasSick(sick);

    public bool HasAdditation(AddictionPara addiction) =>
        m_Person != null && Sicknesses?.GetAddiction(addiction.Addiction) is { } known && m_Person.HasAddiction(known.Name);

    public bool NoSicksNoAddictions() => m_Person != null && m_Person.Sicks.Count == 0 && m_Person.Addictions.Count == 0;

    /// <summary>A current sickness of the two gravest kinds; one the catalogue does not know does not count.</summary>
    public bool SufferingFromSeriousIllness(Bool has) => Has(has, p => p.Sicks.Any(s =>
        Sicknesses?.GetSick(s.Name)?.Severity is Severity.重大疾病 or Severity.绝症));

    /// <summary>The reverse sense of the player's flags: True while the player has never caught a sickness in this life.</summary>
    public static bool HaveHadASeriousIllness(Bool has) => PlayerHas(has, !Player.HaveHadASeriousIllness);

    public bool AgeHappinessSick(Expression age, Expression happiness, SickPara sick) => IsAge(age) && IsHappiness(happiness) && HasSick(sick);

    public bool AgeCarAddiction(Expression age, Bool has, AddictionPara addiction) => IsAge(age) && HasCar(has) && HasAdditation(addiction);

    public bool AgeGenderAddication(Expression age, Gender gender, AddictionPara addiction) =>
        IsAge(age) && JudgeGender(gender) && HasAdditation(addiction);

    public bool AgeAddication(Expression age, AddictionPara addiction) => IsAge(age) && HasAdditation(addiction);
}
