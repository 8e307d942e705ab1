namespace Ombrel;

// Predicates of the player's state read it whoever the person is.
// Every predicate name of the content format with its parameters in order, misspellings included.
// A row without a body is a predicate whose rule is not written yet: content may name it, the
// content check accepts it, and it counts as false until its body lands.
public static partial class ConditionRegistry
{
    static readonly Type E = typeof(Condition.Expression);
    static readonly Type B = typeof(Bool);
    static readonly Type G = typeof(Gender);
    static readonly Type P = typeof(Person);

    static void Add(string name, Type[] parameters, Func<Condition, object?[], bool>? body = null) =>
        Register(name, parameters, body);

    static Type[] T(params Type[] types) => types;

    static Condition.Expression X(object?[] a, int i) => (Condition.Expression)a[i]!;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>A flag of the player asked for with True, its absence with False.</summary>
    static bool Flag(bool set, object?[] a) => set == ((Bool)a[0]! == Bool.True);

    static void RegisterGame()
    {
        // Comparisons of one value.
        Add("IsHappiness", T(E), (c, a) => c.IsHappiness(X(a, 0)));
        Add("IsHealth", T(E), (c, a) => c.IsHealth(X(a, 0)));
        Add("IsIQ", T(E), (c, a) => c.IsIQ(X(a, 0)));
        Add("IsLooks", T(E), (c, a) => c.IsLooks(X(a, 0)));
        Add("IsEQ", T(E), (c, a) => c.IsEQ(X(a, 0)));
        Add("IsMoral", T(E), (c, a) => c.IsMoral(X(a, 0)));
        Add("IsAge", T(E), (c, a) => c.IsAge(X(a, 0)));
        Add("PregnancyProbability", T(E), (c, a) => c.PregnancyProbability(X(a, 0)));
        Add("Carnumber", T(E), (c, a) => c.Carnumber(X(a, 0)));
        Add("HouseNumber", T(E), (c, a) => c.HouseNumber(X(a, 0)));
        Add("JobTime", T(E));
        Add("LoversAge", T(E), (c, a) => c.LoversAge(X(a, 0)));
        Add("LoverRelationShip", T(E), (c, a) => c.LoverRelationShip(X(a, 0)));
        Add("LoverSalary", T(E));
        Add("IsParentRelationship", T(E));
        Add("IsMoney", T(E), (_, a) => Condition.IsMoney(X(a, 0)));
        Add("PrisonYears", T(E), (_, a) => Condition.CalcExpression(Player.PrisinYears, X(a, 0)));
        Add("TotalPrisonYears", T(E), (_, a) => Condition.CalcExpression(Player.AllPrisonYears, X(a, 0)));
        Add("PlasticTimes", T(E), (_, a) => Condition.CalcExpression(Player.PlasticTime, X(a, 0)));
        Add("ChildrensCount", T(E), (_, a) => Condition.CalcExpression(Player.Childrens, X(a, 0)));
        Add("HookTimes", T(E), (_, a) => Condition.CalcExpression(Player.HookTimes, X(a, 0)));
        Add("LotteryPurchaseNumber", T(E), (_, a) => Condition.CalcExpression(Player.LotteryPurchaseNumber, X(a, 0)));
        Add("SeniorHighSchoolEntranceExaminationScore", T(E), (_, a) => Condition.CalcExpression(Player.Score, X(a, 0)));
        Add("CollegeEntranceExaminationScore", T(E), (_, a) => Condition.CalcExpression(Player.Score, X(a, 0)));
        Add("StockNetProfit", T(E));
        Add("GrandsonCount", T(E));
        Register("ChildAge", T(P, E), (c, a) => Condition.ChildAge(a[0] as Person, X(a, 1)), takesUserData: true);
        Register("ChildRelationship", T(P, E), (c, a) => Condition.ChildRelationship(a[0] as Person, X(a, 1)), takesUserData: true);
        Register("ChildSalary", T(P, E), null, takesUserData: true);

        // Conjunctions, tested in order.
        Add("IsEQAndLooks", T(E, E), (c, a) => c.IsEQ(X(a, 0)) && c.IsLooks(X(a, 1)));
        Add("IsEQAndHealth", T(E, E), (c, a) => c.IsEQ(X(a, 0)) && c.IsHealth(X(a, 1)));
        Add("IsIQAndHealth", T(E, E), (c, a) => c.IsIQ(X(a, 0)) && c.IsHealth(X(a, 1)));
        Add("IsIQAndEQ", T(E, E), (c, a) => c.IsIQ(X(a, 0)) && c.IsEQ(X(a, 1)));
        Add("AgeIQSocre", T(E, E, E), (c, a) => c.IsAge(X(a, 0)) && c.IsIQ(X(a, 1)) && Condition.CalcExpression(Player.Score, X(a, 2)));
        Add("AgeHappiness", T(E, E), (c, a) => c.IsAge(X(a, 0)) && c.IsHappiness(X(a, 1)));
        Add("AgeHappinessSick", T(E, E, typeof(SickPara)));
        Add("AgeAndHealth", T(E, E), (c, a) => c.IsAge(X(a, 0)) && c.IsHealth(X(a, 1)));
        Add("AgeAndMoney", T(E, E), (c, a) => c.IsAge(X(a, 0)) && Condition.IsMoney(X(a, 1)));
        Add("AgeMoralMoney", T(E, E, E), (c, a) => c.IsAge(X(a, 0)) && c.IsMoral(X(a, 1)) && Condition.IsMoney(X(a, 2)));
        Add("GenderAndAge", T(G, E), (c, a) => c.JudgeGender((Gender)a[0]!) && c.IsAge(X(a, 1)));
        Add("GenderAndMoral", T(G, E), (c, a) => c.JudgeGender((Gender)a[0]!) && c.IsMoral(X(a, 1)));
        Add("AgeAndChild", T(E, B), (c, a) => c.IsAge(X(a, 0)) && c.HasChild((Bool)a[1]!));
        Add("AgeGenderChild", T(E, G, B), (c, a) => c.IsAge(X(a, 0)) && c.JudgeGender((Gender)a[1]!) && c.HasChild((Bool)a[2]!));
        Add("AgeGenderLover", T(E, G, B), (c, a) => c.IsAge(X(a, 0)) && c.JudgeGender((Gender)a[1]!) && c.HasLover((Bool)a[2]!));
        Add("AgeGenderLooksLover", T(E, G, E, B),
            (c, a) => c.IsAge(X(a, 0)) && c.JudgeGender((Gender)a[1]!) && c.HasLover((Bool)a[3]!) && c.IsLooks(X(a, 2)));
        Add("AgeGenderLoverAge", T(E, G, E), (c, a) => c.IsAge(X(a, 0)) && c.JudgeGender((Gender)a[1]!) && c.LoversAge(X(a, 2)));
        Add("AgeGenderJobTime", T(E, G, E));
        Add("AgeCarAddiction", T(E, B, typeof(AddictionPara)));
        Add("AgeGenderAddication", T(E, G, typeof(AddictionPara)));
        Add("AgeAddication", T(E, typeof(AddictionPara)));

        // One truth argument: True asks for the property, False for its absence.
        Add("HasCar", T(B), (c, a) => c.HasCar((Bool)a[0]!));
        Add("HasChild", T(B), (c, a) => c.HasChild((Bool)a[0]!));
        Add("IsMilitary", T(B));
        Add("HavingStudiedAtTheUniversity", T(B));
        Add("HavePet", T(B));
        Add("HaveSpecificPet", T(typeof(PetPara), B));
        Add("HaveSpecificPetType", T(typeof(PetPara), B));
        Add("SufferingFromSeriousIllness", T(B));
        Add("HasGrandson", T(B));
        Add("HasGreatGrandson", T(B));
        Add("VisitedAllPlacesInForeignCountries", T(B));
        Add("VisitedAllPlacesInDomestic", T(B));
        Add("IsLigation", T(B), (_, a) => Flag(Player.isActionLigation, a));
        Add("HasOrthodonticTeeth", T(B), (_, a) => Flag(Player.HasOrthodonticTeeth, a));
        Add("HasGetSuperBrainBigReward", T(B), (_, a) => Flag(Player.HasGetSuperBrainBigReward, a));
        Add("LotteryFirstPrize", T(B), (_, a) => Flag(Player.LotteryFirstPrize, a));
        Add("WhetherToChangeSexualOrientation", T(B), (_, a) => Flag(Player.WhetherToChangeSexualOrientation, a));
        Add("WhetherToParticipateInSexChangeSurgery", T(B), (_, a) => Flag(Player.WhetherToParticipateInSexChangeSurgery, a));
        Add("WhetherNotMarried", T(B), (_, a) => Flag(!Player.WhetherMarried, a));
        Add("HaveHadASeriousIllness", T(B), (_, a) => Flag(!Player.HaveHadASeriousIllness, a));
        Add("HasLover", T(B), (c, a) => c.HasLover((Bool)a[0]!));

        // The rest.
        Add("JudgeGender", T(G), (c, a) => c.JudgeGender((Gender)a[0]!));
        Add("LoverGender", T(G));
        Add("DatingGender", T(G));
        Add("TheSameAsTheLoverSexuality", T());
        Add("IsLoverAHeterosexual", T());
        Add("RelationShipJudge", T(typeof(LoveAppellation)));
        Add("IsPregnant", T(), (c, _) => c.Person?.BeingPregnant == true);
        Add("IsEmployed", T(), (c, _) => c.Person?.LifeStatus == LifeStatus.Employed);
        Add("NoSicksNoAddictions", T());
        Add("HasMajor", T(typeof(MajorPara)));
        Add("HasDrivingLicense", T());
        Add("HasntDrivingLicense", T());
        Add("HasSick", T(typeof(SickPara)));
        Add("HasntSick", T(typeof(SickPara)));
        Add("HasAdditation", T(typeof(AddictionPara)));
        Add("IsJob", T(typeof(JobParaList)));
        Add("CurrentRank", T(typeof(MilitaryRankPara)));
        Add("MilitaryRankEligible", T(typeof(MilitaryRankPara), typeof(Symbol)));
        Add("CurrentMilitary", T(typeof(MilitaryPara)));
        Add("BelongsToSomeoneMilitary", T(typeof(List<MilitaryPara>)));
        Add("HaveSomeCar", T(typeof(CarPara)));
        Add("HaveSomeRealEstate", T(typeof(RealEstatePara)));
        Add("HaveSomeYacht", T(typeof(YachtPara)));
        Add("HasCarModel", T(typeof(CarModel)));
        Add("HasYacht", T(typeof(YachtType)));
        Add("HasSomeYachtExpect", T(typeof(YachtType)));
        Add("HasAircraftType", T(typeof(AircraftType)));
        Add("HasAircraft", T());
        Add("HasHorseCanParticipateInEquestrianCompetition", T());
        Add("IsParentStillAlive", T(typeof(ParentOption)));
        Add("IsParentPassedAway", T(typeof(ParentOption)));
        Add("IsParentEconomicLevel", T(typeof(ParentOption), E));
        Add("HaveTag", T(typeof(TagPara)), (_, a) => Condition.HaveTag((TagPara)a[0]!));
        Add("CheckR18", T(typeof(bool)), (_, a) => !(bool)a[0]! || AppConfigure.R18);
    }
}
