namespace Ombrel;

// The lover, the children, the parents and the grandchildren. A lover or parent is resolved by id and
// may be dead; a parent no longer in the store is missing.
public sealed partial class Condition
{
    Person? Lover => m_Person?.Lover;

    static long SalaryOf(Person person) => person.Career.CurrentJob?.Salary ?? 0;

    /// <summary>A dead lover who is still linked is compared too.</summary>
    public bool LoversAge(Expression e) => Lover is { } lover && CalcExpression(lover.Age, e);

    public bool LoverRelationShip(Expression e) => Lover is { } lover && CalcExpression(lover.Relationship, e);

    public bool LoverSalary(Expression e) => Lover is { } lover && CalcExpression(SalaryOf(lover), e);

    /// <summary>The father's relationship, or else the mother's.</summary>
    public bool IsParentRelationship(Expression e) =>
        (m_Person?.Father is { } father && CalcExpression(father.Relationship, e))
        || (m_Person?.Mother is { } mother && CalcExpression(mother.Relationship, e));

    public static bool ChildrensCount(Expression e) => CalcExpression(Player.Childrens, e);

    public static bool HookTimes(Expression e) => CalcExpression(Player.HookTimes, e);

    public static bool GrandsonCount(Expression e) => CalcExpression(Store.Count(RelationshipMap.IsGrandChild), e);

    [UserData]
    public static bool ChildAge(Person? child, Expression e) => child != null && CalcExpression(child.Age, e);

    [UserData]
    public static bool ChildRelationship(Person? child, Expression e) => child != null && CalcExpression(child.Relationship, e);

    [UserData]
    public static bool ChildSalary(Person? child, Expression e) => child != null && CalcExpression(SalaryOf(child), e);

    public bool HasChild(Bool has) => Has(has, p => p.Children.Count > 0);

    public bool AgeAndChild(Expression age, Bool has) => IsAge(age) && HasChild(has);

    public bool AgeGenderChild(Expression age, Gender gender, Bool has) => IsAge(age) && JudgeGender(gender) && HasChild(has);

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

    public bool AgeGenderLover(Expression age, Gender gender, Bool has) => IsAge(age) && JudgeGender(gender) && HasLover(has);

    public bool AgeGenderLooksLover(Expression age, Gender gender, Expression looks, Bool has) =>
        IsAge(age) && JudgeGender(gender) && HasLover(has) && IsLooks(looks);

    public bool AgeGenderLoverAge(Expression age, Gender gender, Expression loverAge) => IsAge(age) && JudgeGender(gender) && LoversAge(loverAge);

    public bool LoverGender(Gender gender) => HasLover(Bool.True) && Lover!.Gender == gender;

    /// <summary>Whom the person would date by sexuality; a sexuality the game does not know dates no one.</summary>
    public bool DatingGender(Gender gender) => m_Person?.Sexuality switch
    {
        Sexuality.Heterosexual => gender != m_Person.Gender,
        Sexuality.Homosexual => gender == m_Person.Gender,
        Sexuality.Bisexual => true,
        _ => false,
    };

    public bool TheSameAsTheLoverSexuality() => Lover is { } lover && lover.Sexuality == m_Person!.Sexuality;

    /// <summary>No lover counts as a couple of two genders.</summary>
    public bool IsLoverAHeterosexual() => m_Person != null && (Lover is not { } lover || lover.Gender != m_Person.Gender);

    public bool RelationShipJudge(LoveAppellation appellation)
    {
        if (!HasLover(Bool.True)) return false;
        var stage = Lover!.Appellation;
        return appellation switch
        {
            LoveAppellation.Friend => stage is Appellation.BoyFriend or Appellation.GirlFriend,
            LoveAppellation.Wedding => stage is Appellation.Fiancé or Appellation.Fiancée,
            LoveAppellation.Married => stage is Appellation.Husband or Appellation.Wife,
            _ => false,
        };
    }

    /// <summary>Anyone in the store, living or dead.</summary>
    public static bool HasGrandson(Bool has) => PlayerHas(has, Store.Any(RelationshipMap.IsGrandChild));

    /// <summary>A living elder brother (Male) or elder sister (Female): the siblings a new life is born with.</summary>
    public static bool HasElderSibling(Gender gender) =>
        Store.Any(p => !p.IsDead && p.Gender == gender && p.Appellation is Appellation.Brother or Appellation.Sister);

    public static bool HasGreatGrandson(Bool has) => PlayerHas(has, Store.Any(RelationshipMap.IsGreateGrandChild));

    public bool IsParentStillAlive(ParentOption option) => Parents(option, alive: true);

    public bool IsParentPassedAway(ParentOption option) => Parents(option, alive: false);

    /// <summary>A living parent's balance; for both parents, either living one's.</summary>
    public bool IsParentEconomicLevel(ParentOption option, Expression e)
    {
        bool Matches(Person? parent) => parent is { IsDead: false } && CalcExpression(parent.BankAccount.Money, e);
        return option switch
        {
            ParentOption.Father => Matches(m_Person?.Father),
            ParentOption.Mother => Matches(m_Person?.Mother),
            ParentOption.Parent => Matches(m_Person?.Mother) || Matches(m_Person?.Father),
            _ => false,
        };
    }

    /// <summary>The parent, or both parents, exist and are all living (or all dead).</summary>
    bool Parents(ParentOption option, bool alive)
    {
        bool Is(Person? parent) => parent != null && parent.IsDead != alive;
        return option switch
        {
            ParentOption.Father => Is(m_Person?.Father),
            ParentOption.Mother => Is(m_Person?.Mother),
            ParentOption.Parent => Is(m_Person?.Father) && Is(m_Person?.Mother),
            _ => false,
        };
    }

    static IEnumerable<Person> Store => PersonCollection.Instance.Persons.Values;

    public static bool WhetherNotMarried(Bool has) => PlayerHas(has, !Player.WhetherMarried);

    public static bool IsLigation(Bool has) => PlayerHas(has, Player.isActionLigation);

    public static bool WhetherToChangeSexualOrientation(Bool has) => PlayerHas(has, Player.WhetherToChangeSexualOrientation);

    public static bool WhetherToParticipateInSexChangeSurgery(Bool has) => PlayerHas(has, Player.WhetherToParticipateInSexChangeSurgery);
}
