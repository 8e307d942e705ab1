namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's love life between year turns, lived through the buttons a player presses: a
/// single adult goes out on dates (and now and then lets the relatives arrange one), confesses or lets the
/// candidate pass; a courting player proposes or breaks up; an engaged one plans the wedding, a venue it can
/// pay for and a honeymoon, or calls it off; a couple asks for babies and keeps most of them, looks back on
/// the wedding, and now and then divorces; a settled player of 30 to 50 with a home and no children adopts;
/// a parent urges grown children on. In adult builds it also hooks up now and then. Its choices come from a
/// generator of its own, apart from the game's sources and from the other players. Besides its moves it
/// counts, once per life, what the report asks of lives: a partner and a child of one's own by 30, a year of
/// the lover's pool, and a tomb card with partners.
/// </summary>
public sealed class LovePlayer
{
    /// <summary>Frames a move's dialog gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    // How often a player makes each move in a year.
    const double DateChance = 0.35, BlindDateChance = 0.1, ConfessChance = 0.9, ProposeChance = 0.3, BreakUpChance = 0.04,
        WeddingChance = 0.6, CallOffChance = 0.03, BabyChance = 0.5, CourtingBabyChance = 0.1, KeepChance = 0.85,
        MemoryChance = 0.1, DivorceChance = 0.02, ColdDivorceChance = 0.1, AdoptChance = 0.2, HopefulWeddingChance = 0.2, TakeChildChance = 0.8, UrgeDateChance = 0.15,
        UrgeBreakUpChance = 0.02, HookUpChance = 0.05, ThinkAgainChance = 0.1;

    /// <summary>The oldest a player goes out on dates, and asks for a child.</summary>
    const int OldestDater = 65, OldestParent = 45;

    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;
    bool m_At30, m_DrewLover, m_Tomb, m_Married;
    int m_HookTimes;
    // Partners and children seen so far, adoptions made, and those the children's count has not shown yet.
    int m_Lovers, m_Childrens, m_Adoptions, m_AdoptionsUncounted;

    /// <param name="seed">The life's seed.</param>
    /// <param name="counts">Where the moves are counted: "kind" and "kind/outcome".</param>
    public LovePlayer(int seed, Dictionary<string, int> counts)
    {
        m_Random = new Random(unchecked(seed * 7919 + EventPools.StableHash("love")));
        m_Counts = counts;
        EventTimeline.Instance.NodeShown += node =>
        {
            if (m_DrewLover || node.Tree is not { PoolName: "Lover" } tree || tree.Root != node) return;
            m_DrewLover = true;
            Count("lives", "drewLover");
        };
    }

    /// <summary>
    /// What the year left (partners, births, the tomb), then this year's moves, each answered as far as it
    /// goes; <paramref name="answerAll"/> then answers what they left.
    /// </summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        if (UserInfo.Instance.Me is not { } me) return;
        Tally(me);
        if (me.IsDead || me.Age < FamilyList.AdultAge || me.LifeStatus is LifeStatus.Prison or LifeStatus.MilitaryService) return;
        var policy = game.Dialogs.Policy;
        game.Dialogs.Policy = DialogAnswerPolicy.None;
        try { Move(game, me); }
        finally { game.Dialogs.Policy = policy; }
        answerAll();
        Tally(me);
    }

    /// <summary>Counts partners and births since the last look, and the life's figures once each.</summary>
    void Tally(Person me)
    {
        var user = UserInfo.Instance;
        for (; m_Lovers < user.Lovers; m_Lovers++) Count("partner");
        for (; m_HookTimes < user.HookTimes; m_HookTimes++) Count("hookUpNight");
        if (!m_Married && (user.WhetherMarried || me.Lover?.Appellation is Appellation.Husband or Appellation.Wife))
        {
            m_Married = true;
            Count("lives", "married");
        }
        for (; m_Childrens < user.Childrens; m_Childrens++)
        {
            if (m_AdoptionsUncounted > 0) m_AdoptionsUncounted--;
            else Count("birth");
        }
        if (!m_At30 && me.Age >= 30 && !me.IsDead)
        {
            m_At30 = true;
            Count("lifeAt30");
            if (user.Lovers > 0 || me.Lover != null || user.WhetherMarried) Count("lifeAt30", "hadPartner");
            if (user.Childrens - m_Adoptions > 0) Count("lifeAt30", "ownChild");
        }
        if (me.IsDead && !m_Tomb)
        {
            m_Tomb = true;
            Count("tomb");
            if (user.Lovers > 0) Count("tomb", "partnersAboveZero");
        }
    }

    void Move(HeadlessGame game, Person me)
    {
        Love(game, me);
        ReadNotices(game);
        if (RelationshipPanel.MayAdopt(me) && me.Children.Count == 0 && Chance(AdoptChance)) Adopt(game);
        foreach (var child in me.Children.Where(c => !c.IsDead && c.Age > RelationshipPanel.UrgeAge))
        {
            ReadNotices(game);
            if (child.Lover == null && Chance(UrgeDateChance)) Press(game, child, "催促相亲", "urgeDate", "urged");
            else if (child.Lover != null && Chance(UrgeBreakUpChance)) Press(game, child, "催促分手", "urgeBreakUp", "urged");
        }
        ReadNotices(game);
        if (LovePanel.HookUpShown() && Chance(HookUpChance)) HookUp(game);
    }

    /// <summary>Taps away the notices a move left on screen, as a player reads them before the next move.</summary>
    static void ReadNotices(HeadlessGame game)
    {
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            game.Step();
            if (game.Dialogs.Top is not { IsOpen: true, Kind: DialogKind.TapToClose } notice)
            {
                if (game.Dialogs.Waiting.Count == 0 || game.Dialogs.Top != null) return;
                continue;
            }
            notice.Tap();
        }
    }

    /// <summary>The move of the year with a partner, or with none.</summary>
    void Love(HeadlessGame game, Person me)
    {
        if (me.Lover is not { IsDead: false } lover)
        {
            if (me.Age <= OldestDater && Chance(DateChance)) GoOnADate(game);
            else if (FamilyList.DateOpen(me) && me.Age <= OldestDater && Chance(BlindDateChance)) GoOnABlindDate(game);
        }
        else
        {
            switch (lover.Appellation)
            {
                case Appellation.BoyFriend or Appellation.GirlFriend:
                    if (Chance(BreakUpChance)) BreakUp(game, lover);
                    else if (Chance(ProposeChance)) Propose(game, lover);
                    else if (Chance(CourtingBabyChance)) AskForABaby(game, me, lover);
                    break;
                case Appellation.Fiancé or Appellation.Fiancée:
                    if (Chance(CallOffChance)) Press(game, lover, "取消订婚", "callOff", "calledOff");
                    else if (Chance(CanPayAnyWedding(me) ? WeddingChance : HopefulWeddingChance)) PlanTheWedding(game, me, lover);
                    break;
                case Appellation.Husband or Appellation.Wife:
                    if (Chance(lover.Relationship < 40 ? ColdDivorceChance : DivorceChance)) Divorce(game, lover);
                    else if (Chance(BabyChance)) AskForABaby(game, me, lover);
                    else if (Chance(MemoryChance)) Press(game, lover, "回顾婚礼", "memory", "lookedBack");
                    break;
            }
        }
    }

    void GoOnADate(HeadlessGame game)
    {
        var lovers = UserInfo.Instance.Lovers;
        LovePanel.Date();
        if (Next(game) is not { } dialog) return;
        if (dialog.Title == L.GetString("啊哦"))
        {
            Outcome("date", "nobody");
            return;
        }
        if (dialog.Title == L.GetString("约会")) Answer(game, dialog, "date", lovers);
    }

    void GoOnABlindDate(HeadlessGame game)
    {
        var lovers = UserInfo.Instance.Lovers;
        RelationshipPanel.BlindDate();
        if (Next(game) is { } dialog && dialog.Title == L.GetString("相亲")) Answer(game, dialog, "blindDate", lovers);
    }

    void Answer(HeadlessGame game, DialogData dialog, string kind, int lovers)
    {
        if (!Chance(ConfessChance))
        {
            dialog.Press(L.GetString("不，不适合我"));
            game.Step();
            Outcome(kind, "declined");
            return;
        }
        dialog.Press(dialog.OptionTexts[0]);
        game.Step();
        Outcome(kind, UserInfo.Instance.Lovers > lovers ? "love" : "turnedDown");
    }

    void BreakUp(HeadlessGame game, Person lover)
    {
        if (!Press(game, lover, "分手")) return;
        var ask = Dialog.Instance.ImmediateDialogs.FirstOrDefault(d => d.IsOpen && d.Title == L.GetString("哦漏！"));
        if (ask == null) return;
        ask.Press(L.GetString("确定"));
        game.Step();
        Outcome("breakUp", UserInfo.Instance.Me?.Lover == null ? "brokeUp" : "stayed");
    }

    void Propose(HeadlessGame game, Person lover)
    {
        if (Press(game, lover, "求婚")) Outcome("propose", lover.Appellation is Appellation.Fiancé or Appellation.Fiancée ? "accepted" : "refused");
    }

    /// <summary>
    /// The plan: a honeymoon drawn from the list and the dearest venue the savings pay for with it (the
    /// cheapest when none: the couple finds out at the cost); now and then a second plan, or a rethink.
    /// </summary>
    void PlanTheWedding(HeadlessGame game, Person me, Person lover)
    {
        if (!Press(game, lover, "计划婚礼")) return;
        var thoughtAgain = false;
        for (var step = 0; step < 4; step++)
        {
            if (Waiting(game, L.GetString("准备婚礼"), d => d.OptionTexts.Contains(L.GetString("准备好了")) || d.OptionTexts.Count == 1) is not { } plan) return;
            if (!plan.OptionTexts.Contains(L.GetString("准备好了")))
            {
                plan.Press(0);
                game.Step();
                Outcome("wedding", "nowhereToGo");
                return;
            }
            var lists = plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ToList();
            var honeymoons = RelationshipPanel.Honeymoons();
            var place = m_Random.Next(honeymoons.Count);
            var venue = Enumerable.Range(0, RelationshipPanel.PlaceOfMarriage.Count)
                .LastOrDefault(v => RelationshipPanel.CanPayTheWedding(RelationshipPanel.WeddingCost(v, honeymoons[place]), me.BankAccount.Money));
            lists[0].Change(r => r.Selected = venue);
            lists[1].Change(r => r.Selected = place);
            plan.Press(L.GetString("准备好了"));
            game.Step();
            if (Waiting(game, L.GetString("准备婚礼"), d => d.OptionTexts.Contains(L.GetString("出发吧"))) is not { } cost) return;
            if (!thoughtAgain && Chance(ThinkAgainChance))
            {
                thoughtAgain = true;
                if (Chance(0.5))
                {
                    cost.Press(L.GetString("重新规划"));
                    game.Step();
                    Count("weddingRethink", "planAgain");
                    continue;
                }
                cost.Press(L.GetString("我再想想"));
                game.Step();
                Outcome("wedding", "thoughtAgain");
                return;
            }
            var money = me.BankAccount.Money;
            cost.Press(L.GetString("出发吧"));
            game.Step();
            Outcome("wedding", me.BankAccount.Money < money ? "married" : "cannotPay");
            return;
        }
    }

    /// <summary>Whether the savings pay the cheapest venue with the cheapest honeymoon; a couple that cannot rarely plans.</summary>
    static bool CanPayAnyWedding(Person me) =>
        RelationshipPanel.Honeymoons() is { Count: > 0 } places
        && RelationshipPanel.CanPayTheWedding(RelationshipPanel.WeddingCost(0, places.MinBy(d => d.Cost)!), me.BankAccount.Money);

    void AskForABaby(HeadlessGame game, Person me, Person lover)
    {
        if (me.Age > OldestParent || lover.Age > OldestParent || me.Children.Count >= 3) return;
        if (!Press(game, lover, "生孩子")) return;
        var question = Waiting(game, L.GetString("家庭新成员"), d => d.Kind == DialogKind.Fixed);
        if (question == null)
        {
            // What the couple was told instead, by its title.
            var told = game.Dialogs.Top?.Title ?? "";
            Outcome("baby", told == L.GetString("生孩子") ? "refused" : told == L.GetString("再加把劲") ? "noLuck"
                : told == L.GetString("抱歉") ? "tooYoung" : told == L.GetString("啊哦！") ? "cannot" : "other");
            return;
        }
        var keep = Chance(KeepChance);
        question.Press(L.GetString(keep ? "留下" : "打掉"));
        game.Step();
        Outcome("baby", keep ? "kept" : "ended");
    }

    void Divorce(HeadlessGame game, Person lover)
    {
        if (!Press(game, lover, "离婚")) return;
        if (Waiting(game, L.GetString("离婚"), d => d.Kind == DialogKind.Closable) is not { } sure) return;
        sure.Press(L.GetString("确定"));
        game.Step();
        if (Waiting(game, L.GetString("离婚"), d => d.Kind == DialogKind.Fixed) is not { } ruling) return;
        ruling.Press(L.GetString("确定离婚"));
        game.Step();
        Outcome("divorce", UserInfo.Instance.Me?.Lover == null ? "divorced" : "stayed");
    }

    void Adopt(HeadlessGame game)
    {
        if (Open(game, RelationshipPanel.ShowAdoptDialog()) is not { } terms) return;
        terms.Press(L.GetString("前去领养"));
        game.Step();
        if (Waiting(game, L.GetString("家庭新成员"), d => d.OptionTexts.Contains(L.GetString("领养"))) is not { } offer)
        {
            Outcome("adopt", "refused");
            return;
        }
        if (!Chance(TakeChildChance))
        {
            offer.Press(L.GetString("我再想想"));
            game.Step();
            Outcome("adopt", "thoughtAgain");
            return;
        }
        offer.Press(L.GetString("领养"));
        game.Step();
        if (offer.IsOpen)
        {
            offer.Destroy();
            Outcome("adopt", "nameRefused");
            return;
        }
        m_Adoptions++;
        m_AdoptionsUncounted++;
        Outcome("adopt", "adopted");
    }

    void HookUp(HeadlessGame game)
    {
        var times = UserInfo.Instance.HookTimes;
        LovePanel.HookUp();
        if (Next(game) is not { } offer || offer.Title != L.GetString("约啪")) return;
        offer.Press(L.GetString("约！"));
        game.Step();
        var sure = Dialog.Instance.ImmediateDialogs.FirstOrDefault(d => d.IsOpen && d.Title == L.GetString("你确定吗？"));
        if (sure == null) return;
        sure.Press(L.GetString("确定"));
        game.Step();
        Outcome("hookUp", UserInfo.Instance.HookTimes > times ? "night" : "refused");
    }

    /// <summary>Presses an option of the relative's action dialog and counts the move with its outcome.</summary>
    void Press(HeadlessGame game, Person relative, string option, string kind, string outcome)
    {
        if (Press(game, relative, option)) Outcome(kind, outcome);
    }

    /// <summary>Opens the relative's action dialog and presses the option; false when the dialog or the option is not there.</summary>
    bool Press(HeadlessGame game, Person relative, string option)
    {
        if (Open(game, RelationshipPanel.ShowDialog(relative)) is not { } dialog) return false;
        var caption = L.GetString(option);
        if (!dialog.OptionTexts.Contains(caption))
        {
            dialog.Destroy();
            game.Step();
            return false;
        }
        dialog.Press(caption);
        game.Step();
        return true;
    }

    /// <summary>The next dialog that comes on screen, or null.</summary>
    static DialogData? Next(HeadlessGame game)
    {
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            if (game.Dialogs.Top is { IsOpen: true } top) return top;
            game.Step();
        }
        return null;
    }

    /// <summary>
    /// Steps until a dialog of this title that passes the test is on screen, closing the notices that come
    /// before it (a refusal ends the move there); null when none comes.
    /// </summary>
    static DialogData? Waiting(HeadlessGame game, string title, Func<DialogData, bool> test)
    {
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            var open = game.Dialogs.Top is { IsOpen: true } top ? top : Dialog.Instance.ImmediateDialogs.FirstOrDefault(d => d.IsOpen);
            if (open != null)
            {
                if (open.Title == title && test(open)) return open;
                return null;
            }
            game.Step();
        }
        return null;
    }

    bool Chance(double p) => m_Random.NextDouble() < p;

    void Count(string kind, string? outcome = null) =>
        LifeTally.Increment(m_Counts, outcome == null ? kind : kind + "/" + outcome);

    void Outcome(string kind, string outcome)
    {
        Count(kind);
        Count(kind, outcome);
    }

    static DialogData? Open(HeadlessGame game, DialogData? dialog)
    {
        if (dialog == null) return null;
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }
}
