using Ombrel.Engine;

namespace Ombrel.Tests.Life.People.Script;

/// <summary>Whole years of a life from one seed, over the shipped content and the game's own predicates.</summary>
public sealed class RelativesLifeTests : IDisposable
{
    readonly LocalizationTestScope m_Localization = new(shippedAssets: true);
    public void Dispose()
    {
        PersonLog.Sink = null;
        m_Localization.Dispose();
    }

    /// <summary>A new life from <paramref name="seed"/>, turned <paramref name="years"/> times with every dialog answered by its first option.</summary>
    static (HeadlessGame Game, List<string> Log) Live(int seed, int years)
    {
        var game = HeadlessGame.Start(seed, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        LocalSave.Key = SaveTestScope.TestKey;
        EndOmbrel.StartNewLife();
        for (var year = 0; year < years && UserInfo.Instance.Me is { IsDead: false }; year++)
        {
            game.NextYear();
            // A player answers the whole chain of a year's dialogs before the next turn.
            for (var frame = 0; frame < 60 && (game.Dialogs.Current != null || game.Dialogs.Waiting.Count > 0); frame++)
                game.Step();
        }
        return (game, UserInfo.Instance.Records!.ToList());
    }

    static void AnswerTheYear(HeadlessGame game)
    {
        for (var frame = 0; frame < 60 && (game.Dialogs.Current != null || game.Dialogs.Waiting.Count > 0); frame++)
            game.Step();
    }

    /// <summary>The index of the first line from <paramref name="from"/> on that holds every part; fails naming the parts.</summary>
    static int Next(List<string> log, int from, params string[] parts)
    {
        var i = log.FindIndex(from, l => parts.All(l.Contains));
        Assert.True(i >= 0, "no line with \"" + string.Join("\", \"", parts) + "\" after line " + from);
        return i;
    }

    /// <summary>
    /// In this life the parents have a daughter after the player; her whole youth follows in the
    /// life log, in its order, beside the player's own.
    /// </summary>
    [Fact]
    public void OverFortyYearsARelativeGrowsUpStudiesWorksAndFindsAPartner()
    {
        var (game, log) = Live(33, 40);
        using (game)
        {
            Assert.Equal(40, UserInfo.Instance.Me!.Age);
            var sister = PersonCollection.Instance.Persons.Values.Single(p => p.Appellation == Appellation.YoungerSister);
            var name = sister.Name;
            var at = Next(log, 0, "我的母亲", "怀孕了");
            at = Next(log, at, "我的妹妹诞生了", name);
            at = Next(log, at, "我的妹妹" + name + "上小学了");
            at = Next(log, at, "我的妹妹" + name + "从", "小学毕业了");
            at = Next(log, at, "我的妹妹" + name + "上初中了");
            at = Next(log, at, "我的妹妹中考考了");
            at = Next(log, at, "我的妹妹" + name + "上高中了");
            at = Next(log, at, "我的妹妹高考考了" + sister.Score + "分");
            var university = Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(sister.University)!;
            // A sister's scholarship is logged only when won: her parents, not the player, pay otherwise.
            var scholarship = log.FindIndex(at, l => l.Contains("我的妹妹" + name + "申请" + university.Name) && l.Contains("奖学金成功"));
            if (scholarship >= 0) at = scholarship;
            at = Next(log, at, "我的妹妹" + name + "从" + university.Name + "毕业了");
            at = Next(log, at, "我的妹妹" + name, "找到了", "工作");
            Next(log, at, "我的妹妹" + name + "与", "相爱了");

            Assert.Equal(35, sister.Age);
            Assert.Equal(LifeStatus.Employed, sister.LifeStatus);
            Assert.NotNull(sister.LoverId);
        }
    }

    /// <summary>
    /// The player is 60 with two grown sons, one with 10,000 and one with a billion in the bank; from
    /// the 61st year on each gives the player money in some years, and every gift shows its notice.
    /// </summary>
    [Fact]
    public void FromTheSixtyFirstYearGrownChildrenSupportTheOldPlayer()
    {
        using var game = HeadlessGame.Start(11, DialogAnswerPolicy.None, SystemLanguage.ChineseSimplified);
        LocalSave.Key = SaveTestScope.TestKey;
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        me.Age = 60;
        me.Health = 100;
        var poor = Person.Make(Gender.Male, 56, me, null)!;
        var rich = Person.Make(Gender.Male, 58, me, null)!;
        foreach (var son in new[] { poor, rich })
        {
            son.Career.RemoveJob();
            son.LifeStatus = LifeStatus.Unemployed;
            son.Relationship = 100;
            son.Health = 100;
        }
        poor.BankAccount.Money = 10000;
        rich.BankAccount.Money = 1000000000;

        var notices = new HashSet<DialogData>();
        List<string> Gifts(Person son) => notices.Where(d => d.Title == son.Name).Select(d => d.Text).ToList();
        for (var year = 0; year < 6 && (Gifts(poor).Count == 0 || Gifts(rich).Count == 0); year++)
        {
            game.NextYear();
            notices.UnionWith(game.Dialogs.All().Where(d => d.BandText == "来自孩子的关爱"));
            // The notices close on a tap, as the player would.
            game.Dialogs.Policy = DialogAnswerPolicy.First;
            AnswerTheYear(game);
            game.Dialogs.Policy = DialogAnswerPolicy.None;
        }

        Assert.True(UserInfo.Instance.Me!.Age > 60);
        Assert.NotEmpty(Gifts(poor));
        Assert.All(Gifts(poor), t => Assert.Equal(Utility.Text.Format("你的儿子{0}给了你30,000赡养费", poor.Name), t));
        Assert.NotEmpty(Gifts(rich));
        Assert.All(Gifts(rich), t => Assert.Equal(Utility.Text.Format("你的儿子{0}给了你100,000赡养费", rich.Name), t));
        // Giving costs the children nothing.
        Assert.Equal((10000L, 1000000000L), (poor.BankAccount.Money, rich.BankAccount.Money));
    }
}
