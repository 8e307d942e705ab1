namespace Ombrel;

// The predicates the first event pools need, on the evaluator's person. A predicate on a missing person is false.
public sealed partial class Condition
{
    bool Match(Func<Person, long> value, Expression e) => m_Person != null && CalcExpression(value(m_Person), e);

    public bool IsHappiness(Expression e) => Match(p => p.Happiness, e);

    public bool IsHealth(Expression e) => Match(p => p.Health, e);

    public bool IsIQ(Expression e) => Match(p => p.Iq, e);

    public bool IsLooks(Expression e) => Match(p => p.Looks, e);

    public bool IsEQ(Expression e) => Match(p => p.Eq, e);

    public bool IsMoral(Expression e) => Match(p => p.Moral, e);

    public bool IsAge(Expression e) => Match(p => p.Age, e);

    public bool PregnancyProbability(Expression e) => Match(p => p.PregnancyProbability, e);

    public bool Carnumber(Expression e) => m_Person?.Cars != null && CalcExpression(m_Person.Cars.Count, e);

    public bool HouseNumber(Expression e) => m_Person?.RealEstates != null && CalcExpression(m_Person.RealEstates.Count, e);

    /// <summary>A dead lover who is still linked is compared too.</summary>
    public bool LoversAge(Expression e) => m_Person?.Lover is { } lover && CalcExpression(lover.Age, e);

    public bool LoverRelationShip(Expression e) => m_Person?.Lover is { } lover && CalcExpression(lover.Relationship, e);

    [UserData]
    public static bool ChildAge(Person? child, Expression e) => child != null && CalcExpression(child.Age, e);

    [UserData]
    public static bool ChildRelationship(Person? child, Expression e) => child != null && CalcExpression(child.Relationship, e);

    public bool JudgeGender(Gender gender) => m_Person != null && m_Person.Gender == gender;

    public bool HasChild(Bool has) => m_Person != null && (m_Person.Children.Count > 0) == (has == Bool.True);

    public bool HasCar(Bool has) => m_Person != null && (m_Person.Cars.Count > 0) == (has == Bool.True);

    /// <summary>
    /// True asks for a living lover, False for no lover at all: a dead lover who is still linked
    /// satisfies neither.
    /// </summary>
    public bool HasLover(Bool has)
    {
        if (m_Person == null) return false;
        var lover = m_Person.Lover;
        return has == Bool.True ? lover != null && !lover.IsDead : lover == null;
    }

    /// <summary>The player's balance, whoever the person is.</summary>
    public static bool IsMoney(Expression e) => CalcExpression(UserInfo.Instance.Money, e);

    /// <summary>Exact comparison of the name, case and width included.</summary>
    public static bool HaveTag(TagPara tag) => UserInfo.Instance.Tags?.Contains(tag.Value, StringComparer.Ordinal) == true;
}
