namespace Ombrel;

/// <summary>
/// The pet pageant, once a game year: a fee, one of the player's living pets (horses too) against four
/// pets of its species that the contest makes, and prizes for the first three places, which also raise
/// the pet's price. Its button is on the pet activities' sub-menu; it keeps nothing between contests.
/// </summary>
public static class PetCompetitionPanel
{
    /// <summary>The year key of the pageant, recorded when the fee is paid.</summary>
    public const string YearKey = "PetCompetition";

    public const int RegisterFee = 300;

    /// <summary>Prizes and price multipliers of places 1 to 3; places 4 and 5 win nothing.</summary>
    public static readonly int[] Prizes = { 1500, 800, 500 };
    public static readonly float[] PriceMultipliers = { 1.5f, 1.3f, 1.1f };

    /// <summary>The rivals' lowest bars (health, looks, bond) and how far below half their life span each may be.</summary>
    static readonly (int Floor, int K)[] s_Rivals = { (20, -1), (40, 0), (60, 1), (80, 2) };

    static UserInfo Player => UserInfo.Instance;

    static string Band => L.GetString("宠物竞赛");

    static string Title => L.GetString("选美");

    /// <summary>The pageant's button (its index is not used): refused when this year's pageant is over or no pet lives, else the fee.</summary>
    public static DialogData JoinCompetition(int index = 0)
    {
        if (Refusal() is { } refusal) return refusal;
        return PayTheRegistrationFee(CompetitionType.BeautyPageant, PetList.Living(Player.Me));
    }

    /// <summary>The notice that stops an entry now, queued; none when the player may enter.</summary>
    static DialogData? Refusal()
    {
        if (!Player.ThisYear().CheckFirstDoSomething(YearKey))
            return Dialog.Instance.ShowResultDialog(Band, L.GetString("今年的比赛已经结束，请您明年再来参加"), Display.AddLast);
        if (PetList.Living(Player.Me).Count == 0)
            return Dialog.Instance.ShowResultDialog(Band, L.GetString("你当前并没有宠物可以参加比赛"), Display.AddLast);
        return null;
    }

    /// <summary>The fee dialog; "缴纳" pays (<see cref="Pay"/>).</summary>
    public static DialogData PayTheRegistrationFee(CompetitionType type, List<PetData> petDatas)
    {
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(Title)
            .AddText(Utility.Text.FormatNumber(L.GetString("比赛需要缴纳报名费：¥{0}"), RegisterFee))
            .AddOption(L.GetString("缴纳"), () => Pay(type))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The fee is paid once a year: the entry is tested again here, so a second fee dialog opened before the
    /// first was paid is refused with the notice of a pageant over; too little money leaves the year's entry
    /// open. The choice lists the pets living now.
    /// </summary>
    static void Pay(CompetitionType type)
    {
        if (Refusal() != null) return;
        if (Player.Money < RegisterFee)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-RegisterFee);
        Player.ThisYear().DoSomething(YearKey);
        ShowBeautyPageantDialog(PetList.Living(Player.Me));
    }

    /// <summary>The choice of the entrant; "还是回家吧" leaves with the fee paid and the year's entry used.</summary>
    public static DialogData ShowBeautyPageantDialog(List<PetData> petDatas)
    {
        var choice = new DialogRow(DialogRowKind.Dropdown);
        choice.Choices.AddRange(petDatas.Select(p => Utility.Text.Format("{0} {1}", p.NickName, p.Name)));
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(Title)
            .AddText(L.GetString("你需要带一名宠物进场"))
            .AddRow(choice)
            .AddOption(L.GetString("开始比赛"), () =>
            {
                if (Chosen(petDatas, choice) is { } pet) CompetitionResult(CompetitionType.BeautyPageant, pet);
            })
            .AddWayOut(L.GetString("还是回家吧"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The chosen pet, while it is still the player's and alive (one sold meanwhile cannot enter).</summary>
    internal static PetData? Chosen(List<PetData> pets, DialogRow choice)
    {
        if (pets.Count == 0) return null;
        var pet = pets[Math.Clamp(choice.Selected, 0, pets.Count - 1)];
        return Player.Me is { } me && me.Owns(pet) && !pet.Scrapped ? pet : null;
    }

    /// <summary>
    /// The four rivals, made in turn: a gender and a breed of the species, a life span and a price in the
    /// breed's ranges (high ends excluded), a nickname of the species and an energy in the breed's range,
    /// then health, looks and bond from the rival's floor to 100, any mood, and an age at half its life
    /// span or up to 3 years less (fewer for the later rivals). None for a species without breeds.
    /// </summary>
    public static List<PetData> Rivals(PetCollection species)
    {
        var rivals = new List<PetData>();
        if (species.Pets is not { Count: > 0 }) return rivals;
        foreach (var (floor, k) in s_Rivals)
        {
            var gender = PetContest.AnyGender();
            var breed = species.Pets[Utility.Random.GetRandom(species.Pets.Count)];
            var life = Utility.Random.GetRandom(breed.Life.x, breed.Life.y);
            var price = Utility.Random.GetRandom(breed.Price.x, breed.Price.y);
            var nickName = species.RandomNickName();
            var energy = Utility.Random.GetRandomInclusive(breed.EnergyRange.x, breed.EnergyRange.y);
            var rival = new PetData(breed.Name, breed.InstanceId, price, 0, species.Name, nickName, life, 0, species.InstanceId, gender, energy);
            rival.Health = Utility.Random.GetRandomInclusive(floor, 100);
            rival.Happiness = Utility.Random.GetRandomInclusive(0, 100);
            rival.Looks = Utility.Random.GetRandomInclusive(floor, 100);
            rival.Relationship = Utility.Random.GetRandomInclusive(floor, 100);
            rival.Age = Utility.Random.GetRandomInclusive(life / 2 + k - 2, life / 2);
            rivals.Add(rival);
        }
        return rivals;
    }

    /// <summary>The price after a place: the place's multiplier in single precision, cut to whole yuan; unchanged below third.</summary>
    public static long RaisedPrice(long price, int place)
    {
        if (place < 1 || place > PriceMultipliers.Length) return price;
        float raised = PriceMultipliers[place - 1] * price;
        return (long)raised;
    }

    /// <summary>The prize of a place; nothing below third.</summary>
    public static int PrizeOf(int place) => place >= 1 && place <= Prizes.Length ? Prizes[place - 1] : 0;

    /// <summary>
    /// The contest and its result: the pet against its rivals, its place, the prize and the higher price
    /// for the first three, the life-log lines, and the result dialog with the pet's radar.
    /// </summary>
    public static DialogData CompetitionResult(CompetitionType competitionType, PetData petData)
    {
        var species = Database.Instance.GetDatabase<PetDatabase>()?.FindPetCollection(petData.TypeInstanceId);
        if (species == null) CatalogueMiss.Report(nameof(PetDatabase), petData.TypeInstanceId, petData, "it competes alone");
        var entrants = new List<PetData> { petData };
        if (species != null) entrants.AddRange(Rivals(species));
        var ranking = PetContest.Rank(entrants);
        var place = PetContest.PlaceOf(ranking, petData);
        var own = ranking[place - 1];

        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(petData.NickName)
            .AddText(Utility.Text.Format(L.GetString("年龄：{0}岁"), petData.Age));
        dialog.AddOptionRow(PetContest.Radar(
            (L.GetString("心情"), petData.Happiness / 100f),
            (L.GetString("魅力"), petData.Looks / 100f),
            (L.GetString("健康"), petData.Health / 100f),
            (L.GetString("与主人关系"), petData.Relationship / 100f),
            (L.GetString("临场表现"), own.OnTheSpotPerformance / 100f)), beforeOption: 0);
        dialog.AddOptionRow(DialogRow.TextRow(Utility.Text.Format(L.GetString("你的{0}以{1}分的成绩获得选美比赛的第{2}名"), petData.NickName, own.Score, place)), beforeOption: 0);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我的{0}以{1}分的成绩获得选美比赛的第{2}名"), petData.NickName, own.Score, place));
        var prize = PrizeOf(place);
        if (prize > 0)
        {
            dialog.AddOptionRow(DialogRow.TextRow(Utility.Text.Format(L.GetString("获得奖金¥{0}"), prize)), beforeOption: 0);
            Player.UpdateMoney(prize);
            petData.Price = RaisedPrice(petData.Price, place);
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我因此获得¥{0}"), prize));
        }
        dialog.AddOption(L.GetString("查看排名详情"), () => ShowRankingDetails(ranking, petData))
            .AddOption(L.GetString("确定"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The table of places: "place.nickname breed" and the score of each entrant, the player's pet coloured.</summary>
    public static DialogData ShowRankingDetails(List<PetCompetitionResult> petDatas, PetData petData)
    {
        var dialog = DialogData.TapToClose(DialogStyle.Activity)
            .WithBand(Band)
            .WithTitle(Title);
        foreach (var row in PetContest.RankingRows(petDatas, petData, (place, r) => Utility.Text.Format("{0}.{1} {2}", place, r.PetData.NickName, r.PetData.Name)))
            dialog.AddRow(row);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
