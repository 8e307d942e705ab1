namespace Ombrel;

/// <summary>
/// The screens that effects open and that their own panels own: dating, hook-ups, the bar, the
/// activities, the slot machine and the renaming of a pet. An effect keeps its own rules (gates, draws,
/// records) and hands over to the screen here, so each panel plugs itself in when it lands.
/// </summary>
public interface IEffectScreens
{
    void ShowDateDialog(Person person, string header, string body, PayCourtTo court);

    void ShowHookUpDialog(Person hookUpPerson, string header, string body);

    void ClubDialog();

    void ShowActivityPanel();

    void ShowSlotMachine();

    void ChangePetName(PetData petData);
}

/// <summary>
/// Where effects find their screens. Until a screen's panel plugs in, the player gets a plain notice of
/// what happened, so that a life stays readable without it.
/// </summary>
public static class EffectScreens
{
    /// <summary>The effect names whose screen is still the plain notice; the content check lists the pools that call them.</summary>
    public static readonly IReadOnlyList<string> AwaitingScreens = new[]
    {
        "ShowPayCourtToSomeoneDialog", "ShowPayCourtToClassmateDialog", "ShowHookUpSomeoneDialog", "GoToBar",
        "GoToSlotMachine", "GiveAPet",
    };

    static IEffectScreens s_Screens = new PlainNotices();

    public static IEffectScreens Screens
    {
        get => s_Screens;
        set => s_Screens = value ?? new PlainNotices();
    }

    /// <summary>A new game starts with the plain notices (the one reset calls this).</summary>
    internal static void Reset() => s_Screens = new PlainNotices();

    sealed class PlainNotices : IEffectScreens
    {
        static void Notice(string header, string body) => Dialog.Instance.ShowResultDialog(header, body, Display.AddLast);

        static string Or(string text, string fallback) => string.IsNullOrEmpty(text) ? L.GetString(fallback) : text;

        public void ShowDateDialog(Person person, string header, string body, PayCourtTo court) =>
            Notice(Or(header, "约会"), Utility.Text.Format(L.GetString("你认识了{0}，{1}岁"), person.Name, person.Age));

        public void ShowHookUpDialog(Person hookUpPerson, string header, string body) =>
            Notice(Or(header, "约啪"), Utility.Text.Format(L.GetString("你认识了{0}，{1}岁"), hookUpPerson.Name, hookUpPerson.Age));

        public void ClubDialog() => Notice(L.GetString("酒吧"), L.GetString("你在酒吧坐了一会儿"));

        public void ShowActivityPanel() => Notice(L.GetString("活动"), L.GetString("你想找点事做，却没有找到"));

        public void ShowSlotMachine() => Notice(L.GetString("老虎机"), L.GetString("你在老虎机前坐了一会儿"));

        public void ChangePetName(PetData petData) =>
            Notice(L.GetString("宠物"), Utility.Text.Format(L.GetString("你有了一只{0}，名叫{1}"), petData.Type, petData.NickName));
    }
}
