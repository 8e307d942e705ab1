/*
 * Checks what the player can do with a relative, from the options and bars of the relative's
 * dialog to the effect of each action. Most tests build a relative in a fresh LifeTestScope, open
 * the dialog through RelationshipPanel or call the action directly, press a button, and compare
 * the notice, the log, the balances and the closeness. The notice speaks to the player as 你, and
 * the log often retells it with 我. Actions that lead on to other screens go through FamilySlots,
 * which a test fills with a list to see who was passed. The arithmetic of pocket money and of the
 * amount field is tested on its own, without a scope.
 */
namespace Ombrel.Tests.Family;

public class FamilyActionTests
{
    /// <summary>
    /// Several rows stand on either side of a limit: a parent offers a hug at 2 and pocket money at
    /// 3, and a brother offers nothing at 3 where a younger sister offers 一起玩 at 4. Time already
    /// spent together takes 陪伴 away and leaves the other options. The order of the words matters,
    /// since the lists are compared in sequence.
    /// </summary>
    public static TheoryData<Appellation, int, bool, bool, string> OptionCases => new()
    {
        // relation, the player's age, the relative has a lover, time spent together this year, the options after 给钱 and 赠送
        { Appellation.Father, 2, false, false, "要抱抱" },
        { Appellation.Mother, 2, false, false, "要抱抱" },
        { Appellation.Father, 3, false, false, "要零花钱 陪伴" },
        { Appellation.Mother, 10, false, false, "要零花钱 陪伴" },
        { Appellation.Mother, 10, false, true, "要零花钱" },
        { Appellation.GirlFriend, 30, false, false, "分手 陪伴 生孩子 求婚" },
        { Appellation.BoyFriend, 30, false, true, "分手 生孩子 求婚" },
        { Appellation.Fiancée, 30, false, false, "计划婚礼 陪伴 生孩子 取消订婚" },
        { Appellation.Husband, 30, false, false, "回顾婚礼 陪伴 生孩子 离婚" },
        { Appellation.Wife, 30, false, false, "回顾婚礼 陪伴 生孩子 离婚" },
        { Appellation.Son, 30, false, false, "陪伴 培养 催促相亲 抛弃" },
        { Appellation.Daughter, 30, true, false, "陪伴 培养 催促分手 抛弃" },
        { Appellation.FosterSon, 30, false, true, "培养 催促相亲 抛弃" },
        { Appellation.Brother, 3, false, false, "" },
        { Appellation.YoungerSister, 4, false, false, "一起玩" },
        { Appellation.Sister, 30, false, true, "" },
        { Appellation.Grandson, 60, false, false, "" },
        { Appellation.OuterGranddaughter, 60, false, false, "" },
        { Appellation.DaughterInLaw, 60, false, false, "" },
        { Appellation.Stranger, 60, false, false, "" },
    };

    [Theory]
    [MemberData(nameof(OptionCases))]
    public void TheOptionsFollowTheRelationAndThePlayersAge(Appellation appellation, int myAge, bool hasLover, bool accompanied, string options)
    {
        using var scope = new LifeTestScope(age: myAge);
        // The relative is a woman of 20 in all the cases, fathers and husbands included, so the
        // options can't be coming from gender or from the relative's own age.
        var relative = LifeTestScope.Relative(appellation, Gender.Female, 20);
        relative.WhetherAccompanied = accompanied;
        if (hasLover) relative.Lover = LifeTestScope.Relative(Appellation.SonInLaw, Gender.Male, 22);

        var dialog = RelationshipPanel.ShowDialog(relative);

        // These two are buttons in the rows of the dialog, not options, so they are read
        // separately and are missing from OptionTexts.
        Assert.Equal(new[] { "给钱", "赠送" }, RelationshipPanel.EveryonesActions(dialog).Select(o => o.Text));
        // Dropping empty entries turns "" into no options; a plain split would give one empty
        // string and the comparison would fail.
        Assert.Equal(options.Split(' ', StringSplitOptions.RemoveEmptyEntries), dialog.OptionTexts);
        Assert.Equal(DialogStyle.Family, dialog.Style);
        Assert.Equal("家庭", dialog.BandText);
        Assert.Equal(relative.LastName + relative.FirstName, dialog.Title);
        // Only abandoning waits for its confirmation before the dialog closes.
        Assert.All(dialog.Options, o => Assert.Equal(o.Text != "抛弃", o.Closes));
    }

    [Theory]
    [InlineData(Appellation.Father, "慷慨 经济 关系")]
    [InlineData(Appellation.Fiancé, "智商 魅力 经济 关系")]
    [InlineData(Appellation.Son, "心情 健康 魅力 智商 情商 道德 关系")]
    [InlineData(Appellation.GrandsonInLaw, "心情 健康 魅力 智商 情商 道德 关系")]
    public void TheBarsFollowTheRelation(Appellation appellation, string bars)
    {
        using var scope = new LifeTestScope();
        var relative = LifeTestScope.Relative(appellation, Gender.Male, 50);
        // The yearly income feeds the 经济 bar: at 500,000 the level is 0.25, in step with the 0.2
        // that 400,000 gives in the pocket money cases.
        relative.Career.SetJob(JobType.Normal, 0, "远帆物流", 500_000);
        relative.Generosity = 80;

        var dialog = RelationshipPanel.ShowDialog(relative);

        var facts = RelationshipPanel.Facts(dialog);
        var rows = facts.Where(r => r.Kind == DialogRowKind.EasySlider).ToList();
        Assert.Equal(bars.Split(' '), rows.Select(r => r.Text));
        // The closeness bar comes last in each case. A new relative starts at 50 of 100, which the
        // bar shows as 0.5.
        Assert.Equal(0.5f, rows[^1].Value);
        // Generosity 80 becomes 0.8 and the income of 500,000 becomes 0.25. Only the father's
        // values are compared; the other cases check just the names of the bars.
        if (appellation == Appellation.Father) Assert.Equal(new[] { 0.8f, 0.25f }, rows.Take(2).Select(r => r.Value));
        Assert.Equal(new[] { "年龄：50岁", "职业：" + relative.Occupation, "来自：" + relative.Location },
            facts.Where(r => r.Kind == DialogRowKind.Text).Select(r => r.Text));
    }

    [Fact]
    public void ADeadRelativeIsOnlyVisitedAtTheGraveWhichTheLogTellsInTheFirstPerson()
    {
        using var scope = new LifeTestScope();
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 81);
        father.LifeStatus = LifeStatus.Death;

        var dialog = RelationshipPanel.ShowDialog(father);

        Assert.Equal(new[] { "扫墓" }, dialog.OptionTexts);
        // For the dead, age and origin stand in the dialog's text, one to a line, and not in rows.
        // That is why Facts is expected to be empty below.
        Assert.Equal(new[] { "享年：81岁", "来自：" + father.Location }, dialog.Text.Split('\n'));
        Assert.DoesNotContain(dialog.Rows, r => r.Kind == DialogRowKind.EasySlider);
        Assert.Empty(RelationshipPanel.Facts(dialog));
        Assert.Empty(RelationshipPanel.EveryonesActions(dialog));
        scope.Game.Dialogs.Next().Press("扫墓");
        var grave = scope.Game.Dialogs.Next();
        Assert.Equal("扫墓", grave.Title);
        Assert.Equal(DialogKind.TapToClose, grave.Kind);
        Assert.Contains("父亲" + father.Name, grave.Text);
        Assert.StartsWith("你", grave.Text);
        // The log line is the notice with each 你 turned into 我, so a grave text that uses 你 in any
        // other sense would read wrongly in the log.
        Assert.Equal(grave.Text.Replace("你", "我"), scope.Log[^1]);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void AHugIsANoticeThatChangesNothing()
    {
        using var scope = new LifeTestScope(age: 2);
        var mother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 30);
        RelationshipPanel.ShowDialog(mother);
        scope.Game.Dialogs.Next().Press("要抱抱");

        var hug = scope.Game.Dialogs.Next();
        Assert.Equal(("抱抱", "你的母亲把你抱了起来"), (hug.Title, hug.Text));
        // 50 is the closeness a new relative starts with, so the hug has neither raised nor
        // lowered it.
        Assert.Equal(50, mother.Relationship);
    }

    /// <summary>
    /// The first case runs 0.2 × 50 × 10 × 0.5 = 50. At 25 the age counts as 18, which gives 0.2 ×
    /// 50 × 18 × 0.5 = 90, the same as the case before it. The last case comes to 4,500,000,000,
    /// more than an int can hold, and must stop at int.MaxValue instead of wrapping to a negative
    /// sum.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 50, 10, 50)]          // a yearly income of 400,000, a mood of 50, a ten-year-old
    [InlineData(0.2f, 50, 18, 90)]
    [InlineData(0.2f, 50, 25, 90)]          // counted as 18
    [InlineData(0.2f, 30, 3, 9)]
    [InlineData(1f, 100, 18, 900)]
    [InlineData(0.0001f, 100, 18, 0)]       // 0.09 yuan is nothing
    [InlineData(0.00015f, 99, 17, 0)]       // 0.126...: cut toward zero
    [InlineData(0.003f, 33, 7, 0)]          // 0.3465
    [InlineData(0.0031f, 99, 13, 1)]        // 1.99...: cut toward zero, not rounded
    [InlineData(0f, 100, 18, 0)]            // no job
    [InlineData(5000000f, 100, 18, int.MaxValue)]
    public void PocketMoneyIsLevelTimesMoodTimesAgeUpTo18TimesAHalfCutToWholeYuan(float level, int draw, int age, int amount) =>
        Assert.Equal(amount, RelationshipPanel.PocketMoney(level, draw, age));

    [Fact]
    public void TheYearsFirstRequestGivesPocketMoneyAndTheNextOneAScolding()
    {
        using var scope = new LifeTestScope(age: 10);
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 40);
        father.Career.SetJob(JobType.Normal, 0, "远帆物流", 400_000);
        // Starting from zero makes the balance after the request equal to the sum that was given.
        scope.Me.BankAccount.Money = 0;

        RelationshipPanel.AskForPocketMoney(father);
        var given = scope.Me.BankAccount.Money;
        // The mood is drawn at random, so only the limits can be checked: a mood of 30 gives 30
        // yuan and a mood of 100 gives 100.
        Assert.InRange(given, 30, 100);   // 0.2 × the mood (30..100) × 10 × 0.5
        var first = scope.Dialogs()[^1];
        Assert.Equal(("耶！", "你爸给了你" + given + "元，并摸了摸你的头"), (first.Title, first.Text));
        Assert.Equal("我爸给了我" + given + "元，并摸了摸我的头", scope.Log[^1]);

        RelationshipPanel.AskForPocketMoney(father);
        var second = scope.Dialogs()[^1];
        Assert.Equal(("啊哦", "你爸没有给你钱，并打了你一巴掌"), (second.Title, second.Text));
        Assert.Equal("我爸没有给我钱，并打了我一巴掌", scope.Log[^1]);
        // The scolding must leave the first gift in place, neither adding to it nor taking it
        // back.
        Assert.Equal(given, scope.Me.BankAccount.Money);

        // Resetting the year's record stands in for a new year: the father's request counts as the
        // first one again.
        UserInfo.Instance.ThisYear().Reset(scope.Me);
        RelationshipPanel.AskForPocketMoney(father);
        Assert.Equal("耶！", scope.Dialogs()[^1].Title);
        Assert.True(scope.Me.BankAccount.Money > given);
    }

    [Fact]
    public void AMotherWithoutAJobPatsTheHeadAndTheYearsRequestIsUsedUp()
    {
        using var scope = new LifeTestScope(age: 7);
        // She is given no job here, so there is no income to take a share of and the pat on the
        // head replaces the money.
        var mother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 35);
        var money = scope.Me.BankAccount.Money;

        RelationshipPanel.AskForPocketMoney(mother);

        var notice = scope.Dialogs()[^1];
        Assert.Equal(("耶！", "你妈摸了摸你的头，并没有给钱"), (notice.Title, notice.Text));
        Assert.Equal("我妈摸了摸我的头，并没有给钱", scope.Log[^1]);
        Assert.Equal(money, scope.Me.BankAccount.Money);
        // Father and mother are tracked under separate keys. The mother's request is spent
        // although she gave nothing, while the father can still be asked this year.
        Assert.False(UserInfo.Instance.ThisYear().CheckFirstDoSomething(RelationshipPanel.AskMotherForMoneyKey));
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(RelationshipPanel.AskFatherForMoneyKey));
        RelationshipPanel.AskForPocketMoney(mother);
        Assert.Equal("你妈没有给你钱，并狠狠地教育了你", scope.Dialogs()[^1].Text);
    }

    /// <summary>
    /// The method only reads; it does not judge whether the amount can be given. Zero and -3
    /// therefore come back as numbers and are turned down later, when the player gives. Null means
    /// that no whole number could be read: letters, a decimal point, nothing left after the sign,
    /// or twenty digits, which are more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("¥1,000", 1000L)]
    [InlineData("1000", 1000L)]
    [InlineData("¥12,345,678,901", 12345678901L)]
    [InlineData(" 25 ", 25L)]
    [InlineData("¥0", 0L)]
    [InlineData("-3", -3L)]
    [InlineData("abc", null)]
    [InlineData("¥1,0a0", null)]
    [InlineData("", null)]
    [InlineData("¥", null)]
    [InlineData("1.5", null)]
    [InlineData("99999999999999999999", null)]
    public void TheAmountFieldDropsTheSignAndTheSeparatorsAndReadsAWholeNumber(string typed, long? amount) =>
        Assert.Equal(amount, GiveMoneyFields.ReadAmount(typed));

    /// <summary>
    /// The slider takes the amount's share of the balance: 1,000 of 5,000 is 0.2. Text that can't
    /// be read and negative amounts stay in the field as typed and put the slider at 0. Only an
    /// amount above the balance is rewritten, as plain digits without the sign.
    /// </summary>
    [Theory]
    [InlineData("¥1,000", 5000L, "¥1,000", 0.2f)]
    [InlineData("letters", 5000L, "letters", 0f)]
    [InlineData("9000", 5000L, "5000", 1f)]       // more than the balance shows the balance
    [InlineData("-10", 5000L, "-10", 0f)]
    public void AFinishedEditMovesTheSlider(string typed, long balance, string field, float slider)
    {
        var amount = new DialogRow(DialogRowKind.BigInputField) { Input = typed };
        // Starting in the middle lets the cases that expect 0 show that the slider really was
        // moved.
        var bar = new DialogRow(DialogRowKind.Slider) { Value = 0.5f };
        GiveMoneyFields.FieldEdited(amount, bar, balance);
        Assert.Equal((field, slider), (amount.Input, bar.Value));
    }

    /// <summary>
    /// Above 16,777,216 single precision holds only even whole numbers, so 16,777,219 turns into
    /// 16,777,220. Without the cap a full slider would offer one yuan more than the player has.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5000L, "¥2,500")]
    [InlineData(0f, 5000L, "¥0")]
    [InlineData(1f, 16_777_219L, "¥16,777,219")]   // the single-precision product is larger: capped at the balance
    [InlineData(0.333f, 1000L, "¥333")]
    public void MovingTheSliderWritesItsShareOfTheBalanceIntoTheField(float value, long balance, string field)
    {
        var amount = new DialogRow(DialogRowKind.BigInputField);
        GiveMoneyFields.SliderMoved(new DialogRow(DialogRowKind.Slider) { Value = value }, amount, balance);
        Assert.Equal(field, amount.Input);
    }

    /// <summary>
    /// Two refusals are told apart: an amount that is unreadable, zero or negative is called
    /// incorrect, and a proper amount above the balance is called too much. The case of 5001 is
    /// just one yuan over the 5000 in the account.
    /// </summary>
    [Theory]
    [InlineData("¥1,000", "你给了你父亲林海¥1,000")]
    [InlineData("abc", "当前输入金额不正确")]
    [InlineData("0", "当前输入金额不正确")]
    [InlineData("-20", "当前输入金额不正确")]
    [InlineData("5001", "你所拥有的钱不足以支付费用")]
    public void GivingMoneyReadsTheFieldWhenThePlayerGives(string typed, string notice)
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 5000;
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 60);
        (father.LastName, father.FirstName) = ("林", "海");
        father.BankAccount.Money = 10;

        var dialog = RelationshipPanel.GiveMoney(father);
        Assert.Equal(DialogKind.Fixed, dialog.Kind);
        Assert.Equal(("给钱", "你要给你的父亲林海多少钱？"), (dialog.Title, dialog.Text));
        Assert.Equal(new[] { "给钱", "让我再想想" }, dialog.OptionTexts);
        Assert.Equal("¥0", dialog.Row(DialogRowKind.BigInputField).Input);
        scope.Game.Dialogs.Next();
        // Change sets the text without finishing the edit, so 5001 is not lowered to the balance
        // as it would be after EndEdit. The button has to check the amount for itself.
        dialog.Row(DialogRowKind.BigInputField).Change(r => r.Input = typed);
        dialog.Press("给钱");

        // The money dialog is in the list too, so it is left out to find the latest notice.
        Assert.Equal(notice, scope.Dialogs().Last(d => d != dialog).Text);
        // The expected notice decides the sum: the one accepted case moves 1000 and leaves 4000
        // and 1010, and the refused ones leave 5000 and 10.
        var given = notice.StartsWith("你给了") ? 1000 : 0;
        Assert.Equal((5000 - given, 10 + given), (scope.Me.BankAccount.Money, father.BankAccount.Money));
        if (given > 0) Assert.Equal("我给了我父亲林海¥1,000", scope.Log[^1]);
        // A gift of money does not buy closeness, whether it is accepted or refused.
        Assert.Equal(50, father.Relationship);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void InTheDialogTheFieldAndTheSliderFollowEachOtherAndTheFieldIsWhatIsGiven()
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 5000;
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 20);
        // The son may have savings of his own from the start, so the end of the test compares only
        // what he gained.
        var savings = son.BankAccount.Money;
        var dialog = RelationshipPanel.GiveMoney(son);
        scope.Game.Dialogs.Next();
        var field = dialog.Row(DialogRowKind.BigInputField);
        var slider = dialog.Row(DialogRowKind.Slider);
        // Both stand at the top of the option area, the field first.
        Assert.Equal((0, 0), (field.OptionPlace, slider.OptionPlace));
        Assert.True(dialog.Rows.IndexOf(field) < dialog.Rows.IndexOf(slider));

        field.Change(r => r.Input = "¥9,000");
        Assert.Equal(0f, slider.Value);      // typing alone moves nothing
        field.EndEdit();
        Assert.Equal(("5000", 1f), (field.Input, slider.Value));
        // The slider writes over the capped amount: 0.25 × 5000 = 1250. This last value is the one
        // handed over, which leaves the player 3750.
        slider.Change(r => r.Value = 0.25f);
        Assert.Equal("¥1,250", field.Input);
        dialog.Press("给钱");

        Assert.Equal((3750L, 1250L), (scope.Me.BankAccount.Money, son.BankAccount.Money - savings));
    }

    [Fact]
    public void GivingWithNoMoneyIsRefusedBeforeTheDialog()
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 0;
        RelationshipPanel.ShowDialog(LifeTestScope.Relative(Appellation.Son, Gender.Male, 8));
        scope.Game.Dialogs.Next().PressRowButton("给钱");
        var refusal = scope.Game.Dialogs.Next();
        Assert.Equal(("给钱", "你当前并没有钱"), (refusal.Title, refusal.Text));
        // After the refusal no dialog for entering an amount may follow.
        Assert.Null(scope.Game.Dialogs.TryNext(5));
    }

    [Fact]
    public void AbandoningAChildAsksFirstThenCutsItOffAndCostsMoralNotBelowZero()
    {
        using var scope = new LifeTestScope(age: 40);
        var f = new FamilyScene(scope.Me);
        scope.Me.Moral = 20;
        var action = RelationshipPanel.ShowDialog(f.Son);
        scope.Game.Dialogs.Next().Press("抛弃");

        // The question is looked up in ImmediateDialogs, apart from the ordinary dialogs. Single
        // also proves that exactly one is waiting.
        var ask = Dialog.Instance.ImmediateDialogs.Single();
        Assert.Equal(("哦漏！", "你确定要抛弃" + f.Son.Name + "吗？"), (ask.Title, ask.Text));
        Assert.Equal(new[] { "确定", "我再想想" }, ask.OptionTexts);
        Assert.True(action.IsOpen);
        ask.Press("我再想想");
        scope.Game.Step();
        // Saying no closes nothing but the question, so the same action dialog can be pressed
        // again below.
        Assert.True(action.IsOpen);
        Assert.Contains(f.Son, FamilyList.Rows(scope.Me));

        action.Press("抛弃");
        // Single would throw if the declined question were still listed, so this also shows that
        // it has gone.
        Dialog.Instance.ImmediateDialogs.Single().Press("确定");

        Assert.False(action.IsOpen);
        Assert.Equal(Appellation.Stranger, f.Son.Appellation);
        // The cost is at least the 20 points the player has left, and what goes beyond that is
        // dropped.
        Assert.Equal(0, scope.Me.Moral);
        Assert.DoesNotContain(f.Son, FamilyList.Rows(scope.Me));
        Assert.Equal("你抛弃了25岁的" + f.Son.Name, scope.Log[^1]);
        Assert.Equal(("坏人", "你残忍的抛弃了" + f.Son.Name), (scope.Dialogs()[^1].Title, scope.Dialogs()[^1].Text));
        // The child keeps its other parent.
        Assert.Contains(f.Son, f.Wife.Children);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AGiftIsForRelativesOlderThanOne(int age, bool shopOpens)
    {
        using var scope = new LifeTestScope();
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, age);
        var shopFor = new List<Person>();
        // The list takes the place of the gift shop: filling the slot with its Add records for
        // whom the shop would have opened.
        FamilySlots.Gifts.Fill(shopFor.Add);
        RelationshipPanel.SendGife(son);
        Assert.Equal(shopOpens ? new[] { son } : Array.Empty<Person>(), shopFor);
        if (!shopOpens) Assert.Equal(("啊哦", "他还不能理解什么是礼物"), (scope.Dialogs()[^1].Title, scope.Dialogs()[^1].Text));
    }

    [Theory]
    [InlineData(17, "催促相亲", "催促", "孩子还没成年呢，是不是太急了")]
    [InlineData(18, "催促相亲", "催促", null)]
    [InlineData(16, "催促分手", "催促", "孩子还没成年呢，是不是太急了")]
    public void OnlyAGrownChildIsUrged(int age, string option, string header, string? refusal)
    {
        using var scope = new LifeTestScope(age: 45);
        var daughter = LifeTestScope.Relative(Appellation.Daughter, Gender.Female, age);
        // A lover is what makes the dialog offer 催促分手 in place of 催促相亲, so the case has to supply
        // one before the dialog is built.
        if (option == "催促分手") daughter.Lover = LifeTestScope.Relative(Appellation.SonInLaw, Gender.Male, 18);
        var urged = new List<Person>();
        (option == "催促分手" ? FamilySlots.UrgeToBreakUp : FamilySlots.UrgeToFindLover).Fill(urged.Add);

        RelationshipPanel.ShowDialog(daughter);
        scope.Game.Dialogs.Next().Press(option);

        // A null refusal marks the case where the urging goes through. At 18 the child counts as
        // grown, so the person reaches the slot; at 16 and 17 the slot stays unused and a notice
        // explains why.
        if (refusal == null) Assert.Equal(new[] { daughter }, urged);
        else
        {
            Assert.Empty(urged);
            Assert.Equal((header, refusal), (scope.Dialogs()[^1].Title, scope.Dialogs()[^1].Text));
        }
    }

    [Fact]
    public void TheLoversStageActionsCallTheirOperationsOrSlots()
    {
        using var scope = new LifeTestScope();
        var lover = scope.Wife();
        lover.Appellation = Appellation.GirlFriend;

        RelationshipPanel.ShowDialog(lover);
        scope.Game.Dialogs.Next().Press("分手");
        var ask = Dialog.Instance.ImmediateDialogs.Single();
        Assert.Equal(("哦漏！", "你确定要和" + lover.Name + "分手吗？"), (ask.Title, ask.Text));
        ask.Press("确定");
        // Clears whatever the break-up left open, so that the next call to Next returns the dialog
        // of the fiancé.
        scope.Game.Dialogs.CloseAll();
        Assert.Null(scope.Me.Lover);
        Assert.Equal(Appellation.Stranger, lover.Appellation);
        Assert.Equal("我和" + lover.Name + "分手了", scope.Log[^1]);

        var fiance = LifeTestScope.Relative(Appellation.Fiancé, Gender.Male, 31);
        scope.Me.SetLover(fiance);
        fiance.Appellation = Appellation.Fiancé;
        fiance.Relationship = 100;
        RelationshipPanel.ShowDialog(fiance);
        scope.Game.Dialogs.Next().Press("取消订婚");
        // Cancelling goes back one stage and does not end the relationship: he is still there as a
        // boyfriend, with closeness down from 100 to 50.
        Assert.Equal((Appellation.BoyFriend, 50), (fiance.Appellation, fiance.Relationship));
        scope.Game.Dialogs.CloseAll();

        RelationshipPanel.ShowDialog(fiance);
        scope.Game.Dialogs.Next().Press("求婚");
        var answer = scope.Dialogs()[^1];
        // Either answer passes, since the test does not fix how he decides; it checks only that
        // the proposal is answered and names him by his new stage.
        Assert.Contains(answer.Text, new[] { "你的男朋友接受了你的求婚", "你的男朋友拒绝了你的求婚" });
    }
}
