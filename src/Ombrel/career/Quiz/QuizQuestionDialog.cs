namespace Ombrel;

/// <summary>
/// A question as a fixed dialog: the first answer of the record is the right one, the buttons come in a
/// shuffled order, and a picture (when the question has one) shows above them.
/// </summary>
public static class QuizQuestionDialog
{
    /// <summary>
    /// Builds the dialog; <paramref name="answers"/> holds the answer buttons in the record's order
    /// (index 0 the right one), whatever order the player sees them in.
    /// </summary>
    public static DialogData Build(Question question, DialogStyle style, string band, string title,
        Action right, Action wrong, out IReadOnlyList<DialogOption> answers)
    {
        var dialog = DialogData.Fixed(style).WithBand(band).WithTitle(title);
        if (question.Content.Length > 0) dialog.AddText(question.Content);
        if (question.Icon.Length > 0) dialog.AddRow(DialogRow.ImageRow(question.Icon));
        var buttons = question.Answer.Select((text, i) => new DialogOption(text, i == 0 ? right : wrong)).ToList();
        answers = buttons.ToList();
        Shuffle(buttons);
        foreach (var button in buttons) dialog.AddOption(button);
        return dialog;
    }

    /// <summary>Each position in turn sends its button to a random position, as the answer cards are dealt.</summary>
    public static void Shuffle<T>(List<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            items.RemoveAt(i);
            items.Insert(Utility.Random.GetRandom(items.Count + 1), item);
        }
    }
}
