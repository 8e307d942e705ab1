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
/// the lover's pool, a marriage, and a tomb card with partners or none; and every partner, birth and night.
/// </summary>
public sealed class LovePlayer : BetweenTurnPlayer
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

    bool m_At30, m_DrewLover, m_Tomb, m_Married;
    int m_HookTimes;
    // Partners and children seen so far, adoptions made, and those the children's count has not shown yet.
    int m_Lovers, m_Childrens, m_Adoptions, m_AdoptionsUncounted;

    public LovePlayer(int seed, MoveCounts counts) : base("love", StreamOf(seed, "love"), counts) =>
        EventTimeline.Instance.NodeShown += node =>
        {
            if (m_DrewLover || node.Tree is not { PoolName: "Lover" } tree || tree.Root != node) return;
            m_DrewLover = true;
            Outcome("loverYear", "drawn");
        };

    /// <summary>What the last year left (partners, births, the tomb), also in the year the player died.</summary>
    protected override void BeforeMoves()
    {
        if (UserInfo.Instance.Me is { } me) Tally(me);
    }

    /// <summary>Love is for adults who are free to go out.</summary>
    protected override bool MovesThisYear(Person me) =>
        me.Age >= FamilyList.AdultAge && me.LifeStatus is not (LifeStatus.Prison or LifeStatus.MilitaryService);

    /// <summary>What the moves' answers left: partners and births of this year.</summary>
    protected override void AfterAnswers()
    {
        if (UserInfo.Instance.Me is { } me) Tally(me);
    }

    /// <summary>Counts partners and births since the last look, and the life's figures once each.</summary>
    void Tally(Person me)
    {
        var user = UserInfo.Instance;
        for (; m_Lovers < user.Lovers; m_Lovers++) Outcome("partner", "new");
        for (; m_HookTimes < user.HookTimes; m_HookTimes++) Outcome("hookUpNight", "had");
        if (!m_Married && (user.WhetherMarried || me.Lover?.Appellation is Appellation.Husband or Appellation.Wife))
        {
            m_Married = true;
            Outcome("marriedLife", "married");
        }
        for (; m_Childrens < user.Childrens; m_Childrens++)
        {
            if (m_AdoptionsUncounted > 0) m_AdoptionsUncounted--;
            else Outcome("birth", "toThePlayer");
        }
        if (!m_At30 && me.Age >= 30 && !me.IsDead)
        {
            m_At30 = true;
            var partner = user.Lovers > 0 || me.Lover != null || user.WhetherMarried;
            var child = user.Childrens - m_Adoptions > 0;
            Outcome("lifeAt30", partner ? child ? "partnerAndOwnChild" : "partnerNoChild" : child ? "ownChildNoPartner" : "neither");
        }
        if (me.IsDead && !m_Tomb)
        {
            m_Tomb = true;
            Outcome("tomb", user.Lovers > 0 ? "partnersAboveZero" : "noPartners");
        }
    }

    protected override void Move(HeadlessGame game, Person me)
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

    /// <summary>
    /// Taps away the notices a move left on screen (and closes, as a click beside it does, a dialog with
    /// nothing to answer), as a player reads them before the next move.
    /// </summary>
    static void ReadNotices(HeadlessGame game)
    {
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            game.Step();
            switch (game.Dialogs.Top)
            {
                case { IsOpen: true, Kind: DialogKind.TapToClose } notice:
                    notice.Tap();
                    break;
                case { IsOpen: true, Kind: DialogKind.Closable, Options.Count: 0 } memory:
                    memory.Destroy();
                    break;
                case { IsOpen: true }:
                    return;
                default:
                    if (game.Dialogs.Waiting.Count == 0) return;
                    break;
            }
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
            var place = Random.Next(honeymoons.Count);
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
                    Outcome("weddingRethink", "planAgain");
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
        if (Next(game) is not { } offer || offer.Title != L.GetString("邂逅")) return;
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
    /// Steps until the move's next dialog is on screen: this one when it has the title and passes the test;
    /// null when another one comes first (a refusal, which ends the move there) or none comes.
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
}
