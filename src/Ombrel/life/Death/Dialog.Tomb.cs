using Ombrel.Engine;

namespace Ombrel;

// The record of a finished life and its judgement by the life-assessment content.
public sealed partial class Dialog
{
    /// <summary>
    /// Builds the record of the dead player and writes its tomb file. A tomb file that cannot be written is
    /// logged and the death goes on: the record still reaches the saved state and the tomb card.
    /// </summary>
    public static TombInfo GenerateTombInfo(Person person, string reason)
    {
        var info = BuildTombInfo(person, reason);
        WriteTombFile(info);
        return info;
    }

    /// <summary>The record of the dead player, judged by the life assessment; nothing is written.</summary>
    public static TombInfo BuildTombInfo(Person person, string reason)
    {
        var user = UserInfo.Instance;
        var date = PersonCollection.Instance.CurrentDateTime;
        var (school, study) = SchoolOf(person);
        var info = new TombInfo
        {
            Name = person.Name,
            ID = PlayerGuid.Instance.PlayerId.ToString(),
            DeadAge = person.Age,
            DeadTime = Utility.Text.Format(L.GetString("{0}年{1}月{2}日"), date.Year, date.Month, date.Day),
            Worth = user.Money - user.InitialMoney,
            Residence = person.Country + " " + person.City,
            Cancer = person.Career.CareerDesc(),
            Education = school,
            Lovers = user.Lovers,
            Childrens = user.Childrens,
            GrandChildrens = user.GrandChildrens,
            Prisons = user.AllPrisonYears,
            HappinessAmount = person.Happiness / 100f,
            KarmaAmount = person.Moral / 100f,
            Family = FuneralSentence(person, reason),
            Sweeters = user.Sweeters,
            HookTime = user.HookTimes,
            DeadImageId = person.Avatar?.InstanceID ?? 0,
            DeathPanelInstanceId = DeathPanelData.Instance.CurrentInstanceId,
            SeaFishingKilo = (int)System.Math.Clamp(System.Math.Truncate(user.SeaFishingKilo), int.MinValue, int.MaxValue),
            TotalDonation = user.TotalDonation,
            SickCount = user.SickCount,
            HistoryRecord = user.Records ??= new List<string>(),
        };
        Assess(info, person, school, study);
        return info;
    }

    /// <summary>Writes the tomb file of a record; false (logged) when the storage refuses it.</summary>
    public static bool WriteTombFile(TombInfo info)
    {
        var now = DateTime.Now;
        var time = Utility.Text.Format(L.GetString("{0}年{1}月{2}日{3}时{4}分{5}秒"), now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        if (LocalSave.SaveTombInfo(LocalSave.MakeTombFileName(info.Name, info.DeadAge, time), info)) return true;
        // With saving off (a data folder that cannot be used, said once at start-up) nothing is written on purpose.
        if (DataPaths.IsWritable) Logger.Error("The tomb file of " + info.Name + " could not be written; the record stays in the player state, saved with it when saving works");
        else Logger.Info("Saving is off: the tomb file of " + info.Name + " is not written");
        return false;
    }

    /// <summary>The school of the record and the study text of the evaluation, by the player's age at death.</summary>
    public static (string School, string Study) SchoolOf(Person person)
    {
        if (person.Age < 6) return (person.OtherSchoolName ?? "", "");
        if (person.Age <= 15) return (person.OtherSchoolName ?? "", L.GetString("学习基础知识"));
        if (person.University.HasValue)
        {
            var university = Database.Instance.GetDatabase<UniversityDatabase>()?.GetUniversity(person.University);
            return (university?.Name ?? "", L.GetString("学习") + UserInfo.Instance.Majorname);
        }
        return (L.GetString("高中"), L.GetString("自学成才"));
    }

    // The Chinese sentences take the values their own templates name; the others read the extra values
    // after them (a possessive, the reason after "died of", an article, a whole study clause), which the
    // Chinese leaves unused.
    static string FuneralSentence(Person person, string reason)
    {
        var children = person.Children;
        var host = children.Count > 0 ? children[Utility.Random.GetRandom(children.Count)].ShownName : L.GetString("殡仪馆司仪");
        return Utility.Text.Format(L.GetString("{0}因{1}去世，享年{2}岁，{3}的葬礼由{4}主持"),
            person.ShownName, reason, person.Age, Pronoun(person), host, Possessive(person), DeathReason.AfterDiedOf(reason));
    }

    static string Pronoun(Person person) => person.Gender == Gender.Female ? L.GetString("她") : L.GetString("他");

    static string Possessive(Person person) => person.Gender == Gender.Female ? L.GetString("她的") : L.GetString("他的");

    /// <summary>What the player studied and where, as one clause of the evaluation sentence (by the same ages as <see cref="SchoolOf"/>).</summary>
    public static string StudyClause(Person person, string school)
    {
        if (person.Age < 6) return L.GetString("还没有上学");
        if (person.Age <= 15) return Utility.Text.Format(L.GetString("在{0}学习基础知识"), school);
        if (person.University.HasValue) return Utility.Text.Format(L.GetString("在{0}学习{1}"), school, UserInfo.Instance.Majorname, Words.WithArticle(UserInfo.Instance.Majorname));
        return L.GetString("读完高中后自学成才");
    }

    /// <summary>The evaluation sentence and the trophies of the record, from the life-assessment table of the current language.</summary>
    public static void Assess(TombInfo info, Person person, string school, string study) =>
        Assess(info, person, school, study, Database.Instance.GetDatabase<LifeAssessmentDatabase>());

    /// <inheritdoc cref="Assess(TombInfo, Person, string, string)"/>
    public static void Assess(TombInfo info, Person person, string school, string study, LifeAssessmentDatabase? table)
    {
        var condition = new Condition(person);
        string Phrase(List<Assessment>? list) =>
            list?.FirstOrDefault(a => condition.CheckConditions(a.AssessmentConditions, null, "LifeAssessmentDatabase: \"" + a.Content + "\""))?.Content ?? "";
        var pronoun = Pronoun(person);
        var profile = Phrase(table?.LifeProfile);
        info.Evaliate = person.Age < 11
            ? L.GetString("要不是那个事故或许未来会有很好的前途")
            : Utility.Text.Format(L.GetString("{0}是一个{1}的{2}，{3}在{4}{5}，{3}的朋友们认为{3}{6}"),
                person.ShownName, profile, person.Gender == Gender.Female ? L.GetString("女士") : L.GetString("男士"),
                pronoun, school, study, Phrase(table?.LifeAssessments), Words.WithArticle(profile), StudyClause(person, school), Possessive(person));
        info.TrophyCollection = new List<int>();
        info.AchievementPoints = 0;
        if (table == null) return;
        for (var i = 0; i < table.LifeAchievements.Count && info.TrophyCollection.Count < LifeAssessmentDatabase.MaxTrophies; i++)
        {
            var achievement = table.LifeAchievements[i];
            if (!condition.CheckConditions(achievement.Conditions, null, "LifeAssessmentDatabase: LifeAchievements[" + i + "]")) continue;
            info.TrophyCollection.Add(i);
            info.AchievementPoints += achievement.Point;
        }
    }
}
