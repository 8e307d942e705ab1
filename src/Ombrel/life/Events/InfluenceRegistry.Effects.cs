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
        Register("InfluenceHappiness", T(I), null);
        Register("InfluenceRandomHappiness", T(Pair), null);
        Register("InfluenceHealth", T(I), null);
        Register("InfluenceRandomHealth", T(Pair), null);
        Register("InfluenceIQ", T(I), null);
        Register("InfluenceRandomIq", T(Pair), null);
        Register("InfluenceLooks", T(I), null);
        Register("InfluenceRandomLooks", T(Pair), null);
        Register("InfluencePregnancyProbability", T(I), null);
        Register("InfluenceEQ", T(I), null);
        Register("InfluenceRandomEq", T(Pair), null);
        Register("InfluenceMoral", T(I), null);
        Register("InfluenceRandomMoral", T(Pair), null);
        Register("GetSick", T(typeof(SickPara), I), null);
        Register("CureSick", T(typeof(SickPara), I), null);
        Register("IncreaseAddictionProbability", T(typeof(AddictionPara), I), null);
        Register("InfluenceMoney", T(I), null);
        // Draws from the smaller to below the larger of the two, so either order is meant.
        Register("InfluenceMoneyInRange", T(Pair), null, pairsInEitherOrder: true);
        Register("InfluenceFatherRelationship", T(I), null);
        Register("InfluenceMotherRelationship", T(I), null);
        Register("InfluenceParentRelationship", T(I, I), null);
        Register("ShowPayCourtToSomeoneDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S), null);
        Register("ShowPayCourtToClassmateDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S), null);
        Register("AppendHistoryRecord", T(S), null);
        Register("ShowHookUpSomeoneDialog", T(typeof(Gender), Pair, typeof(Result), typeof(Result), S, S), null);
        Register("GoToPrison", T(I, S), null);
        Register("Dead", T(S, S, S), null);
        Register("GiveJob", T(typeof(JobPara), S, S), _ => { });
        Register("InfluenceLoverRelationship", T(I), null);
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
        Register("AddOrRefucePrisonYears", T(I), null);
        Register("SellAllCarsAndhouse", T(), null);
        Register("Dismiss", T(), null);
        Register("GoToLottery", T(), _ => { });
        Register("GoToBar", T(), null);
        Register("Smoke", T(), null);
        Register("Drug", T(), null);
        Register("GoToPlasticSurgery", T(), _ => { });
        Register("Abortion", T(), null);
        Register("AddTag", T(typeof(TagPara)), null);
        Register("Suicide", T(typeof(Condition.Expression), I), null);
        Register("OrthodonticTeeth", T(), null);
        Register("GoForDrivingLicense", T(), null);
        Register("GoToSlotMachine", T(I), null);
        Register("DismissedByTheArmy", T(), null);
        Register("StockNextTrend", T(typeof(StockPara), typeof(StockTrend)), null);
        Register("StockNextTrendScene", T(typeof(StockPara), typeof(StockTrendPara)), null);
        Register("GiveAPet", T(typeof(PetPara), Pair, typeof(SpecialGender)), null);
    }
}
