namespace Ombrel;

/// <summary>
/// A question put to the player, as every question of the game is put: its text, its picture when it has
/// one, and one button per answer in a shuffled order, so where the right one lands tells the player nothing.
/// The exams, the television quiz and the driving test all ask this way; each keeps its own dialog around it.
/// </summary>
public static class AnswerButtons
{
    /// <summary>
    /// Adds the question to <paramref name="dialog"/>; the first answer of the record takes
    /// <paramref name="right"/>, every other one <paramref name="wrong"/>. Returns the buttons in the record's
    /// order (index 0 the right one), whatever order the player sees them in.
    /// </summary>
    public static IReadOnlyList<DialogOption> Add(DialogData dialog, Question question, Action right, Action wrong)
    {
        if (!string.IsNullOrEmpty(question.Content)) dialog.AddText(question.Content);
        if (!string.IsNullOrEmpty(question.Icon)) dialog.AddRow(DialogRow.ImageRow(question.Icon));
        var answers = question.Answer.Select((text, i) => new DialogOption(text, i == 0 ? right : wrong)).ToList();
        var shown = answers.ToList();
        Shuffle(shown);
        foreach (var button in shown) dialog.AddOption(button);
        return answers;
    }

    /// <summary>
    /// From the first position to the last, the button standing there moves to a position drawn over all of
    /// them; seeded lives replay the same order, so the draws stay one per button, in this order.
    /// </summary>
    static void Shuffle<T>(List<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            items.RemoveAt(i);
            items.Insert(Utility.Random.GetRandom(items.Count + 1), item);
        }
    }
}
