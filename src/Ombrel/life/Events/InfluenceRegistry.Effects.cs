/*
 * Ties the effect names stored in content to the methods that carry them out. Function.Invoke
 * looks a name up, decodes the stored arguments against the row's type list and passes the
 * resulting array to the row's body, which casts each entry and calls Influence. The type list,
 * the casts and the method's parameters must therefore agree in number, order and type. The
 * compiler checks the casts against the method but not against the type list, so a mismatch there
 * shows only when the effect runs.
 */
namespace Ombrel;

// Every effect name of the content format with its parameters in order, each with its body in the
// Influence partial of its theme. A row registered without a body would do nothing when run.
public static partial class InfluenceRegistry
{
    /// <summary>
    /// RegisterGame copies these into the rows, so they must be initialised before it runs; a
    /// static constructor's body runs after them, while another static field's initialiser might
    /// run earlier.
    /// </summary>
    static readonly Type I = typeof(int);
    static readonly Type S = typeof(string);
    static readonly Type Pair = typeof(IntPair);

    /// <summary>
    /// With no arguments, T() gives an empty array rather than null, which is how a row states that
    /// its effect takes no parameters.
    /// </summary>
    static Type[] T(params Type[] types) => types;

    /// <summary>
    /// The string is the key content stores, so renaming a method is harmless but changing its
    /// string makes Function.Invoke find nothing and return silently. The casts rely on decoding:
    /// unboxing a long as int, for instance, would throw.
    /// </summary>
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
        // The second argument is a percentage tested before the sickness is looked up: with 25, a
        // draw of 0.2499 passes and 0.25 does not.
        Register("GetSick", T(typeof(SickPara), I), a => Influence.GetSick((SickPara)a[0]!, (int)a[1]!));
        Register("CureSick", T(typeof(SickPara), I), a => Influence.CureSick((SickPara)a[0]!, (int)a[1]!));
        Register("IncreaseAddictionProbability", T(typeof(AddictionPara), I), a => Influence.IncreaseAddictionProbability((AddictionPara)a[0]!, (int)a[1]!));
        Register("InfluenceMoney", T(I), a => Influence.InfluenceMoney((int)a[0]!));
        // Draws from the smaller to below the larger of the two, so either order is meant.
        Register("InfluenceMoneyInRange", T(Pair), a => Influence.InfluenceMoneyInRange((IntPair)a[0]!), pairsInEitherOrder: true);
        Register("InfluenceFatherRelationship", T(I), a => Influence.InfluenceFatherRelationship((int)a[0]!));
        Register("InfluenceMotherRelationship", T(I), a => Influence.InfluenceMotherRelationship((int)a[0]!));
        // The mother's change comes first: 5 and -3 add 5 to her relationship and take 3 from the
        // father's.
        Register("InfluenceParentRelationship", T(I, I), a => Influence.InfluenceParentRelationship((int)a[0]!, (int)a[1]!));
        Register("ShowPayCourtToSomeoneDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S),
            a => Influence.ShowPayCourtToSomeoneDialog((PayCourtTo)a[0]!, (Gender)a[1]!, (int)a[2]!, (string)a[3]!, (string)a[4]!));
        Register("ShowPayCourtToClassmateDialog", T(typeof(PayCourtTo), typeof(Gender), I, S, S),
            a => Influence.ShowPayCourtToClassmateDialog((PayCourtTo)a[0]!, (Gender)a[1]!, (int)a[2]!, (string)a[3]!, (string)a[4]!));
        Register("AppendHistoryRecord", T(S), a => Influence.AppendHistoryRecord((string)a[0]!));
        // The two Result records are decoded and passed on although the method does not run them;
        // they hold places 2 and 3, so the title and content stay at 4 and 5.
        Register("ShowHookUpSomeoneDialog", T(typeof(Gender), Pair, typeof(Result), typeof(Result), S, S),
            a => Influence.ShowHookUpSomeoneDialog((Gender)a[0]!, (IntPair)a[1]!, (Result)a[2]!, (Result)a[3]!, (string)a[4]!, (string)a[5]!));
        Register("GoToPrison", T(I, S), a => Influence.GoToPrison((int)a[0]!, (string)a[1]!));
        // Content gives title, content, reason; Influence.Dead reorders them for the dialog, which
        // takes the reason first.
        Register("Dead", T(S, S, S), a => Influence.Dead((string)a[0]!, (string)a[1]!, (string)a[2]!));
        Register("GiveJob", T(typeof(JobPara), S, S), a => Influence.GiveJob((JobPara)a[0]!, (string)a[1]!, (string)a[2]!));
        Register("InfluenceLoverRelationship", T(I), a => Influence.InfluenceLoverRelationship((int)a[0]!));
        Register("InfluenceChildRelationship", T(I), a => Influence.InfluenceChildRelationship((int)a[0]!));
        Register("AdoptionSomeone", T(), _ => Influence.AdoptionSomeone());
        Register("ProposeMarriage", T(), _ => Influence.ProposeMarriage());
        Register("GetMarried", T(), _ => Influence.GetMarried());
        Register("GetCar", T(typeof(CarPara)), a => Influence.GetCar((CarPara)a[0]!));
        Register("GetRealEstate", T(typeof(RealEstatePara)), a => Influence.GetRealEstate((RealEstatePara)a[0]!));
        Register("Pregnant", T(typeof(Bool)), a => Influence.Pregnant((Bool)a[0]!));
        Register("BreakUp", T(), _ => Influence.BreakUp());
        Register("CancelEngagement", T(), _ => Influence.CancelEngagement());
        Register("Divorce", T(), _ => Influence.Divorce());
        Register("OpenActivityPanel", T(), _ => Influence.OpenActivityPanel());
        Register("EnterPirson", T(), _ => Influence.EnterPirson());
        Register("EscapePirsonSuccess", T(), _ => Influence.EscapePirsonSuccess());
        Register("AddOrRefucePrisonYears", T(I), a => Influence.AddOrRefucePrisonYears((int)a[0]!));
        Register("SellAllCarsAndhouse", T(), _ => Influence.SellAllCarsAndhouse());
        Register("Dismiss", T(), _ => Influence.Dismiss());
        Register("GoToLottery", T(), _ => Influence.GoToLottery());
        Register("GoToBar", T(), _ => Influence.GoToBar());
        Register("Smoke", T(), _ => Influence.Smoke());
        Register("Drug", T(), _ => Influence.Drug());
        Register("GoToPlasticSurgery", T(), _ => Influence.GoToPlasticSurgery());
        Register("Abortion", T(), _ => Influence.Abortion());
        Register("AddTag", T(typeof(TagPara)), a => Influence.AddTag((TagPara)a[0]!));
        Register("Suicide", T(typeof(Condition.Expression), I), a => Influence.Suicide((Condition.Expression)a[0]!, (int)a[1]!));
        Register("OrthodonticTeeth", T(), _ => Influence.OrthodonticTeeth());
        Register("GoForDrivingLicense", T(), _ => Influence.GoForDrivingLicense());
        // The draw is cut to a whole percent before the test: with 30, a draw of 0.299 becomes 29
        // and opens the machine, while 0.305 becomes 30 and does not.
        Register("GoToSlotMachine", T(I), a => Influence.GoToSlotMachine((int)a[0]!));
        Register("DismissedByTheArmy", T(), _ => Influence.DismissedByTheArmy());
        Register("ResignMilitary", T(), _ => Influence.ResignMilitary());
        Register("RaiseSalary", T(I), a => Influence.RaiseSalary((int)a[0]!));
        // This row carries the whole trend in its arguments, whereas StockNextTrendScene carries
        // only an id that is looked up in the market database.
        Register("StockNextTrend", T(typeof(StockPara), typeof(StockTrend)), a => Influence.StockNextTrend((StockPara)a[0]!, (StockTrend)a[1]!));
        Register("StockNextTrendScene", T(typeof(StockPara), typeof(StockTrendPara)),
            a => Influence.StockNextTrendScene((StockPara)a[0]!, (StockTrendPara)a[1]!));
        // The pair is the pet's age range with both ends included, and a Neutral gender is
        // replaced by a random one.
        Register("GiveAPet", T(typeof(PetPara), Pair, typeof(SpecialGender)), a => Influence.GiveAPet((PetPara)a[0]!, (IntPair)a[1]!, (SpecialGender)a[2]!));
    }
}
