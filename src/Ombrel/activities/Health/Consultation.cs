using System.Globalization;

namespace Ombrel;

/// <summary>
/// A paid consultation with a doctor: the player picks one of two doctors, pays the fee, is offered a plan
/// with one treatment per sickness this doctor treats, and is cured by the sickness's cure chance. The
/// medical doctor (<see cref="Medical"/>) treats every sickness but mental illness, the psychologist
/// (<see cref="Psychological"/>) only mental illness; they differ in their texts and in the age from which
/// the player pays. A young player is never charged and never refused. Every treatment attempt, a refusal
/// for lack of money too, may be followed by an event of the hospital's pool.
/// </summary>
public sealed class Consultation
{
    public const int Fee = 50;

    /// <summary>Above this age the offer shows the fee.</summary>
    public const int FeeLineAge = 17;

    public const double FollowUpChance = 0.4;
    public const string FollowUpPool = "Medical";

    public static readonly Consultation Medical = new(psychologist: false);
    public static readonly Consultation Psychological = new(psychologist: true);

    readonly bool m_Psychologist;

    Consultation(bool psychologist) => m_Psychologist = psychologist;

    /// <summary>Above this age the player pays the fee and the treatment, and is refused without the money.</summary>
    public int PayingAge => m_Psychologist ? 17 : 23;

    /// <summary>Whether this doctor treats sicknesses of this severity.</summary>
    public bool Treats(Severity severity) => m_Psychologist == (severity == Severity.心理疾病);

    // The band of the refusal, the diagnosis and the treatment's result.
    string Band => m_Psychologist ? L.GetString("心理医生") : L.GetString("医疗");

    static UserInfo User => UserInfo.Instance;

    bool Pays(Person me) => me.Age > PayingAge;

    /// <summary>
    /// The offer of two doctors, queued; none when there is no player, or no names to give the doctors (the
    /// player is told once).
    /// </summary>
    public DialogData? Offer()
    {
        if (User.Me is not { } me) return null;
        if (DoctorNames() is not { } names)
        {
            Person.NotifyNoOneCanBeMade();
            return null;
        }
        var offer = DialogData.Closable(DialogStyle.Hospital);
        if (m_Psychologist) offer.WithBand(L.GetString("心理医生")).WithTitle(L.GetString("咨询")).AddText(L.GetString("请问您要咨询哪一位医生？"));
        else offer.WithBand(L.GetString("医生")).WithTitle(L.GetString("医生")).AddText(L.GetString("请问您要咨询哪一位医生？"));
        if (me.Age > FeeLineAge) offer.AddText(L.GetString("咨询费：¥") + Plain(Fee));
        foreach (var name in names) offer.AddOption(name, () => Consult(name, Fee, offer));
        offer.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        return offer;
    }

    /// <summary>The two doctors' captions, drawn now; none without the name table.</summary>
    string[]? DoctorNames()
    {
        if (Database.Instance.GetDatabase<NameDatabase>() is not { } table) return null;
        // The medical doctors are a man and a woman; the psychologists each either.
        var (first, second) = m_Psychologist ? (table.GetRandomShownName(), table.GetRandomShownName()) : (table.GetRandomShownMaleName(), table.GetRandomShownFemaleName());
        return new[] { Utility.Text.Format(L.GetString("{0}医生"), first), Utility.Text.Format(L.GetString("{0}医生"), second) };
    }

    /// <summary>
    /// The consultation with <paramref name="doctorName"/>: the fee, then the plan of treatments (each price
    /// drawn now, fixed for this plan) or the word that nothing is wrong. Closes the offer. Returns the
    /// dialog it queued, or none without a player.
    /// </summary>
    public DialogData? Consult(string doctorName, int fee, DialogData? offer)
    {
        offer?.Destroy();
        if (User.Me is not { } me) return null;
        var pays = Pays(me);
        if (pays && User.Money < fee)
            return Queue(DialogData.TapToClose(DialogStyle.Hospital).WithBand(Band).WithTitle(L.GetString("咨询失败"))
                .AddText(Utility.Text.Format(L.GetString("你所拥有的钱不足以支付{0}的咨询费"), doctorName))
                .AddText(L.GetString("咨询费：¥") + Plain(fee))
                .AddText(L.GetString("可用余额：¥") + Plain(User.Money)));
        if (pays) User.UpdateMoney(-fee);
        var treatable = Treatable(me);
        if (treatable.Count == 0)
            return Queue(DialogData.TapToClose(DialogStyle.Hospital).WithBand(Band).WithTitle(doctorName).AddText(Utility.Text.Format(
                m_Psychologist ? L.GetString("{0}诊断你当前并没有得心理疾病") : L.GetString("{0}诊断你当前健康，并未得病"), doctorName)));
        var plan = DialogData.Closable(DialogStyle.Hospital)
            .WithBand(m_Psychologist ? L.GetString("心理医生") : L.GetString("医院"))
            .WithTitle(doctorName)
            .AddText(Utility.Text.Format(L.GetString("{0}根据诊断，提出了以下治疗方案"), doctorName));
        foreach (var sick in treatable)
        {
            var price = Price(sick);
            plan.AddOption(sick.Name, () => Treat(sick.Name, plan, doctorName, price));
            plan.AddText(pays ? sick.Name + Utility.Text.FormatNumber("：¥{0}", price) : sick.Name);
        }
        plan.AddOption(L.GetString("我再想想"));
        return Queue(plan);
    }

    /// <summary>The player's sicknesses this doctor treats, in the order caught; names the catalogue lacks are left out.</summary>
    public List<Sick> Treatable(Person me)
    {
        var table = Database.Instance.GetDatabase<SickDatabase>();
        if (table == null) return new List<Sick>();
        return me.Sicks.Select(s => table.GetSick(s.Name)).OfType<Sick>().Where(s => Treats(s.Severity)).ToList();
    }

    /// <summary>A treatment's price, drawn between the sickness's two bounds (each cut to whole yuan), both possible.</summary>
    public static long Price(Sick sick) => Utility.Random.GetRandomInclusive((int)sick.RangePrice.X, (int)sick.RangePrice.Y);

    /// <summary>
    /// One treatment of the plan: closes the plan, refuses a paying player who cannot afford it, otherwise
    /// cures by the sickness's chance and charges only a cure. Then, whatever happened, the hospital's pool
    /// may follow.
    /// </summary>
    public Treatment Treat(string sickName, DialogData? plan, string doctorName, long price)
    {
        plan?.Destroy();
        if (User.Me is not { } me) return Treatment.Refused;
        var outcome = TreatOnce(me, sickName, doctorName, price);
        if (outcome != Treatment.NoLongerIll && MT19937.Real2() < FollowUpChance) EventTimeline.Instance.RandomForEvent(FollowUpPool);
        return outcome;
    }

    Treatment TreatOnce(Person me, string sickName, string doctorName, long price)
    {
        // A plan left open while the sickness went (another plan cured it) has nothing left to treat and charges nothing.
        if (!me.HasSick(sickName))
        {
            Queue(DialogData.TapToClose(DialogStyle.Hospital).WithBand(Band).WithTitle(doctorName)
                .AddText(Utility.Text.Format(L.GetString("你已经不再患有{0}"), sickName)));
            return Treatment.NoLongerIll;
        }
        var pays = Pays(me);
        if (pays && User.Money < price)
        {
            Queue(DialogData.TapToClose(DialogStyle.Hospital).WithBand(Band).WithTitle(L.GetString("钱不够"))
                .AddText(Utility.Text.Format(L.GetString("你所拥有的钱不足以支付{0}的治疗费"), doctorName)));
            return Treatment.Refused;
        }
        Panel.HideAllPanel();
        var draw = Utility.Random.GetRandom(100);
        var sick = Database.Instance.GetDatabase<SickDatabase>()?.GetSick(sickName);
        var result = DialogData.TapToClose(DialogStyle.Hospital).WithBand(Band);
        if (sick != null && draw < sick.CureProbability)
        {
            result.WithTitle(L.GetString("治疗成功")).AddText(Utility.Text.Format(L.GetString("{0}的治疗非常成功，你不再患有{1}"), doctorName, sickName));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("{0}的治疗非常成功，我不再患有{1}"), doctorName, sickName));
            me.Cure(sickName);
            if (pays) User.UpdateMoney(-price);
            Queue(result);
            return Treatment.Cured;
        }
        result.WithTitle(L.GetString("治疗失败")).AddText(Utility.Text.Format(L.GetString("{0}治疗失败了"), doctorName));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("{0}治疗失败了，我依然患有{1}"), doctorName, sickName));
        Queue(result);
        return Treatment.Failed;
    }

    static DialogData Queue(DialogData dialog)
    {
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>A sum as plain digits, with no grouping.</summary>
    internal static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => m_Psychologist ? "psychologist" : "doctor";
}
