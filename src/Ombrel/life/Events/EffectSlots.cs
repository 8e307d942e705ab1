namespace Ombrel;

/// <summary>
/// The date dialog an effect asks for: the stranger or classmate made for it, and how the dialog reads.
/// <paramref name="LogLine"/> is the body as the life log tells it, where the body says it only in the
/// second person; none logs the body turned into the first person.
/// </summary>
public sealed record DateOffer(Person Person, string Header, string Body, PayCourtTo Court, string? LogLine = null);

/// <summary>The hook-up dialog an effect asks for.</summary>
public sealed record HookUpOffer(Person Person, string Header, string Body);

/// <summary>
/// The screens that effects open, one slot per effect name. An effect keeps its own rules (gates, draws,
/// records) and hands over to its slot; the screen's own folder fills the slot when it lands, and until then
/// the player gets a plain notice of what happened.
/// </summary>
public static class EffectSlots
{
    public static readonly ScreenSlot<DateOffer> PayCourtToSomeone = new("ShowPayCourtToSomeoneDialog", DateNotice);

    public static readonly ScreenSlot<DateOffer> PayCourtToClassmate = new("ShowPayCourtToClassmateDialog", DateNotice);

    public static readonly ScreenSlot<HookUpOffer> HookUp = new("ShowHookUpSomeoneDialog", offer =>
        Notice(Or(offer.Header, "邂逅"), Utility.Text.Format(L.GetString("你认识了{0}，{1}岁"), offer.Person.ShownName, offer.Person.Age)));

    public static readonly ScreenSlot Bar = new("GoToBar", () => Notice(L.GetString("酒吧"), L.GetString("你在酒吧坐了一会儿")));

    public static readonly ScreenSlot SlotMachine = new("GoToSlotMachine", () => Notice(L.GetString("老虎机"), L.GetString("你在老虎机前坐了一会儿")));

    public static readonly ScreenSlot ActivityPanel = new("OpenActivityPanel", () => Notice(L.GetString("活动"), L.GetString("你想找点事做，却没有找到")));

    public static readonly ScreenSlot<PetData> PetName = new("GiveAPet", pet =>
        Notice(L.GetString("宠物"), Utility.Text.Format(L.GetString("你有了一只{0}，名叫{1}"), pet.Type, pet.NickName)));

    /// <summary>Every effect slot.</summary>
    public static IReadOnlyList<IScreenSlot> All { get; } = new IScreenSlot[] { PayCourtToSomeone, PayCourtToClassmate, HookUp, Bar, SlotMachine, ActivityPanel, PetName };

    /// <summary>The effect names whose screen is still the plain notice; the content check lists the pools that call them.</summary>
    public static IReadOnlyList<string> AwaitingScreens => All.Where(s => !s.IsFilled).Select(s => s.Name).ToList();

    static void Notice(string header, string body) => Dialog.Instance.ShowResultDialog(header, body, Display.AddLast);

    static string Or(string text, string fallback) => string.IsNullOrEmpty(text) ? L.GetString(fallback) : text;

    static void DateNotice(DateOffer offer) =>
        Notice(Or(offer.Header, "约会"), Utility.Text.Format(L.GetString("你认识了{0}，{1}岁"), offer.Person.ShownName, offer.Person.Age));
}
