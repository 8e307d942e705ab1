namespace Ombrel;

/// <summary>
/// The answers of a question as option buttons: the first answer of the record is the right one, and the
/// buttons are shuffled on screen, so where the right one lands tells the player nothing.
/// </summary>
public static class AnswerButtons
{
    /// <summary>Adds one option per answer in the record's order, then shuffles them; the picture, when set, shows above them.</summary>
    public static void Add(DialogData dialog, Question question, Action right, Action wrong)
    {
        if (!string.IsNullOrEmpty(question.Icon)) dialog.AddRow(DialogRow.ImageRow(question.Icon));
        for (var i = 0; i < question.Answer.Count; i++)
            dialog.AddOption(question.Answer[i], i == 0 ? right : wrong);
        Shuffle(dialog.Options);
    }

    /// <summary>From the first position to the last, the button standing there moves to a position drawn over all of them.</summary>
    public static void Shuffle(List<DialogOption> options)
    {
        var count = options.Count;
        for (var i = 0; i < count; i++)
        {
            var option = options[i];
            options.RemoveAt(i);
            options.Insert(Utility.Random.GetRandom(count), option);
        }
    }
}
