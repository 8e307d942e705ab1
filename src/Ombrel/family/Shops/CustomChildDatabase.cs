namespace Ombrel;

/// <summary>
/// The training courses of one language, in the order the training screen considers them: it lists the
/// first five that suit the child and the parent (<see cref="TrainPanel.CoursesFor"/>).
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class CustomChildDatabase : SerializedDatabase<CustomChild>, ICheckedContent
{
    /// <summary>The ages of a child; every one of them, son or daughter, finds a full list of courses.</summary>
    public const int YoungestChild = 1, OldestChild = 17;

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Database), Database)) return;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, course, _) in ContentRules.Records(report, nameof(Database), Database))
        {
            ContentRules.RequireUniqueName(report, record + ".Name", course.Name, names);
            report.RequireText(record + ".Icon", course.Icon);
            ContentRules.RequirePicture(report, record + ".Icon", course.Icon);
            report.RequireTexts(record + ".SuccessfulDesc", course.SuccessfulDesc, 1);
            report.RequireTexts(record + ".FailureDesc", course.FailureDesc, 1);
            ShopContent.RequirePrice(report, record + ".Price", course.Price);
            if (course.SuccessRate is < 0 or > 100) report.Error(record + ".SuccessRate", "not a percentage");
            ContentRules.CheckConditions(report, record + ".ConditionMethods", course.ConditionMethods);
            ContentRules.RequireRange(report, record + ".AgeRange", course.AgeRange);
            if (course.AgeRange.y - course.AgeRange.x < 2) report.Error(record + ".AgeRange", "no age lies strictly between " + course.AgeRange.x + " and " + course.AgeRange.y);
            if (course.InfluenceHumanProperty is not { } change) report.Error(record + ".InfluenceHumanProperty", "missing");
            else
                foreach (var (name, amount) in new[] { ("Eq", change.Eq), ("Happiness", change.Happiness), ("Health", change.Health), ("Looks", change.Looks), ("Moral", change.Moral), ("Iq", change.Iq) })
                    if (amount is < -100 or > 100) report.Error(record + ".InfluenceHumanProperty." + name, "beyond the attribute scale of 0..100");
        }
        CheckEveryAgeHasAFullList(report);
    }

    // Courses with conditions come and go with the parent; the list of every child is full without them.
    void CheckEveryAgeHasAFullList(ContentReport report)
    {
        var open = Database.Where(c => c != null && (c.ConditionMethods == null || c.ConditionMethods.All(m => m == null || string.IsNullOrEmpty(m.Name)))).ToList();
        for (var age = YoungestChild; age <= OldestChild; age++)
            foreach (var (gender, child) in new[] { (SpecialGender.Male, "son"), (SpecialGender.Female, "daughter") })
            {
                var count = open.Count(c => c.AgeRange.x < age && age < c.AgeRange.y && (c.Gender == SpecialGender.Neutral || c.Gender == gender));
                if (count < TrainPanel.MaxCount)
                    report.Error(nameof(Database), "a " + child + " of " + age + " finds " + count + " courses without conditions; the list holds " + TrainPanel.MaxCount);
            }
    }
}
