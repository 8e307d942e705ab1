namespace Ombrel;

/// <summary>
/// The medical doctor of the doctor sub-panel and the search for the alchemist of the medical-care sub-menu.
/// No screen of its own: the menu's entries open its dialogs. The consultation itself is
/// <see cref="Consultation.Medical"/>.
/// </summary>
public static class DoctorsPanel
{
    /// <summary>The alchemist is found once a game year.</summary>
    public const string AlchemistKey = "Alchemist";

    public const string AlchemistPool = "Alchemist";

    /// <summary>1: the medical doctor's offer; 2: the search for the alchemist; anything else does nothing.</summary>
    public static void SwitchDoctorType(int t)
    {
        if (t == 1) Consultation.Medical.Offer();
        else if (t == 2) GoToSeeAlchemist();
    }

    /// <summary>The offer of two doctors; none without a player or names.</summary>
    public static DialogData? ShowDoctorDialog() => Consultation.Medical.Offer();

    /// <summary>The consultation with the doctor the player chose on <paramref name="cus"/>, which it closes.</summary>
    public static DialogData? Doctor(string doctorname, int fee, DialogData? cus) => Consultation.Medical.Consult(doctorname, fee, cus);

    /// <summary>One treatment of the plan <paramref name="cus"/>, which it closes.</summary>
    public static Treatment CureInfo(string sickName, DialogData? cus, string docname, long price) =>
        Consultation.Medical.Treat(sickName, cus, docname, price);

    /// <summary>
    /// The first search of the game year finds the alchemist: one of the alchemist's events, whichever can
    /// happen now, whether seen before or not. Later searches of the year find no one. True when found.
    /// </summary>
    public static bool GoToSeeAlchemist()
    {
        if (UserInfo.Instance.ThisYear().IsFirstDoSomething(AlchemistKey))
        {
            EventTimeline.Instance.MustRandomForEvent(AlchemistPool);
            return true;
        }
        Dialog.Instance.ShowResultDialog(L.GetString("怎么回事"), L.GetString("你没有找到方士"), Display.AddLast);
        return false;
    }

    /// <summary>1: a man's full name; 2: a woman's; anything else, or no name table, the empty text.</summary>
    public static string GetAllName(int i)
    {
        var names = Database.Instance.GetDatabase<NameDatabase>();
        if (names == null) return "";
        return i switch { 1 => names.GetRandomShownMaleName(), 2 => names.GetRandomShownFemaleName(), _ => "" };
    }

    public static string GetName1() => GetAllName(1);

    public static string GetName2() => GetAllName(2);

    /// <summary>Closes the given dialog.</summary>
    public static void NotGet(DialogData? customBg) => customBg?.Destroy();
}
