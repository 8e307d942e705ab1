using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>One phrase of the life assessment and the predicates under which it describes a life.</summary>
public sealed class Assessment
{
    public string Content = string.Empty;

    public List<ConditionMethod> AssessmentConditions = new();

    public void CustomAddFunction() => AssessmentConditions.Add(new ConditionMethod());
}

/// <summary>A trophy of a finished life. Its position in the table is its identity in every tomb record.</summary>
public sealed class Achievement
{
    public string? Icon;

    public string KeyWord = string.Empty;

    public int Point;

    public List<ConditionMethod> Conditions = new();

    public void CustomAddFunction() => Conditions.Add(new ConditionMethod());
}

/// <summary>The judgement of a finished life: character phrases, closing phrases and achievements, each list tried in order.</summary>
[ContentTable(ContentTableKind.Language)]
public sealed class LifeAssessmentDatabase : ICheckedContent
{
    /// <summary>The most trophies one life earns.</summary>
    public const int MaxTrophies = 5;

    public List<Assessment> LifeProfile = new();

    public List<Assessment> LifeAssessments = new();

    public List<Achievement> LifeAchievements = new();

    public void LifeProfileCustomAddFunction() => LifeProfile.Add(new Assessment());

    public void LifeAssessmentsCustomAddFunction() => LifeAssessments.Add(new Assessment());

    public void LifeAchievementsCustomAddFunction() => LifeAchievements.Add(new Achievement());

    /// <summary>The achievement at a record's trophy index; null for an index the table does not have.</summary>
    public Achievement? GetAchievement(int index) =>
        index >= 0 && index < LifeAchievements.Count ? LifeAchievements[index] : null;

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        LifeProfile ??= new List<Assessment>();
        LifeAssessments ??= new List<Assessment>();
        LifeAchievements ??= new List<Achievement>();
        // An empty record is the content store's error to name; it must not end the reading here.
        foreach (var a in LifeProfile.Concat(LifeAssessments)) if (a != null) a.AssessmentConditions ??= new List<ConditionMethod>();
        foreach (var a in LifeAchievements) if (a != null) a.Conditions ??= new List<ConditionMethod>();
    }

    public void CheckContent(ContentReport report)
    {
        CheckPhrases(report, nameof(LifeProfile), LifeProfile);
        CheckPhrases(report, nameof(LifeAssessments), LifeAssessments);
        for (var i = 0; i < LifeAchievements.Count; i++)
        {
            var achievement = LifeAchievements[i];
            var record = nameof(LifeAchievements) + "[" + i + "]";
            if (string.IsNullOrEmpty(achievement.KeyWord)) report.Error(record + ".KeyWord", "is empty");
            if (achievement.Point < 0) report.Error(record + ".Point", "is negative");
            ContentRules.RequirePicture(report, record + ".Icon", achievement.Icon);
            ContentRules.CheckConditions(report, record + ".Conditions", achievement.Conditions);
        }
    }

    static void CheckPhrases(ContentReport report, string list, List<Assessment> phrases)
    {
        for (var i = 0; i < phrases.Count; i++)
        {
            var record = list + "[" + i + "]";
            if (string.IsNullOrEmpty(phrases[i].Content)) report.Error(record + ".Content", "is empty");
            ContentRules.CheckConditions(report, record + ".AssessmentConditions", phrases[i].AssessmentConditions);
        }
    }
}
