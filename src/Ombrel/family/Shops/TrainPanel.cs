namespace Ombrel;

/// <summary>
/// The training courses for one child, opened by "培养" of the child's action dialog: the first five
/// courses that suit the child and the parent, each at a fee drawn for this visit. A row asks whether to
/// send the child; a course that worked closes the screen, one that did not leaves it open (the fee is
/// spent either way).
/// </summary>
public sealed partial class TrainPanel : ShopPanel<CustomChild>
{
    public const string Template = "UI/Family/TrainPanel";

    Person? m_ReadyToTrain;

    /// <summary>The child the courses are for.</summary>
    public Person? ReadyToTrain => m_ReadyToTrain;

    /// <summary>Opens the courses for <paramref name="person"/>; nothing without a main screen.</summary>
    public static void ShowTrainPanel(Person person) => Of<TrainPanel>(Template)?.Open(person);

    void Open(Person person)
    {
        m_ReadyToTrain = person;
        ShowPanel();
    }

    protected override List<Priced<CustomChild>> OfferForThisVisit() =>
        UserInfo.Instance.Me is { } me && m_ReadyToTrain is { } child ? DrawOffer(me, child) : new List<Priced<CustomChild>>();

    protected override string Hint() => m_ReadyToTrain is { } child
        ? Utility.Text.Format(L.GetString("为你的{0}{1}（{2}岁）挑选课程"), child.LocAppellation, child.ShownName, child.Age)
        : "";

    protected override string NothingOnOffer() => L.GetString("现在没有适合的课程");

    protected override string NameOf(CustomChild item) => item.Name;

    protected override string IconOf(CustomChild item) => item.Icon;

    protected override void Choose(Priced<CustomChild> offer) => Train(offer.Price, offer.Item);

    /// <summary>Asks whether to send the child to the course; a course that worked closes the screen.</summary>
    public void Train(int price, CustomChild customChild)
    {
        if (m_ReadyToTrain is not { } child) return;
        TrainFor(child, price, customChild, outcome => { if (outcome == Outcome.Succeeded && IsOpen) HidePanel(); });
    }
}
