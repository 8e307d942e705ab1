namespace Ombrel;

// The person's attributes and their conjunctions. A predicate on a missing person is false.
public sealed partial class Condition
{
    bool Match(Func<Person, long> value, Expression e) => m_Person != null && CalcExpression(value(m_Person), e);

    /// <summary>True asks for the property, False for its absence; neither holds without a person.</summary>
    bool Has(Bool has, Func<Person, bool> property) => m_Person != null && property(m_Person) == (has == Bool.True);

    /// <summary>A property of the player's state, asked for with True, its absence with False.</summary>
    static bool PlayerHas(Bool has, bool property) => property == (has == Bool.True);

    static UserInfo Player => UserInfo.Instance;

    public bool IsHappiness(Expression e) => Match(p => p.Happiness, e);

    public bool IsHealth(Expression e) => Match(p => p.Health, e);

    public bool IsIQ(Expression e) => Match(p => p.Iq, e);

    public bool IsLooks(Expression e) => Match(p => p.Looks, e);

    public bool IsEQ(Expression e) => Match(p => p.Eq, e);

    public bool IsMoral(Expression e) => Match(p => p.Moral, e);

    public bool IsAge(Expression e) => Match(p => p.Age, e);

    public bool PregnancyProbability(Expression e) => Match(p => p.PregnancyProbability, e);

    public bool JudgeGender(Gender gender) => m_Person != null && m_Person.Gender == gender;

    public bool IsEQAndLooks(Expression eq, Expression look) => IsEQ(eq) && IsLooks(look);

    public bool IsEQAndHealth(Expression eq, Expression health) => IsEQ(eq) && IsHealth(health);

    public bool IsIQAndHealth(Expression iq, Expression health) => IsIQ(iq) && IsHealth(health);

    public bool IsIQAndEQ(Expression iq, Expression eq) => IsIQ(iq) && IsEQ(eq);

    /// <summary>The score is the player's, whoever the person is.</summary>
    public bool AgeIQSocre(Expression age, Expression iq, Expression score) => IsAge(age) && IsIQ(iq) && CalcExpression(Player.Score, score);

    public bool AgeHappiness(Expression age, Expression happiness) => IsAge(age) && IsHappiness(happiness);

    public bool AgeAndHealth(Expression age, Expression health) => IsAge(age) && IsHealth(health);

    public bool GenderAndAge(Gender gender, Expression age) => JudgeGender(gender) && IsAge(age);

    public bool GenderAndMoral(Gender gender, Expression moral) => JudgeGender(gender) && IsMoral(moral);

    public bool IsPregnant() => m_Person?.BeingPregnant == true;
}
