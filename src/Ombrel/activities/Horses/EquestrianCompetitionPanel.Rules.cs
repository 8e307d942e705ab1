namespace Ombrel;

// The competition itself: who may enter, the fee, the horse, the 49 computer horses, the places and prizes.
// These are rules: the panel's buttons and the simulator call them alike.
public sealed partial class EquestrianCompetitionPanel
{
    /// <summary>The year key of the competitions, recorded when a fee is paid.</summary>
    public const string YearKey = "EquestrianCompetition";

    /// <summary>The horse breed that never competes.</summary>
    public const int NeverCompetes = 518;

    public const int ComputerHorses = 49;

    /// <summary>The rider grades of the riding club: job 7808 (junior) to 7812 (world class).</summary>
    public const int FirstRiderJob = 7808, LastRiderJob = 7812;

    [DictionarySource]
    public static readonly string[] CompetitionName =
    {
        "市级马术联赛", "省级马术联赛", "全国马术竞技赛", "欧洲马术锦标赛", "世界马术锦标赛", "伯利顿马术大赛",
    };

    public static readonly int[] RegisterFee = { 500, 1000, 3000, 9000, 12000, 18000 };

    /// <summary>The computer horses' energy at each level, both ends included.</summary>
    public static readonly (int Lowest, int Highest)[] AiDifficult = { (45, 80), (70, 100), (85, 135), (100, 165), (160, 195), (185, 200) };

    /// <summary>Prizes by level (row) and place − 1 (column); below fifth place nothing.</summary>
    public static readonly int[,] Prize =
    {
        { 50000, 10000, 6000, 1000, 1000 },
        { 500000, 300000, 100000, 5000, 5000 },
        { 1500000, 1100000, 890000, 400000, 100000 },
        { 4800000, 3500000, 1200000, 650000, 300000 },
        { 5400000, 3780000, 1500000, 850000, 400000 },
        { 6500000, 4550000, 1800000, 900000, 500000 },
    };

    /// <summary>The refusal of a level without the rider grade it asks for, by level (none for the city league).</summary>
    [DictionarySource]
    static readonly string?[] s_NeedsRider =
    {
        null, "你要先成为初级骑手才可参赛", "你要先成为中级骑手才可参赛", "你要先成为高级骑手才可参赛",
        "你要先成为大师级骑手才可参赛", "你要先成为世界级骑手才可参赛",
    };

    static UserInfo Player => UserInfo.Instance;

    public static string NameOf(EquestrianCompetitionType type) => L.GetString(CompetitionName[(int)type]);

    /// <summary>The player's horses that may compete: living, of the horse species, and not of the breed that never competes; in pet order.</summary>
    public static List<PetData> EligibleHorses(Person? owner) =>
        PetList.Living(owner).Where(p => p.TypeInstanceId == PetData.HorseTypeInstanceId && p.InstanceId != NeverCompetes).ToList();

    /// <summary>The catalogue id of the player's current company job; 0 without one (an army rank is no job here).</summary>
    public static int CurrentJobId(Person? person) =>
        person?.Career.CurrentJob is { JobType: JobType.Normal } && person.Career.GetCurrentJob<Job>() is { } job ? job.InstanceID : 0;

    /// <summary>Whether this job lets its holder ride at the level: none is needed for the city league; level k asks for job 7807 + k or above.</summary>
    public static bool RiderMayEnter(int level, int jobId) =>
        level == 0 || (jobId >= FirstRiderJob - 1 + level && jobId <= LastRiderJob);

    /// <summary>
    /// What stops an entry into a level now, in order: this year's competition already entered, no
    /// eligible horse, the rider grade; none when the player may enter.
    /// </summary>
    public static string? RefusalOf(EquestrianCompetitionType type)
    {
        if (!Player.ThisYear().CheckFirstDoSomething(YearKey)) return L.GetString("今年的比赛已经结束，请您明年再来参加");
        if (EligibleHorses(Player.Me).Count == 0) return L.GetString("你当前并没有一匹合适的马可以参加比赛");
        var level = (int)type;
        if (!RiderMayEnter(level, CurrentJobId(Player.Me))) return L.GetString(s_NeedsRider[level]!);
        return null;
    }

    static DialogData Refuse(string message) => Dialog.Instance.ShowResultDialog(L.GetString("马术比赛"), message, Display.AddLast);

    /// <summary>A level's button: its refusal, or the fee dialog.</summary>
    public static DialogData JoinCompetition(int level)
    {
        var type = (EquestrianCompetitionType)Math.Clamp(level, 0, CompetitionName.Length - 1);
        return RefusalOf(type) is { } refusal ? Refuse(refusal) : PayTheRegistrationFee(type, EligibleHorses(Player.Me));
    }

    /// <summary>The fee dialog of a level; "缴纳" pays (<see cref="Pay"/>).</summary>
    public static DialogData PayTheRegistrationFee(EquestrianCompetitionType type, List<PetData> petDatas)
    {
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(NameOf(type))
            .WithTitle(L.GetString("报名费"))
            .AddText(Utility.Text.FormatNumber(L.GetString("比赛需要缴纳报名费：¥{0}"), RegisterFee[(int)type]))
            .AddOption(L.GetString("缴纳"), () => Pay(type))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The fee is paid once a year: every entry check runs again here, so a second fee dialog opened before
    /// the first was paid is refused with the notice of a competition over. Too little money leaves the
    /// year's entry open.
    /// </summary>
    static void Pay(EquestrianCompetitionType type)
    {
        if (RefusalOf(type) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        var fee = RegisterFee[(int)type];
        if (Player.Money < fee)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-fee);
        Player.ThisYear().DoSomething(YearKey);
        ShowEquestrianCompetitionDialog(type, EligibleHorses(Player.Me));
    }

    /// <summary>The choice of the horse; "还是回家吧" leaves with the fee paid and the year's entry used.</summary>
    public static DialogData ShowEquestrianCompetitionDialog(EquestrianCompetitionType type, List<PetData> petDatas)
    {
        var choice = new DialogRow(DialogRowKind.Dropdown);
        choice.Choices.AddRange(petDatas.Select(p => Utility.Text.Format("{0} {1}", p.NickName, p.Name)));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(NameOf(type))
            .WithTitle(L.GetString("选择马匹"))
            .AddText(L.GetString("你需要带一匹马进场"))
            .AddRow(choice)
            .AddOption(L.GetString("开始比赛"), () =>
            {
                if (PetCompetitionPanel.Chosen(petDatas, choice) is { } horse) CompetitionResult(type, horse);
            })
            .AddWayOut(L.GetString("还是回家吧"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The 49 computer horses of a level, numbered from 1, each made in this order of draws: a gender, a
    /// breed of the species (the breed that never competes gives way to the first), a life span and a price
    /// in the breed's ranges (high ends excluded), an age below the life span, a bond below 100 and an energy
    /// of the level; then the made horse's health and mood are drawn again from 30 to 100. None for a
    /// species without breeds.
    /// </summary>
    public static List<PetData> ComputerHorsesOf(EquestrianCompetitionType type, PetCollection species)
    {
        var horses = new List<PetData>();
        if (species.Pets is not { Count: > 0 }) return horses;
        var (lowest, highest) = AiDifficult[(int)type];
        for (var n = 1; n <= ComputerHorses; n++)
        {
            var gender = PetContest.AnyGender();
            var breed = species.Pets[Utility.Random.GetRandom(species.Pets.Count)];
            if (breed.InstanceId == NeverCompetes) breed = species.Pets[0];
            var life = Utility.Random.GetRandom(breed.Life.x, breed.Life.y);
            var price = Utility.Random.GetRandom(breed.Price.x, breed.Price.y);
            var age = Utility.Random.GetRandom(0, life);
            var nickName = Utility.Text.Format(L.GetString("{0}号选手"), n);
            var relationship = Utility.Random.GetRandom(0, 100);
            var energy = Utility.Random.GetRandomInclusive(lowest, highest);
            var horse = new PetData(breed.Name, breed.InstanceId, price, age, species.Name, nickName, life, relationship, species.InstanceId, gender, energy);
            horse.Health = Utility.Random.GetRandomInclusive(30, 100);
            horse.Happiness = Utility.Random.GetRandomInclusive(30, 100);
            horses.Add(horse);
        }
        return horses;
    }

    /// <summary>The prize of a place (from 1) at a level; nothing below fifth.</summary>
    public static int PrizeOf(EquestrianCompetitionType type, int place) =>
        place >= 1 && place <= Prize.GetLength(1) ? Prize[(int)type, place - 1] : 0;

    /// <summary>
    /// The competition: the player's horse and the computer horses ranked, the prize of its place paid, the
    /// life-log lines and the result dialog with the horse's radar. The horse itself is not changed.
    /// </summary>
    public static DialogData CompetitionResult(EquestrianCompetitionType type, PetData petData)
    {
        var species = Database.Instance.GetDatabase<PetDatabase>()?.FindPetCollection(petData.TypeInstanceId);
        if (species == null) CatalogueMiss.Report(nameof(PetDatabase), petData.TypeInstanceId, petData, "it races alone");
        var entrants = new List<PetData> { petData };
        if (species != null) entrants.AddRange(ComputerHorsesOf(type, species));
        var ranking = PetContest.Rank(entrants);
        var place = PetContest.PlaceOf(ranking, petData);
        var own = ranking[place - 1];
        var name = NameOf(type);

        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(name)
            .WithTitle(petData.NickName)
            .AddText(Utility.Text.Format(L.GetString("年龄：{0}岁"), petData.Age));
        dialog.AddOptionRow(PetContest.Radar(
            (L.GetString("心情"), petData.Happiness / 100f),
            (L.GetString("体力"), petData.Energy / PetData.MaxEnergy),
            (L.GetString("健康"), petData.Health / 100f),
            (L.GetString("与主人关系"), petData.Relationship / 100f),
            (L.GetString("临场表现"), own.OnTheSpotPerformance / 100f)), beforeOption: 0);
        dialog.AddOptionRow(DialogRow.TextRow(Utility.Text.Format(L.GetString("你的{0}以{1}分的成绩获得{2}第{3}名"), petData.NickName, own.Score, name, place)), beforeOption: 0);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的{0}以{1}分的成绩获得{2}第{3}名"), petData.NickName, own.Score, name, place));
        var prize = PrizeOf(type, place);
        if (prize > 0)
        {
            dialog.AddOptionRow(DialogRow.TextRow(Utility.Text.Format(L.GetString("获得奖金¥{0}"), prize)), beforeOption: 0);
            Player.UpdateMoney(prize);
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我因此获得¥{0}"), prize));
        }
        dialog.AddOption(L.GetString("查看排名详情"), () => ShowRankingDetails(type, ranking, petData))
            .AddOption(L.GetString("确定"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The ranking of all 50 in a scroll list: "place. nickname breed" with the place as an ordinal, and the score; the player's horse coloured.</summary>
    public static DialogData ShowRankingDetails(EquestrianCompetitionType type, List<PetCompetitionResult> petDatas, PetData petData)
    {
        var list = new DialogRow(DialogRowKind.ScrollView);
        list.Rows.AddRange(PetContest.RankingRows(petDatas, petData,
            (place, r) => Utility.Text.Format("{0}. {1} {2}", Utility.Text.GetRank(place), r.PetData.NickName, r.PetData.Name)));
        var dialog = DialogData.TapToClose(DialogStyle.Activity)
            .WithBand(NameOf(type))
            .WithTitle(L.GetString("结果"))
            .AddRow(list);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
