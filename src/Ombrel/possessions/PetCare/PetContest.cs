namespace Ombrel;

/// <summary>
/// What the pageant and the horse competitions share: how an entrant scores, the ranking, the radar of
/// the player's entrant and the rows of the table of places. The entrants are made by each contest; the
/// player's is always the first of the list, so it wins every tie.
/// </summary>
public static class PetContest
{
    /// <summary>
    /// An entrant's score: its form on the day, its four bars, less 10 points a year away from half its life
    /// span (halved as a whole number), plus 100. Energy does not count. 600 at best.
    /// </summary>
    public static int Score(PetData pet, int performance) =>
        performance + pet.Health + pet.Happiness + pet.Looks + pet.Relationship - 10 * Math.Abs(pet.Life / 2 - pet.Age) + 100;

    /// <summary>
    /// Each entrant's form on the day (0..100, drawn in the entrants' order), its score, then the places:
    /// highest score first, and on equal scores the earlier entrant first.
    /// </summary>
    public static List<PetCompetitionResult> Rank(IEnumerable<PetData> entrants)
    {
        var results = new List<PetCompetitionResult>();
        foreach (var pet in entrants)
        {
            var performance = Utility.Random.GetRandomInclusive(0, 100);
            results.Add(new PetCompetitionResult(pet, performance, Score(pet, performance)));
        }
        return Order(results);
    }

    /// <summary>Highest score first; a stable sort, so the order of entry settles ties.</summary>
    public static List<PetCompetitionResult> Order(IEnumerable<PetCompetitionResult> results) =>
        results.OrderByDescending(r => r.Score).ToList();

    /// <summary>The entrant's place in the ranking, counted from 1.</summary>
    public static int PlaceOf(IReadOnlyList<PetCompetitionResult> ranking, PetData pet)
    {
        for (var i = 0; i < ranking.Count; i++)
            if (ReferenceEquals(ranking[i].PetData, pet)) return i + 1;
        return 0;
    }

    /// <summary>A radar of five values, each 0..1, with their labels.</summary>
    public static DialogRow Radar(params (string Label, float Value)[] axes)
    {
        var row = new DialogRow(DialogRowKind.RadarView);
        foreach (var (label, value) in axes) row.Axes.Add((label, Math.Clamp(value, 0f, 1f)));
        return row;
    }

    /// <summary>The palette colour of the player's own rows in a table of places.</summary>
    public const string OwnColour = "WarmGreen";

    /// <summary>
    /// Two rows an entrant: its place line, written by <paramref name="placeLine"/> (place, nickname, breed),
    /// and its score; the player's two rows are coloured.
    /// </summary>
    public static IEnumerable<DialogRow> RankingRows(IReadOnlyList<PetCompetitionResult> ranking, PetData player, Func<int, PetCompetitionResult, string> placeLine)
    {
        for (var i = 0; i < ranking.Count; i++)
        {
            var result = ranking[i];
            var own = ReferenceEquals(result.PetData, player);
            var line = DialogRow.TextRow(placeLine(i + 1, result));
            var score = DialogRow.TextRow(Utility.Text.Format(L.GetString("评分：{0}"), result.Score));
            yield return own ? line.WithColour(OwnColour) : line;
            yield return own ? score.WithColour(OwnColour) : score;
        }
    }

    /// <summary>A uniformly drawn gender.</summary>
    public static Gender AnyGender()
    {
        var values = Enum.GetValues<Gender>();
        return values[Utility.Random.GetRandom(values.Length)];
    }
}
