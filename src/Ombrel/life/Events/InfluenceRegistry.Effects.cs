namespace Ombrel;

// Every effect name of the content format with its parameters in order. A row without a body is an
// effect whose rule is not written yet: content may name it, the content check accepts it, and
// running it does nothing until its body lands.
public static partial class InfluenceRegistry
{
    static readonly Type I = typeof(int);
    static readonly Type S = typeof(string);
    static readonly Type Pair = typeof(IntPair);

    static Type[] T(params Type[] types) => types;

    static void RegisterGame()
    {
        Register("InfluenceHappiness", T(I), a => Influence.InfluenceHappiness((int)a[0]!));
        Register("InfluenceRandomHappiness", T(Pair), a => Influence.InfluenceRandomHappiness((IntPair)a[0]!));
        Register("InfluenceHealth", T(I), a => Influence.InfluenceHealth((int)a[0]!));
        Register("InfluenceRandomHealth", T(Pair), a => Influence.InfluenceRandomHealth((IntPair)a[0]!));
        Register("InfluenceIQ", T(I), a => Influence.InfluenceIQ((int)a[0]!));
        Register("InfluenceRandomIq", T(Pair), a => Influence.InfluenceRandomIq((IntPair)a[0]!));
        Register("InfluenceLooks", T(I), a => Influence.InfluenceLooks((int)a[0]!));
        Register("InfluenceRandomLooks", T(Pair), a => Influence.InfluenceRandomLooks((IntPair)a[0]!));
        Register("InfluencePregnancyProbability", T(I), a => Influence.InfluencePregnancyProbability((int)a[0]!));
        Register("InfluenceEQ", T(I), a => Influence.InfluenceEQ((int)a[0]!));
        Register("InfluenceRandomEq", T(Pair), a => Influence.InfluenceRandomEq((IntPair)a[0]!));
        Register("InfluenceMoral", T(I), a => Influence.InfluenceMoral((int)a[0]!));
        Register("InfluenceRandomMoral", T(Pair), a => Influence.InfluenceRandomMoral((IntPair)a[0]!));
        Register("GetSick", T(typeof(SickPara), I), null);
        Register("CureSick", T(typeof(SickPara), I), null);
        Register("IncreaseAddictionProbability", T(typeof(AddictionPara), I), null);
        Register("InfluenceMoney", T(I), a => Influence.InfluenceMoney((int)a[0]!));
        // Draws from the smaller to below the larger of the two, so either order is meant.
        Register("InfluenceMoneyInRange", T(Pair), a => Influence.InfluenceMoneyInRange((IntPair)a[0]!), pairsInEitherOrder: true);
        Register("InfluenceFatherRelationship", T(I), a => Influence.InfluenceFatherRelationship((int)a[0]!));
        Register("InfluenceMotherRelationship", T(I), a => Influence.InfluenceMotherRelationship((int)a[0]!));
        Register("InfluenceParentRelationship", T(I, I), a => Influence.InfluenceParentRelationship((int)a[0]!, (int)a[1]!));
        Register("ShowPayCourtToSomeoneDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S), null);
        Register("ShowPayCourtToClassmateDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S), null);
        Register("AppendHistoryRecord", T(S), a => Influence.AppendHistoryRecord((string)a[0]!));
        Register("ShowHookUpSomeoneDialog", T(typeof(Gender), Pair, typeof(Result), typeof(Result), S, S), null);
        Register("GoToPrison", T(I, S), null);
        Register("Dead", T(S, S, S), null);
        Register("GiveJob", T(typeof(JobPara), S, S), _ => { });
        Register("InfluenceLoverRelationship", T(I), a => Influence.InfluenceLoverRelationship((int)a[0]!));
        Register("InfluenceChildRelationship", T(I), null);
        Register("AdoptionSomeone", T(), null);
        Register("ProposeMarriage", T(), null);
        Register("GetMarried", T(), null);
        Register("GetCar", T(typeof(CarPara)), null);
        Register("GetRealEstate", T(typeof(RealEstatePara)), null);
        Register("Pregnant", T(typeof(Bool)), null);
        Register("BreakUp", T(), null);
        Register("CancelEngagement", T(), null);
        Register("Divorce", T(), null);
        Register("OpenActivityPanel", T(), null);
        Register("EnterPirson", T(), null);
        Register("EscapePirsonSuccess", T(), null);
        Register("AddOrRefucePrisonYears", T(I), a => Influence.AddOrRefucePrisonYears((int)a[0]!));
        Register("SellAllCarsAndhouse", T(), null);
        Register("Dismiss", T(), null);
        Register("GoToLottery", T(), _ => { });
        Register("GoToBar", T(), null);
        Register("Smoke", T(), null);
        Register("Drug", T(), null);
        Register("GoToPlasticSurgery", T(), _ => { });
        Register("Abortion", T(), null);
        Register("AddTag", T(typeof(TagPara)), a => Influence.AddTag((TagPara)a[0]!));
        Register("Suicide", T(typeof(Condition.Expression), I), null);
        Register("OrthodonticTeeth", T(), _ => Influence.OrthodonticTeeth());
        Register("GoForDrivingLicense", T(), null);
        Register("GoToSlotMachine", T(I), null);
        Register("DismissedByTheArmy", T(), null);
        Register("StockNextTrend", T(typeof(StockPara), typeof(StockTrend)), null);
        Register("StockNextTrendScene", T(typeof(StockPara), typeof(StockTrendPara)), null);
        Register("GiveAPet", T(typeof(PetPara), Pair, typeof(SpecialGender)), null);
    }
}
