using Ombrel.Engine;

namespace Ombrel;

// Adoption from the children's home: its terms, the child offered, and the child named and taken home.
public sealed partial class RelationshipPanel
{
    /// <summary>The ages, both included, at which the home lets a player adopt.</summary>
    public const int AdoptionAgeFrom = 30, AdoptionAgeTo = 50;

    /// <summary>The closeness an adopted child starts with.</summary>
    public const int AdoptedRelationship = 20;

    /// <summary>The attributes the offer shows of the child, in its order.</summary>
    static readonly (string Label, Func<Person, int> Value)[] s_AdoptionBars =
    {
        ("健康", p => p.Health), ("魅力", p => p.Looks), ("智商", p => p.Iq), ("情商", p => p.Eq), ("道德", p => p.Moral),
    };

    [DictionarySource]
    public static IReadOnlyList<string> AdoptionBarLabels { get; } = s_AdoptionBars.Select(b => b.Label).ToArray();

    /// <summary>The family panel's "Adoption": the home's terms; "前去领养" asks the home for a child.</summary>
    public static DialogData ShowAdoptDialog()
    {
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("领养"))
            .WithTitle(L.GetString("领养须知"))
            .AddText(L.GetString("要求："))
            .AddText(L.GetString("年龄在30至50岁之间"))
            .AddText(L.GetString("有稳定的居住地"))
            .AddOption(L.GetString("前去领养"), () => SureToAdopt())
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The home's terms: aged 30 to 50, both included, with a home of one's own.</summary>
    public static bool MayAdopt(Person me) => me.Age is >= AdoptionAgeFrom and <= AdoptionAgeTo && me.RealEstates.Count > 0;

    /// <summary>
    /// The home offers a child of 0 to 4 of either gender, who waits in the life as nobody's until taken;
    /// a player who does not meet the terms is told no. The offer shows the child with a field for its
    /// name: "领养" takes it home under the typed name (any length; a refused name keeps the offer open),
    /// "我再想想" leaves it at the home. Null when nothing was offered.
    /// </summary>
    public static DialogData? SureToAdopt()
    {
        if (Player.Me is not { } me) return null;
        if (!MayAdopt(me))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("你现在还没有能力收养孩子"), Display.AddLast);
            return null;
        }
        var gender = EnumHelper.Random<Gender>();
        if (Person.MakeOrNotify(gender, Utility.Random.GetRandom(0, 5), null, null) is not { } child) return null;
        child.Relationship = AdoptedRelationship;
        var name = new DialogRow(DialogRowKind.InputField) { Input = child.FirstName ?? "" };
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("家庭新成员"))
            .AddText(Utility.Text.Format(L.GetString("福利院有一位{0}岁的{1}孩，是否要领养？"), child.Age, gender == Gender.Female ? L.GetString("女") : L.GetString("男")))
            .AddOptionRow(name);
        foreach (var (label, value) in s_AdoptionBars)
            dialog.AddOptionRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString(label), Value = value(child) / 100f });
        dialog.AddOption(L.GetString("领养"), () => Adopt(dialog, child, name.Input), closes: false)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The child comes home: the player is its mother or father by the player's gender, and the lover, if
    /// any, its other parent; it takes its father's family name (the mother's without a father) and the
    /// typed first name, and is the player's son or daughter.
    /// </summary>
    static void Adopt(DialogData offer, Person child, string firstName)
    {
        if (!TypedName.Accept(firstName) || Player.Me is not { } me) return;
        var lover = me.Lover;
        if (me.Gender == Gender.Female)
        {
            child.Mother = me;
            child.Father = lover;
        }
        else
        {
            child.Father = me;
            child.Mother = lover;
        }
        child.LastName = (child.Father ?? child.Mother ?? me).LastName;
        child.FirstName = firstName;
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("一位{0}岁的{1}成为了我们家庭的新成员，我会努力照顾好他的"), child.Age, child.ShownName));
        me.AddChild(child);
        lover?.AddChild(child);
        Player.Childrens += 1;
        Player.AnalyticsData?.Event("Sons");
        offer.Destroy();
    }
}
