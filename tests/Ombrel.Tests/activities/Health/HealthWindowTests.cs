using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Health;

/// <summary>
/// The health entries tried as a player would, by clicks from the main screen: an ill 30-year-old cured by a
/// doctor, a penniless 20-year-old at the doctor and at the psychologist, an addict at the rehabilitation
/// centre, the alchemist, a botox that works and one that does not.
/// </summary>
[Collection("Screen")]
public sealed class HealthWindowTests : ReturningPlayerScreenTest
{
    /// <summary>The life every walk starts from (its first draws seat the player; the walk sets age and money).</summary>
    public const int Seed = 3939;

    /// <summary>The ill 30-year-old's life: the doctor's cure draw of this life succeeds (the cold's chance is 90 percent).</summary>
    public const int CureSeed = 3940;

    public HealthWindowTests(GameHostFixture game) : base(game) { }

    Person Player(int age, long money, int seed = Seed)
    {
        var me = m_Game.StartLife(seed);
        me.DeathProbability = -100000;
        me.Age = age;
        me.BankAccount.Money = money;
        ShownScreens.Redraw();
        m_Game.Step();
        return me;
    }

    /// <summary>
    /// Seeds the game's picks so that the next one out of a hundred falls in the lower half: the walk's
    /// success then stands on the clinic's rate, not on what the catalogues drew before it.
    /// </summary>
    static void DrawLowNext()
    {
        var seed = 1;
        while (true)
        {
            Utility.Random.SetSeed(seed);
            if (Utility.Random.GetRandom(100) < 50) break;
            seed++;
        }
        Utility.Random.SetSeed(seed);
    }

    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    /// <summary>Presses an entry of the medical-care sub-menu or of the doctor sub-panel from the main screen.</summary>
    void Press(string entry)
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Click(menu.Entry(ActivityMenu.Medicalcare)!.Button);
        if (ActivityMenu.Row(entry).Container == ActivityContainer.Doctor) Click(menu.Entry(ActivityMenu.Hospital)!.Button);
        var button = menu.Entry(entry)!.Button;
        Assert.True(button.Enabled, entry + " is refused");
        Click(button);
    }

    /// <summary>Every text of the dialog lies inside its frame, and no two of its buttons overlap.</summary>
    static void AssertLaidOut(DialogData dialog)
    {
        var frame = FrameOf(dialog);
        var box = Bounds(frame);
        foreach (var label in frame.GetChildren(true, w => w is Label { Visible: true }).OfType<Label>().Where(l => l.Text.Length > 0))
            Assert.True(box.Contains(Bounds(label)), "\"" + label.Text + "\" leaves " + dialog + ": " + Bounds(label) + " " + box);
        var buttons = OptionButtons(frame).Select(Bounds).ToList();
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].Intersects(buttons[j]), dialog + ": buttons " + i + " and " + j + " overlap");
    }

    /// <summary>Every visible button of the panel lies inside its card.</summary>
    static void AssertInsideItsCard(Panel panel)
    {
        // The inside of the card, within its padding.
        var card = Bounds(panel.Widget.Find("Card")!.GetChildren(false, null).Single());
        foreach (var button in panel.Widget.GetChildren(true, w => w is Button { Visible: true }))
            Assert.True(card.Contains(Bounds(button)), button.Id + " leaves its card");
    }

    void Shot(string name) => m_Game.Showcase("39-" + name);

    void Choose(DialogData dialog, string caption) => Click(Option(dialog, caption));

    void Tap(DialogData dialog) => Click(FrameOf(dialog));

    /// <summary>Taps or closes what the queue still shows, as a player clears the screen.</summary>
    void ClearScreen()
    {
        m_Game.AnswerOpenDialogs();
        Panel.HideAllPanel();
        m_Game.Step(20);
    }

    [WindowFact]
    public void AnIllThirtyYearOldSeesADoctorAndIsCured()
    {
        var me = Player(30, 100_000, CureSeed);
        var cold = HealthScope.Catalogue.GetSick("感冒")!;
        var flu = HealthScope.Catalogue.GetSick("肺炎")!;
        me.Sicks.Add(new SickData(cold.Name, 5));
        me.Sicks.Add(new SickData(flu.Name, 5));
        me.Sicks.Add(new SickData("抑郁症", 5));

        Press(ActivityMenu.Doctor);
        var offer = ShownDialog("医生");
        Assert.Equal(new[] { "请问您要咨询哪一位医生？", "咨询费：¥50" }, offer.Rows.Select(r => r.Text));
        var doctors = OptionButtons(offer).Select(Caption).ToList();
        Assert.Equal(3, doctors.Count);
        Assert.Equal("我再想想", doctors[2]);
        AssertLaidOut(offer);
        Shot("doctor-offer");
        Choose(offer, doctors[0]);

        var plan = ShownDialog(doctors[0]);
        Assert.Equal(99_950, me.BankAccount.Money);
        // The plan in the order caught, mental illness left to the psychologist, each with the price drawn for this plan.
        Assert.Equal(new[] { cold.Name, flu.Name, "我再想想" }, OptionButtons(plan).Select(Caption));
        var rows = plan.Rows.Select(r => r.Text).ToList();
        Assert.Equal(doctors[0] + "根据诊断，提出了以下治疗方案", rows[0]);
        Assert.StartsWith(cold.Name + "：¥", rows[1]);
        Assert.StartsWith(flu.Name + "：¥", rows[2]);
        var price = long.Parse(rows[1][(cold.Name.Length + 2)..].Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        ShownScreens.Redraw();
        m_Game.Step();
        Assert.Equal(rows, plan.Rows.Select(r => r.Text));
        AssertLaidOut(plan);
        Shot("doctor-plan");

        Choose(plan, cold.Name);
        var result = ShownDialog();
        Assert.Equal(("治疗成功", doctors[0] + "的治疗非常成功，你不再患有感冒"), (result.Title, result.Text));
        Assert.False(me.HasSick(cold.Name));
        Assert.True(me.HasSick(flu.Name));
        Assert.Equal(99_950 - price, me.BankAccount.Money);
        Assert.Contains(HistoryRecord.Instance.Rows, r => r.Text.Contains("我不再患有感冒"));
        AssertLaidOut(result);
        Shot("doctor-cured");
        Tap(result);
    }

    [WindowFact]
    public void APennilessTwentyYearOldPaysNothingAtTheDoctorAndIsRefusedByThePsychologist()
    {
        var me = Player(20, 0);
        me.Sicks.Add(new SickData("胃炎", 5));
        me.Sicks.Add(new SickData("焦虑症", 5));

        Press(ActivityMenu.Doctor);
        var offer = ShownDialog("医生");
        Assert.Contains("咨询费：¥50", offer.Rows.Select(r => r.Text));
        var doctor = Caption(OptionButtons(offer)[1]);
        Choose(offer, doctor);
        var plan = ShownDialog(doctor);
        // No fee was taken and no price is shown.
        Assert.Equal(new[] { doctor + "根据诊断，提出了以下治疗方案", "胃炎" }, plan.Rows.Select(r => r.Text));
        Shot("young-plan");
        Choose(plan, "胃炎");
        ShownDialog();
        Assert.Equal(0, me.BankAccount.Money);
        ClearScreen();

        Press(ActivityMenu.Rehab);
        var rehab = Panel.GetPanel<RehabPanel>()!;
        Assert.True(rehab.IsOpen);
        Click(rehab.Widget.Find("Card/Psychologist")!);
        var ask = ShownDialog("咨询");
        Assert.Equal(new[] { "请问您要咨询哪一位医生？", "咨询费：¥50" }, ask.Rows.Select(r => r.Text));
        var psychologist = Caption(OptionButtons(ask)[0]);
        Choose(ask, psychologist);
        var refused = ShownDialog("咨询失败");
        Assert.Equal("心理医生", refused.BandText);
        Assert.Equal(new[] { "你所拥有的钱不足以支付" + psychologist + "的咨询费", "咨询费：¥50", "可用余额：¥0" }, refused.Rows.Select(r => r.Text));
        Assert.True(me.HasSick("焦虑症"));
        AssertLaidOut(refused);
        Shot("psychologist-refused");
    }

    [WindowFact]
    public void AnAddictTakesARehabilitationPlan()
    {
        var me = Player(35, 100_000);
        var drink = HealthScope.Catalogue.GetAddiction("酒瘾")!;
        me.Addictions.Add(drink.Name);
        UserInfo.Instance.ThisYear().IsAddication = true;

        Press(ActivityMenu.Rehab);
        var rehab = Panel.GetPanel<RehabPanel>()!;
        Shot("rehab-screen");
        AssertInsideItsCard(rehab);
        Click(rehab.Widget.Find("Card/Centre")!);
        var centre = ShownDialog("戒除中心");
        Assert.Equal(new[] { "你正患有酒瘾", "戒除中心给出了两套治疗方案", "酒瘾普通疗法：¥40,000", "酒瘾专家疗法：¥160,000" }, centre.Rows.Select(r => r.Text));
        Assert.Equal(new[] { "酒瘾普通疗法", "酒瘾专家疗法", "我再想想" }, OptionButtons(centre).Select(Caption));
        AssertLaidOut(centre);
        Shot("rehab-centre");

        Choose(centre, "酒瘾普通疗法");
        var result = ShownDialog("治疗结束");
        Assert.False(rehab.IsOpen);
        Assert.Equal(60_000, me.BankAccount.Money);
        Assert.Equal(!me.HasAddiction(drink.Name), result.Text == "治疗成功\n你已经戒除了酒瘾");
        Assert.Equal(me.HasAddiction(drink.Name), UserInfo.Instance.ThisYear().IsAddication);
        AssertLaidOut(result);
        Shot("rehab-result");
    }

    [WindowFact]
    public void TheAlchemistIsFoundOnceAYear()
    {
        Player(40, 10_000);
        Press(ActivityMenu.WitchDoctor);
        var met = ShownDialog();
        var trees = EventPools.Get(DoctorsPanel.AlchemistPool)!;
        Assert.Contains(Enumerable.Range(0, trees.TreeCount).Select(t => trees.GetTree(t).Root!.Data.Title), t => t == met.Title);
        AssertLaidOut(met);
        Shot("alchemist");
        ClearScreen();

        Press(ActivityMenu.WitchDoctor);
        var notFound = ShownDialog("怎么回事");
        Assert.Equal("你没有找到方士", notFound.Text);
        ClearScreen();

        // The newest of the healer's trees, as a search would show it.
        var herbs = Enumerable.Range(0, trees.TreeCount).Select(trees.GetTree).Single(t => t.Name == "MountainHerbs");
        EventTimeline.Instance.ProgressEvent(null, herbs.Root, AnimType.UpDown, null);
        var gathering = ShownDialog("采药");
        // The stomach is not ill, so three ways out (the event draws their order).
        Assert.Equal(new[] { "问他这是什么草", "嫌山路太陡，先回去了", "帮他扶梯子" }.Order(), OptionButtons(gathering).Select(Caption).Order());
        AssertLaidOut(gathering);
        Shot("alchemist-herbs");
    }

    [WindowFact]
    public void ABotoxThatWorksAndOneThatDoesNot()
    {
        var me = Player(30, 1_000_000);
        Press(ActivityMenu.Plastic);
        var screen = Panel.GetPanel<Plastic>()!;
        Assert.True(screen.IsOpen);
        // A woman is offered the bust and the buttocks, a man the one for men only in a build with adult content.
        var female = me.Gender == Gender.Female;
        Assert.Equal(female, screen.Widget.Find("Card/Scroll View/Content/Brazilian")!.Visible);
        Assert.Equal(female, screen.Widget.Find("Card/Scroll View/Content/BrazilianLift")!.Visible);
        Assert.Equal(!female && AppConfigure.R18, screen.Widget.Find("Card/Scroll View/Content/Penis")!.Visible);
        Shot("plastic-screen");
        AssertInsideItsCard(screen);
        // Drawing the screen again draws nothing from the life's stream.
        var draws = MT19937.Count;
        ShownScreens.Redraw();
        Assert.Equal(draws, MT19937.Count);

        var (looks, happiness) = (me.Looks, me.Happiness);
        Click(screen.Widget.Find("Card/Scroll View/Content/Botiox")!);
        var choice = ShownDialog("整形手术");
        Assert.Equal("指定哪一个整形外科医生进行除皱手术？", choice.Text);
        Assert.Equal(new[] { "普通门诊", "专家门诊", "我再想想" }, OptionButtons(choice).Select(Caption));
        AssertLaidOut(choice);
        Shot("surgery-choice");
        Choose(choice, "普通门诊");
        var confirm = ShownDialog("除皱手术");
        Assert.Equal("花费：¥6,000", confirm.Rows[1].Text);
        AssertLaidOut(confirm);
        Shot("surgery-confirm");
        DrawLowNext();
        Choose(confirm, "进行手术");
        var done = ShownDialog();
        Assert.Equal(("成功了", "你的除皱手术进行得很成功"), (done.Title, done.Text));
        Assert.Equal((looks + 10, happiness + 10), (me.Looks, me.Happiness));
        Assert.Equal((1, 994_000L), (UserInfo.Instance.PlasticTime, me.BankAccount.Money));
        Shot("botox-success");
        ClearScreen();

        // The same year: no second operation.
        Press(ActivityMenu.Plastic);
        Click(Panel.GetPanel<Plastic>()!.Widget.Find("Card/Scroll View/Content/Botiox")!);
        Assert.Equal("今年已进行过整容，先修养一段时间吧", ShownDialog("整容").Text);
        ClearScreen();

        // A life of thirteen operations before: a general clinic's 70 no longer stands above any draw.
        UserInfo.Instance.ThisYear().Reset(me);
        UserInfo.Instance.PlasticTime = 13;
        (looks, happiness) = (me.Looks, me.Happiness);
        Press(ActivityMenu.Plastic);
        Click(Panel.GetPanel<Plastic>()!.Widget.Find("Card/Scroll View/Content/Botiox")!);
        Choose(ShownDialog("整形手术"), "普通门诊");
        Choose(ShownDialog("除皱手术"), "进行手术");
        var failed = ShownDialog();
        Assert.Equal(("哦不！", "你的除皱手术很不幸失败了"), (failed.Title, failed.Text));
        Assert.Equal((Math.Max(0, looks - 15), Math.Max(0, happiness - 25), 14), (me.Looks, me.Happiness, UserInfo.Instance.PlasticTime));
        AssertLaidOut(failed);
        Shot("botox-failed");
    }

    /// <summary>
    /// No Chinese left in a dialog's texts and buttons once the game is in English; the price of a plan's
    /// sickness keeps its one format of every language ("：¥{0}", whose colon is the wide one).
    /// </summary>
    static void AssertEnglish(DialogData dialog)
    {
        foreach (var text in dialog.Rows.Select(r => r.Text).Append(dialog.Title).Append(dialog.BandText).Concat(OptionButtons(dialog).Select(Caption)))
            Assert.True(text.All(c => c < 0x2E80 || c is '¥' or '：'), dialog + " is not translated: " + text);
    }

    [WindowFact]
    public void InEnglishTheScreensAndTheirDialogsAreTranslated()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var me = Player(30, 1_000_000);
        me.Sicks.Add(new SickData(HealthScope.Catalogue.Sicks[0].Name, 5));
        me.Addictions.Add(HealthScope.Catalogue.Addictions[2].Name);

        Press(ActivityMenu.Doctor);
        var offer = ShownDialog();
        AssertEnglish(offer);
        Choose(offer, Caption(OptionButtons(offer)[0]));
        var plan = ShownDialog();
        AssertEnglish(plan);
        AssertLaidOut(plan);
        Shot("english-doctor-plan");
        ClearScreen();

        Press(ActivityMenu.Rehab);
        Click(Panel.GetPanel<RehabPanel>()!.Widget.Find("Card/Centre")!);
        var centre = ShownDialog();
        AssertEnglish(centre);
        AssertLaidOut(centre);
        Shot("english-rehab-centre");
        ClearScreen();

        Press(ActivityMenu.AlternativeDoctor);
        var therapies = Panel.GetPanel<TrationalDoctorPanel>()!;
        Assert.Equal("¥180", therapies.Widget.Find<Label>("Card/Acupuncture/Price")!.Text);
        AssertInsideItsCard(therapies);
        Shot("english-therapies");
        Click(therapies.Widget.Find("Card/ColonHydrotherapy")!);
        var session = ShownDialog();
        AssertEnglish(session);
        Choose(session, Caption(OptionButtons(session)[0]));
        AssertEnglish(ShownDialog());
        ClearScreen();

        Press(ActivityMenu.Plastic);
        Click(Panel.GetPanel<Plastic>()!.Widget.Find("Card/Scroll View/Content/Nose")!);
        var choice = ShownDialog();
        AssertEnglish(choice);
        Choose(choice, Caption(OptionButtons(choice)[1]));
        var confirm = ShownDialog();
        AssertEnglish(confirm);
        AssertLaidOut(confirm);
        Shot("english-surgery-confirm");
    }
}
