namespace Ombrel;

/// <summary>
/// The alternative therapies of the doctor sub-panel: four paid treatments, each logged every time. Only the
/// first therapy of a game year, of whichever kind, lifts happiness and health; the four share one yearly key.
/// The screen holds one button per therapy with its price; each opens the therapy's offer.
/// </summary>
public sealed class TrationalDoctorPanel : Panel
{
    public const string Template = "UI/TrationalDoctorPanel";

    /// <summary>The yearly key all four therapies share.</summary>
    public const string YearKey = "enteralter";

    /// <summary>Each therapy's display name, price and happiness gain (lowest, highest excluded); the health gain is 1 to 3 for all.</summary>
    public static IReadOnlyList<(AlternativeDoctor Therapy, string Name, int Price, int LeastHappiness, int HappinessBelow)> Therapies { get; } = new[]
    {
        (AlternativeDoctor.Acupuncture, "针灸", 180, 1, 3),
        (AlternativeDoctor.Chiropractor, "按摩", 160, 2, 4),
        (AlternativeDoctor.HomeopathicDoctor, "足疗", 168, 2, 5),
        (AlternativeDoctor.ColonHydrotherapy, "水疗", 358, 3, 6),
    };

    /// <summary>The display names, for the dictionary.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> TherapyNames { get; } = Therapies.Select(t => t.Name).ToList();

    public const int LeastHealth = 1, HealthBelow = 4;

    readonly List<Myra.Graphics2D.UI.Label> m_Prices = new();

    protected override void OnAwake()
    {
        foreach (var therapy in Therapies)
        {
            var button = therapy.Therapy.ToString();
            OnClick("Card/" + button, () => SwitchAlternativeType((int)therapy.Therapy + 1));
            m_Prices.Add(Bind<Myra.Graphics2D.UI.Label>("Card/" + button + "/Price"));
        }
        OnClick("Card/Close", HidePanel);
    }

    public override void Refresh()
    {
        for (var i = 0; i < Therapies.Count; i++) m_Prices[i].Text = "¥" + Consultation.Plain(Therapies[i].Price);
    }

    /// <summary>1 to 4 start the four therapies' offers in their order; anything else does nothing.</summary>
    public static DialogData? SwitchAlternativeType(int t) => t is >= 1 and <= 4 ? AlternativeAction((AlternativeDoctor)(t - 1)) : null;

    /// <summary>The offer of one therapy, queued.</summary>
    public static DialogData AlternativeAction(AlternativeDoctor alt)
    {
        var name = ActionNumber((int)alt);
        return ShowAlternativeDoctor(Therapies[(int)alt].Price, alt, name, L.GetString("今天去做一下") + name, L.GetString("费用：¥"));
    }

    /// <summary>The offer: the therapy's name as its title, what it is and its price, and the buttons to take it or not.</summary>
    public static DialogData ShowAlternativeDoctor(int price, AlternativeDoctor title, string info, string cast, string doit)
    {
        var offer = DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString("理疗")).WithTitle(info)
            .AddText(cast)
            .AddText(doit + Consultation.Plain(price));
        offer.AddOption(L.GetString("参加理疗"), () => Doit(offer, price, title))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        return offer;
    }

    /// <summary>
    /// The therapy, from its offer <paramref name="cus"/> (closed here): paid, told and logged every time; the
    /// year's first therapy also lifts happiness and health. False when refused for lack of money, which
    /// leaves the year's key free.
    /// </summary>
    public static bool Doit(DialogData? cus, int price, AlternativeDoctor title)
    {
        DestroyCus(cus);
        var user = UserInfo.Instance;
        var name = ActionNumber((int)title);
        if (user.Money < price)
        {
            Dialog.Instance.AddLast(DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString("医疗")).WithTitle(L.GetString("钱不够"))
                .AddText(L.GetString("你所拥有的钱不足以支付本次理疗的费用") + name)
                .AddText(L.GetString("费用：¥") + Consultation.Plain(price)), AnimType.Scale);
            return false;
        }
        user.UpdateMoney(-price);
        var result = DialogData.TapToClose(DialogStyle.Activity).WithBand(L.GetString("医疗")).WithTitle(name)
            .AddText(Utility.Text.Format(L.GetString("你去做了一下{0}"), name));
        if (user.ThisYear().IsFirstDoSomething(YearKey))
        {
            var therapy = Therapies[(int)title];
            user.UpdateHappiness(Utility.Random.GetRandom(therapy.LeastHappiness, therapy.HappinessBelow));
            user.UpdateHealth(Utility.Random.GetRandom(LeastHealth, HealthBelow));
        }
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("你去做了一下{0}"), name));
        Dialog.Instance.AddLast(result, AnimType.Scale);
        Panel.HideAllPanel();
        return true;
    }

    /// <summary>The translated display name of therapy 0 to 3; the empty text for any other value.</summary>
    public static string ActionNumber(int type) => type is >= 0 and < 4 ? L.GetString(TherapyNames[type]) : "";

    public static void DestroyCus(DialogData? cus) => cus?.Destroy();
}
