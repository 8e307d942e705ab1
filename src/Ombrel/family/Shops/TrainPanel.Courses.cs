using Ombrel.Engine;

namespace Ombrel;

// The training courses' rules: which courses suit a child, sending the child to one, whether it works and
// what it does. The screen calls them; so does the simulated player.
public sealed partial class TrainPanel
{
    /// <summary>The most courses listed at once.</summary>
    public const int MaxCount = 5;

    /// <summary>How a paid course turned out, or that it could not be paid.</summary>
    public enum Outcome
    {
        NoMoney,
        Failed,
        Succeeded,
    }

    /// <summary>
    /// The courses of the player's language that suit <paramref name="child"/> of <paramref name="player"/>,
    /// each with its fee for this visit (<see cref="CoursesFor"/>); none, with a log line, when the catalogue is missing.
    /// </summary>
    public static List<Priced<CustomChild>> DrawOffer(Person player, Person child)
    {
        if (Database.Instance.GetDatabase<CustomChildDatabase>() is not { } catalogue)
        {
            Logger.Error("CustomChildDatabase is missing: there are no training courses");
            return new List<Priced<CustomChild>>();
        }
        return CoursesFor(player, child, catalogue.Database)
            .Select(c => new Priced<CustomChild>(c, Utility.Random.GetRandom(c.Price.x, c.Price.y))).ToList();
    }

    /// <summary>
    /// The first <see cref="MaxCount"/> courses in catalogue order whose age range holds the child's age
    /// strictly inside it, whose gender is the child's or either, and whose conditions hold for the player
    /// who pays (read on the player, not on the child).
    /// </summary>
    public static List<CustomChild> CoursesFor(Person player, Person child, IReadOnlyList<CustomChild?> catalogue)
    {
        var parent = new Condition(player);
        var courses = new List<CustomChild>();
        for (var i = 0; i < catalogue.Count && courses.Count < MaxCount; i++)
        {
            if (catalogue[i] is not { } course) continue;
            if (course.AgeRange.x >= child.Age || child.Age >= course.AgeRange.y) continue;
            if (course.Gender != SpecialGender.Neutral && (int)course.Gender != (int)child.Gender) continue;
            if (!parent.CheckConditions(course.ConditionMethods, null, "CustomChildDatabase: course " + i + " (" + course.Name + ")")) continue;
            courses.Add(course);
        }
        return courses;
    }

    /// <summary>
    /// Asks whether to send <paramref name="child"/> to <paramref name="customChild"/> for <paramref name="price"/>
    /// (queued). "决定好了" pays and holds the course (<see cref="Attend"/>), then hands its outcome to
    /// <paramref name="done"/>; "我再想想" only closes.
    /// </summary>
    public static DialogData TrainFor(Person child, int price, CustomChild customChild, Action<Outcome>? done = null) =>
        ShopQuestion.Ask(DialogStyle.Family, L.GetString("培养"), customChild.Name, customChild.Icon,
            Utility.Text.Format(L.GetString("你要送你的{0}{1}去{2}吗？"), child.LocAppellation, child.ShownName, customChild.Name),
            () => done?.Invoke(Attend(child, price, customChild)));

    /// <summary>
    /// Pays the fee and holds the course: refused at once when the balance is below the fee. The fee is
    /// spent either way; the course works when 100 × <see cref="MT19937.Real2"/> falls below its success
    /// rate. Its notice is queued, and a course that worked then changes the child's attributes in the
    /// order EQ, happiness, health, IQ, looks, moral, each kept on its scale by the person's own operation.
    /// </summary>
    public static Outcome Attend(Person child, int price, CustomChild customChild)
    {
        var user = UserInfo.Instance;
        if (user.Money < price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return Outcome.NoMoney;
        }
        user.UpdateMoney(-(long)price);
        var success = 100 * MT19937.Real2() < customChild.SuccessRate;
        ShowResultDialog(child, customChild, success);
        if (!success) return Outcome.Failed;
        if (customChild.InfluenceHumanProperty is { } change)
        {
            child.ModifyEq(change.Eq);
            child.ModifyHappiness(change.Happiness);
            child.ModifyHealth(change.Health);
            child.ModifyIq(change.Iq);
            child.ModifyLook(change.Looks);
            child.ModifyMoral(change.Moral);
        }
        return Outcome.Succeeded;
    }

    /// <summary>
    /// The course's notice (queued, tap to close): one of its texts for the outcome, drawn at random, with
    /// the child's full name; then the life log's two lines, where the child went and that text.
    /// </summary>
    public static DialogData ShowResultDialog(Person child, CustomChild customChild, bool isSuccess)
    {
        var texts = isSuccess ? customChild.SuccessfulDesc : customChild.FailureDesc;
        // The content check refuses a course without texts; a damaged table still gets a sentence.
        var fallback = isSuccess ? L.GetString("{0}学有所成") : L.GetString("{0}没学出什么名堂");
        var text = texts is { Count: > 0 } && texts[Utility.Random.GetRandom(texts.Count)] is { Length: > 0 } drawn
            ? ShopContent.Fill(drawn, child.ShownName, fallback, "CustomChildDatabase: " + customChild.Name)
            : Utility.Text.Format(fallback, child.ShownName);
        var dialog = DialogData.TapToClose(DialogStyle.Family).WithBand(L.GetString("培养")).WithTitle(customChild.Name).AddText(text);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我送{0}去了{1}"), child.ShownName, customChild.Name));
        HistoryRecord.Instance.Append(text);
        return dialog;
    }
}
