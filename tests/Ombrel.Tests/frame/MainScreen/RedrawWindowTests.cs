/*
 * Plays the game by clicking through the window and checks what the screen shows right afterwards.
 * The constructor gives every test the same start, Opened waits for a dialog and finds it by
 * title, and Press clicks one of its options. Two tests follow a rule's change to the header or to
 * a panel opened later; the other two check that redraws leave the job listings alone and that one
 * click costs one redraw.
 */
using Ombrel.Engine;
using Myra.Graphics2D.UI;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>What a rule changes shows at once, though no rule names a view: the frame redraws after the action.</summary>
[Collection("Screen")]
public sealed class RedrawWindowTests : ReturningPlayerScreenTest
{
    public RedrawWindowTests(GameHostFixture game) : base(game)
    {
        // The tests count from these values: a balance of 10,000 and an age of 25. They are
        // written outside an action, so the header shows them only after the explicit Redraw.
        var me = m_Game.StartLife(43);
        me.Age = 25;
        me.BankAccount.Money = 10_000;
        ShownScreens.Redraw();
    }

    /// <summary>
    /// Reads the label's text and not the balance, so a comparison proves what is drawn.
    /// </summary>
    string HeaderMoney => ((Label)m_Game.Find("MainScreen/Header/Money")!).Text;

    DialogData Opened(string title)
    {
        m_Game.Step(15);
        return OpenDialog(title).Dialog;
    }

    void Press(DialogData dialog, string caption)
    {
        m_Game.Host.Click(Option(dialog, caption));
        // Two steps only: the result has to show promptly, without another redraw being asked for.
        m_Game.Step(2);
    }

    [WindowFact]
    public void ThePoliceStationsRenameAndTheSterilisationLowerTheHeadersBalanceAtOnce()
    {
        Assert.Equal("¥10,000", HeaderMoney);
        var menu = GameCanvas.Instance.ShowActivities()!;
        m_Game.Step(20);
        m_Game.Host.Click(menu.Entry(ActivityMenu.RelevantDepartment)!.Button);
        m_Game.Step(20);
        m_Game.Host.Click(m_Game.Find("Windows/RelevantDepartmentPanel/Card/Content/ChangeFirstName")!);
        var rename = Opened("改名");
        // Enters the name through the row's own change call, in place of typed keys.
        rename.Row(DialogRowKind.InputField).Change(r => r.Input = "新");
        Press(rename, "决定好了");
        // The rename costs 1,000: 10,000 - 1,000 = 9,000.
        Assert.Equal("¥9,000", HeaderMoney);
        Assert.Equal("新", UserInfo.Instance.Me!.FirstName);

        // The department panel is closed first, so the next clicks meet only the profile.
        Panel.HideAllPanel();
        m_Game.Step(20);
        Panel.GetPanel<ProfilePanel>()!.ShowPanel();
        m_Game.Step(20);
        m_Game.Host.Click(m_Game.Find("Windows/ProfilePanel/Dialog/Buttons/Ligation")!);
        var operation = Opened("手术");
        Press(operation, "进行手术");
        Assert.True(UserInfo.Instance.isActionLigation);
        // The operation's price is not written here: the header must match the balance as it now
        // stands, and the balance must have dropped below 9,000.
        Assert.Equal(PlayerInfo.MoneyText(UserInfo.Instance.Money), HeaderMoney);
        Assert.True(UserInfo.Instance.Money < 9_000);
        m_Game.Showcase("redraw-after-ligation");
    }

    [WindowFact]
    public void ACarGivenByAnEventOptionIsListedInTheAssetsScreenOpenedAfterIt()
    {
        // Takes the first brand that has cars and its first car that is not null, so the test
        // depends on no particular name in the table.
        var brand = Database.Instance.GetDatabase<CarDatabase>()!.Brands.First(b => b is { Cars.Count: > 0 });
        var car = brand.Cars.First(c => c != null);
        // Names the rule by type and method and passes the car by its ids; it runs only when the
        // option is pressed.
        var gift = new Function(typeof(Influence), "GetCar", new object?[] { new CarPara { Brand = brand.InstanceId, Car = car.InstanceID } });
        var dialog = DialogData.Closable(DialogStyle.Assets).WithTitle("礼物").AddOption("收下", () => gift.Invoke(null));
        Dialog.Instance.AddLast(dialog, AnimType.None);
        Press(Opened("礼物"), "收下");

        m_Game.Host.Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);
        m_Game.Step(20);
        // Hidden rows are left out, so the car must be in a row the player can see.
        var rows = Panel.GetPanel<Ombrel.Asset>()!.Widget.Find("Card/Scroll/Lists/Cars")!.GetChildren(false, null).Where(r => r.Visible);
        Assert.Contains(rows, r => r.Find<Label>("Name")?.Text == car.Name);
    }

    [WindowFact]
    public void TheJobListingsDrawnAtOpeningStayOverTenRedrawsAndTheRedrawsDrawNothing()
    {
        var me = UserInfo.Instance.Me!;
        me.Age = 22;
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
        Status.ShowOccupation();
        m_Game.Step(20);
        var listings = Panel.GetPanel<Occupation>()!.JobPanel;
        // Joins the listings in order as "job@salary", so a changed job, salary, order or number
        // of listings changes the string.
        string Shown() => string.Join("|", listings.JobInstances.Select(j => listings.OfferOf(j.Transform)!.Job.Name + "@" + j.Salary));
        var opened = Shown();
        Assert.NotEmpty(listings.JobInstances);

        // An equal count after ten redraws shows that drawing used no random numbers, so the
        // number of redraws cannot alter the course of a game.
        var draws = MT19937.Count;
        for (var i = 0; i < 10; i++) ShownScreens.Redraw();
        Assert.Equal(opened, Shown());
        Assert.Equal(draws, MT19937.Count);
    }

    [WindowFact]
    public void ABoundClickRedrawsOnceThoughItPlaysTheYear()
    {
        var menu = GameCanvas.Instance.ShowActivities()!;
        m_Game.Step(20);
        var before = ShownScreens.RedrawCount;
        m_Game.Host.Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        Assert.Equal(before + 1, ShownScreens.RedrawCount);
        Panel.HideAllPanel();
        m_Game.Step(20);

        UserInfo.Instance.Me!.DeathProbability = -100000;
        // Read afresh, because the click and the closing above may have moved the count.
        before = ShownScreens.RedrawCount;
        m_Game.Host.Click(m_Game.Find("MainScreen/Buttons/AgeGroup/Button")!);
        Assert.Equal(before + 1, ShownScreens.RedrawCount);
        Assert.Equal(26, UserInfo.Instance.Me!.Age);
    }
}
