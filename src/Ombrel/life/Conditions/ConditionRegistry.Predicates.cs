/*
 * Fills the table through which a predicate name stored in content becomes a call. RegisterGame
 * pairs each name with its ordered parameter types and a lambda; Condition.Evaluate looks the name
 * up, has the stored arguments decoded against those types and runs the lambda on the evaluator
 * and the decoded array. Types, array positions and casts in a row must therefore agree, and the
 * compiler cannot check that. A wrong cast throws InvalidCastException, which Condition.Test does
 * not catch, since it turns only argument mismatches into false.
 */
namespace Ombrel;

// Every predicate name of the content format with its parameters in order, misspellings included, each
// calling its operation in the Condition partial of its theme (attributes, money, family, prison,
// assets, sickness, career, misc). Predicates of the player's state read it whoever the person is.
public static partial class ConditionRegistry
{
    /// <summary>
    /// The type shorthands must be set before RegisterGame runs, or T would capture nulls. Field
    /// initialisers in different parts of a partial class have no guaranteed order, so do not start
    /// the registration from one.
    /// </summary>
    static readonly Type E = typeof(Condition.Expression);
    static readonly Type B = typeof(Bool);
    static readonly Type G = typeof(Gender);
    static readonly Type P = typeof(Person);

    /// <summary>
    /// Leaves takesUserData at its default; a row whose first argument is the event's person calls
    /// Register directly instead.
    /// </summary>
    static void Add(string name, Type[] parameters, Func<Condition, object?[], bool> body) => Register(name, parameters, body);

    /// <summary>
    /// With no arguments this gives an empty array, which is how a predicate without parameters is
    /// declared.
    /// </summary>
    static Type[] T(params Type[] types) => types;

    /// <summary>
    /// The index must be a position where the row lists E. The ! only quiets the compiler: a null
    /// would pass the cast and fail later, where the comparison reads its symbol.
    /// </summary>
    static Condition.Expression X(object?[] a, int i) => (Condition.Expression)a[i]!;

    /// <summary>
    /// Nothing is tested here; the lambdas are only stored. The strings are the keys that content
    /// uses, so a changed string makes the old entries evaluate to false, while the C# methods can
    /// be renamed freely. Rows that discard the evaluator call static predicates.
    /// </summary>
    static void RegisterGame()
    {
        // Comparisons of one value.
        Add("IsHappiness", T(E), (c, a) => c.IsHappiness(X(a, 0)));
        Add("IsHealth", T(E), (c, a) => c.IsHealth(X(a, 0)));
        Add("IsIQ", T(E), (c, a) => c.IsIQ(X(a, 0)));
        Add("IsLooks", T(E), (c, a) => c.IsLooks(X(a, 0)));
        Add("IsEQ", T(E), (c, a) => c.IsEQ(X(a, 0)));
        Add("IsMoral", T(E), (c, a) => c.IsMoral(X(a, 0)));
        // Bounds count: MoreThan 18 holds at age 18, Inside (18, 30) holds at 18 and 30, and so
        // does Outside (18, 30).
        Add("IsAge", T(E), (c, a) => c.IsAge(X(a, 0)));
        Add("PregnancyProbability", T(E), (c, a) => c.PregnancyProbability(X(a, 0)));
        Add("Carnumber", T(E), (c, a) => c.Carnumber(X(a, 0)));
        Add("HouseNumber", T(E), (c, a) => c.HouseNumber(X(a, 0)));
        // Without a current job this is false for every symbol, LessThan included; a missing job
        // is not zero years.
        Add("JobTime", T(E), (c, a) => c.JobTime(X(a, 0)));
        Add("LoversAge", T(E), (c, a) => c.LoversAge(X(a, 0)));
        Add("LoverRelationShip", T(E), (c, a) => c.LoverRelationShip(X(a, 0)));
        // A lover without a job counts as earning 0, so LessThan 5000 holds; without a lover
        // nothing holds.
        Add("LoverSalary", T(E), (c, a) => c.LoverSalary(X(a, 0)));
        // One matching parent is enough: with the father at 40 and the mother at 90, MoreThan 80
        // holds.
        Add("IsParentRelationship", T(E), (c, a) => c.IsParentRelationship(X(a, 0)));
        Add("IsMoney", T(E), (_, a) => Condition.IsMoney(X(a, 0)));
        Add("PrisonYears", T(E), (_, a) => Condition.PrisonYears(X(a, 0)));
        Add("TotalPrisonYears", T(E), (_, a) => Condition.TotalPrisonYears(X(a, 0)));
        Add("PlasticTimes", T(E), (_, a) => Condition.PlasticTimes(X(a, 0)));
        // Compares a number kept on the player, whereas HasChild counts the Children of the
        // evaluator's person, so the two may speak of different people.
        Add("ChildrensCount", T(E), (_, a) => Condition.ChildrensCount(X(a, 0)));
        Add("HookTimes", T(E), (_, a) => Condition.HookTimes(X(a, 0)));
        Add("LotteryPurchaseNumber", T(E), (_, a) => Condition.LotteryPurchaseNumber(X(a, 0)));
        Add("SeniorHighSchoolEntranceExaminationScore", T(E), (_, a) => Condition.SeniorHighSchoolEntranceExaminationScore(X(a, 0)));
        Add("CollegeEntranceExaminationScore", T(E), (_, a) => Condition.CollegeEntranceExaminationScore(X(a, 0)));
        // No holdings sum to 0, so Equal 0 holds for a player who never traded.
        Add("StockNetProfit", T(E), (_, a) => Condition.StockNetProfit(X(a, 0)));
        Add("GrandsonCount", T(E), (_, a) => Condition.GrandsonCount(X(a, 0)));
        // Evaluate puts the user data into slot 0 when it is a person. Otherwise the stored
        // argument stays there, and "as" turns anything but a person into null, which the
        // predicate answers with false instead of an exception.
        Register("ChildAge", T(P, E), (_, a) => Condition.ChildAge(a[0] as Person, X(a, 1)), takesUserData: true);
        Register("ChildRelationship", T(P, E), (_, a) => Condition.ChildRelationship(a[0] as Person, X(a, 1)), takesUserData: true);
        Register("ChildSalary", T(P, E), (_, a) => Condition.ChildSalary(a[0] as Person, X(a, 1)), takesUserData: true);

        // Conjunctions, tested in order.
        Add("IsEQAndLooks", T(E, E), (c, a) => c.IsEQAndLooks(X(a, 0), X(a, 1)));
        Add("IsEQAndHealth", T(E, E), (c, a) => c.IsEQAndHealth(X(a, 0), X(a, 1)));
        Add("IsIQAndHealth", T(E, E), (c, a) => c.IsIQAndHealth(X(a, 0), X(a, 1)));
        Add("IsIQAndEQ", T(E, E), (c, a) => c.IsIQAndEQ(X(a, 0), X(a, 1)));
        Add("AgeIQSocre", T(E, E, E), (c, a) => c.AgeIQSocre(X(a, 0), X(a, 1), X(a, 2)));
        Add("AgeHappiness", T(E, E), (c, a) => c.AgeHappiness(X(a, 0), X(a, 1)));
        Add("AgeHappinessSick", T(E, E, typeof(SickPara)), (c, a) => c.AgeHappinessSick(X(a, 0), X(a, 1), (SickPara)a[2]!));
        Add("AgeAndHealth", T(E, E), (c, a) => c.AgeAndHealth(X(a, 0), X(a, 1)));
        // Mixes two subjects when the evaluator's person is not the player: the age is that
        // person's, the money the player's.
        Add("AgeAndMoney", T(E, E), (c, a) => c.AgeAndMoney(X(a, 0), X(a, 1)));
        Add("AgeMoralMoney", T(E, E, E), (c, a) => c.AgeMoralMoney(X(a, 0), X(a, 1), X(a, 2)));
        // Gender comes first here but second in the AgeGender rows. The order is that of the
        // stored arguments, so aligning the rows would break existing entries.
        Add("GenderAndAge", T(G, E), (c, a) => c.GenderAndAge((Gender)a[0]!, X(a, 1)));
        Add("GenderAndMoral", T(G, E), (c, a) => c.GenderAndMoral((Gender)a[0]!, X(a, 1)));
        Add("AgeAndChild", T(E, B), (c, a) => c.AgeAndChild(X(a, 0), (Bool)a[1]!));
        Add("AgeGenderChild", T(E, G, B), (c, a) => c.AgeGenderChild(X(a, 0), (Gender)a[1]!, (Bool)a[2]!));
        Add("AgeGenderLover", T(E, G, B), (c, a) => c.AgeGenderLover(X(a, 0), (Gender)a[1]!, (Bool)a[2]!));
        Add("AgeGenderLooksLover", T(E, G, E, B), (c, a) => c.AgeGenderLooksLover(X(a, 0), (Gender)a[1]!, X(a, 2), (Bool)a[3]!));
        // Goes through LoversAge, so a dead lover who is still linked can match, unlike in
        // AgeGenderLover with True.
        Add("AgeGenderLoverAge", T(E, G, E), (c, a) => c.AgeGenderLoverAge(X(a, 0), (Gender)a[1]!, X(a, 2)));
        Add("AgeGenderJobTime", T(E, G, E), (c, a) => c.AgeGenderJobTime(X(a, 0), (Gender)a[1]!, X(a, 2)));
        Add("AgeCarAddiction", T(E, B, typeof(AddictionPara)), (c, a) => c.AgeCarAddiction(X(a, 0), (Bool)a[1]!, (AddictionPara)a[2]!));
        Add("AgeGenderAddication", T(E, G, typeof(AddictionPara)), (c, a) => c.AgeGenderAddication(X(a, 0), (Gender)a[1]!, (AddictionPara)a[2]!));
        Add("AgeAddication", T(E, typeof(AddictionPara)), (c, a) => c.AgeAddication(X(a, 0), (AddictionPara)a[1]!));

        // One truth argument: True asks for the property, False for its absence.
        Add("HasCar", T(B), (c, a) => c.HasCar((Bool)a[0]!));
        // False is not the plain negation of True: with no person both fail.
        Add("HasChild", T(B), (c, a) => c.HasChild((Bool)a[0]!));
        Add("IsMilitary", T(B), (c, a) => c.IsMilitary((Bool)a[0]!));
        Add("HavingStudiedAtTheUniversity", T(B), (c, a) => c.HavingStudiedAtTheUniversity((Bool)a[0]!));
        Add("HavePet", T(B), (c, a) => c.HavePet((Bool)a[0]!));
        Add("HaveSpecificPet", T(typeof(PetPara), B), (c, a) => c.HaveSpecificPet((PetPara)a[0]!, (Bool)a[1]!));
        Add("HaveSpecificPetType", T(typeof(PetPara), B), (c, a) => c.HaveSpecificPetType((PetPara)a[0]!, (Bool)a[1]!));
        Add("SufferingFromSeriousIllness", T(B), (c, a) => c.SufferingFromSeriousIllness((Bool)a[0]!));
        Add("HasGrandson", T(B), (_, a) => Condition.HasGrandson((Bool)a[0]!));
        // Takes a gender, not a truth value, so one entry cannot ask for the absence of such a
        // sibling.
        Add("HasElderSibling", T(G), (_, a) => Condition.HasElderSibling((Gender)a[0]!));
        Add("HasGreatGrandson", T(B), (_, a) => Condition.HasGreatGrandson((Bool)a[0]!));
        Add("VisitedAllPlacesInForeignCountries", T(B), (_, a) => Condition.VisitedAllPlacesInForeignCountries((Bool)a[0]!));
        Add("VisitedAllPlacesInDomestic", T(B), (_, a) => Condition.VisitedAllPlacesInDomestic((Bool)a[0]!));
        Add("IsLigation", T(B), (_, a) => Condition.IsLigation((Bool)a[0]!));
        Add("HasOrthodonticTeeth", T(B), (_, a) => Condition.HasOrthodonticTeeth((Bool)a[0]!));
        Add("HasGetSuperBrainBigReward", T(B), (_, a) => Condition.HasGetSuperBrainBigReward((Bool)a[0]!));
        Add("LotteryFirstPrize", T(B), (_, a) => Condition.LotteryFirstPrize((Bool)a[0]!));
        Add("WhetherToChangeSexualOrientation", T(B), (_, a) => Condition.WhetherToChangeSexualOrientation((Bool)a[0]!));
        Add("WhetherToParticipateInSexChangeSurgery", T(B), (_, a) => Condition.WhetherToParticipateInSexChangeSurgery((Bool)a[0]!));
        // The property is being unmarried: True holds while the player's married flag is off,
        // False while it is on.
        Add("WhetherNotMarried", T(B), (_, a) => Condition.WhetherNotMarried((Bool)a[0]!));
        Add("HaveHadASeriousIllness", T(B), (_, a) => Condition.HaveHadASeriousIllness((Bool)a[0]!));
        Add("HasLover", T(B), (c, a) => c.HasLover((Bool)a[0]!));

        // The rest.
        Add("JudgeGender", T(G), (c, a) => c.JudgeGender((Gender)a[0]!));
        // Needs a living lover, while TheSameAsTheLoverSexuality also accepts a dead one who is
        // still linked.
        Add("LoverGender", T(G), (c, a) => c.LoverGender((Gender)a[0]!));
        Add("DatingGender", T(G), (c, a) => c.DatingGender((Gender)a[0]!));
        Add("TheSameAsTheLoverSexuality", T(), (c, _) => c.TheSameAsTheLoverSexuality());
        Add("IsLoverAHeterosexual", T(), (c, _) => c.IsLoverAHeterosexual());
        // Matches the exact stage, not a minimum: a husband or wife satisfies Married but neither
        // Friend nor Wedding.
        Add("RelationShipJudge", T(typeof(LoveAppellation)), (c, a) => c.RelationShipJudge((LoveAppellation)a[0]!));
        Add("IsPregnant", T(), (c, _) => c.IsPregnant());
        Add("IsEmployed", T(), (c, _) => c.IsEmployed());
        Add("NoSicksNoAddictions", T(), (c, _) => c.NoSicksNoAddictions());
        Add("HasMajor", T(typeof(MajorPara)), (c, a) => c.HasMajor((MajorPara)a[0]!));
        Add("HasDrivingLicense", T(), (c, _) => c.HasDrivingLicense());
        // A plain negation, so it holds for a missing person too, unlike a row asked with False.
        Add("HasntDrivingLicense", T(), (c, _) => c.HasntDrivingLicense());
        Add("HasSick", T(typeof(SickPara)), (c, a) => c.HasSick((SickPara)a[0]!));
        // Also a plain negation: it holds when the catalogue lacks the id or there is no person.
        Add("HasntSick", T(typeof(SickPara)), (c, a) => c.HasntSick((SickPara)a[0]!));
        Add("HasAdditation", T(typeof(AddictionPara)), (c, a) => c.HasAdditation((AddictionPara)a[0]!));
        Add("IsJob", T(typeof(JobParaList)), (c, a) => c.IsJob((JobParaList)a[0]!));
        Add("CurrentRank", T(typeof(MilitaryRankPara)), (c, a) => c.CurrentRank((MilitaryRankPara)a[0]!));
        // The symbol is an argument of its own, not part of an Expression. At rank id 5, both
        // MoreThan 5 and LessThan 5 hold; without a rank no symbol does.
        Add("MilitaryRankEligible", T(typeof(MilitaryRankPara), typeof(Symbol)), (c, a) => c.MilitaryRankEligible((MilitaryRankPara)a[0]!, (Symbol)a[1]!));
        Add("CurrentMilitary", T(typeof(MilitaryPara)), (c, a) => c.CurrentMilitary((MilitaryPara)a[0]!));
        // Null entries in the list are skipped, and an empty list matches nobody.
        Add("BelongsToSomeoneMilitary", T(typeof(List<MilitaryPara>)), (c, a) => c.BelongsToSomeoneMilitary((List<MilitaryPara>)a[0]!));
        Add("HaveSomeCar", T(typeof(CarPara)), (c, a) => c.HaveSomeCar((CarPara)a[0]!));
        Add("HaveSomeRealEstate", T(typeof(RealEstatePara)), (c, a) => c.HaveSomeRealEstate((RealEstatePara)a[0]!));
        Add("HaveSomeYacht", T(typeof(YachtPara)), (c, a) => c.HaveSomeYacht((YachtPara)a[0]!));
        Add("HasCarModel", T(typeof(CarModel)), (c, a) => c.HasCarModel((CarModel)a[0]!));
        Add("HasYacht", T(typeof(YachtType)), (c, a) => c.HasYacht((YachtType)a[0]!));
        Add("HasSomeYachtExpect", T(typeof(YachtType)), (c, a) => c.HasSomeYachtExpect((YachtType)a[0]!));
        Add("HasAircraftType", T(typeof(AircraftType)), (c, a) => c.HasAircraftType((AircraftType)a[0]!));
        Add("HasAircraft", T(), (c, _) => c.HasAircraft());
        Add("HasHorseCanParticipateInEquestrianCompetition", T(), (c, _) => c.HasHorseCanParticipateInEquestrianCompetition());
        Add("IsParentStillAlive", T(typeof(ParentOption)), (c, a) => c.IsParentStillAlive((ParentOption)a[0]!));
        // Not the opposite of IsParentStillAlive: for Parent, one living and one dead parent fail
        // both predicates, and so does a missing parent.
        Add("IsParentPassedAway", T(typeof(ParentOption)), (c, a) => c.IsParentPassedAway((ParentOption)a[0]!));
        // For Parent, one living parent with a matching balance is enough here, whereas the two
        // rows above need both parents.
        Add("IsParentEconomicLevel", T(typeof(ParentOption), E), (c, a) => c.IsParentEconomicLevel((ParentOption)a[0]!, X(a, 1)));
        Add("HaveTag", T(typeof(TagPara)), (_, a) => Condition.HaveTag((TagPara)a[0]!));
        // Unboxing needs the exact type, so typeof(bool) and the (bool) cast must stay together;
        // the Bool of the other rows is a different type.
        Add("CheckR18", T(typeof(bool)), (_, a) => Condition.CheckR18((bool)a[0]!));
    }
}
