namespace Ombrel;

/// <summary>
/// The effects that content calls by name on the player and the player's relatives. Content reaches
/// them only through <see cref="InfluenceRegistry"/>, which knows every name and its parameters. The
/// relationship changes are not clamped: the yearly step brings them back into range.
/// </summary>
public static class Influence
{
    static UserInfo Player => UserInfo.Instance;

    public static void InfluenceHappiness(int value) => Player.UpdateHappiness(value);

    public static void InfluenceRandomHappiness(IntPair range) => Player.UpdateHappiness(Draw(range));

    public static void InfluenceHealth(int value) => Player.UpdateHealth(value);

    public static void InfluenceRandomHealth(IntPair range) => Player.UpdateHealth(Draw(range));

    public static void InfluenceIQ(int value) => Player.UpdateIQ(value);

    public static void InfluenceRandomIq(IntPair range) => Player.UpdateIQ(Draw(range));

    public static void InfluenceLooks(int value) => Player.UpdateLooks(value);

    public static void InfluenceRandomLooks(IntPair range) => Player.UpdateLooks(Draw(range));

    public static void InfluencePregnancyProbability(int value)
    {
        if (Player.Me is { } me) me.PregnancyProbability += value;
    }

    public static void InfluenceEQ(int value) => Player.UpdateEQ(value);

    public static void InfluenceRandomEq(IntPair range) => Player.UpdateEQ(Draw(range));

    public static void InfluenceMoral(int value) => Player.UpdateMoral(value);

    public static void InfluenceRandomMoral(IntPair range) => Player.UpdateMoral(Draw(range));

    public static void InfluenceMoney(int value) => Player.UpdateMoney(value);

    /// <summary>From the smaller to below the larger of the two, whichever comes first.</summary>
    public static void InfluenceMoneyInRange(IntPair value) => Player.UpdateMoney(Utility.Random.GetRandomInRange(value.x, value.y));

    public static void InfluenceFatherRelationship(int value)
    {
        if (Player.Me?.Father is { } father) father.Relationship += value;
    }

    public static void InfluenceMotherRelationship(int value)
    {
        if (Player.Me?.Mother is { } mother) mother.Relationship += value;
    }

    public static void InfluenceParentRelationship(int value1, int value2)
    {
        InfluenceMotherRelationship(value1);
        InfluenceFatherRelationship(value2);
    }

    public static void InfluenceLoverRelationship(int value)
    {
        if (Player.Me?.Lover is { } lover) lover.Relationship += value;
    }

    /// <summary>The line as it stands, in the life log.</summary>
    public static void AppendHistoryRecord(string content) => HistoryRecord.Instance.Append(content);

    public static void AddOrRefucePrisonYears(int value) => Player.PrisinYears += value;

    public static void OrthodonticTeeth() => Player.HasOrthodonticTeeth = true;

    /// <summary>Tags may repeat; the list keeps the order they were added in.</summary>
    public static void AddTag(TagPara tag) => (Player.Tags ??= new List<string>()).Add(tag.Value);

    static int Draw(IntPair range) => Utility.Random.GetRandomInclusive(range.x, range.y);
}
