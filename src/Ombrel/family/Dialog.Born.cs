namespace Ombrel;

// The naming of the player's newborn child.
public sealed partial class Dialog
{
    /// <summary>The longest first name a newborn can be given, in UTF-16 code units.</summary>
    public const int MaxChildNameLength = 20;

    /// <summary>The seven bars of the naming dialog, in their order, with the attribute each shows.</summary>
    static readonly (string Label, Func<Person, int> Value)[] s_BornBars =
    {
        ("心情", p => p.Happiness), ("健康", p => p.Health), ("魅力", p => p.Looks), ("智商", p => p.Iq),
        ("情商", p => p.Eq), ("道德", p => p.Moral), ("关系", p => p.Relationship),
    };

    [DictionarySource]
    public static IReadOnlyList<string> BornBarLabels { get; } = s_BornBars.Select(b => b.Label).ToArray();

    /// <summary>The birth notice's text for a newborn of <paramref name="gender"/>; English reads the noun "boy" or "girl", which Chinese leaves unused.</summary>
    public static string BornBody(Gender gender)
    {
        var girl = gender == Gender.Female;
        return Utility.Text.Format(L.GetString("你的孩子顺利诞生了！是个{0}孩，给{1}取个名字吧"),
            girl ? L.GetString("女") : L.GetString("男"), girl ? L.GetString("她") : L.GetString("他"),
            girl ? L.GetString("女孩") : L.GetString("男孩"));
    }

    /// <summary>
    /// The newborn <paramref name="person"/> is shown with its attributes and named by the player; it
    /// already exists with its drawn first name, which stays until a valid name is confirmed. The dialog
    /// stays open while the name is refused.
    /// </summary>
    public DialogData ShowBornDialog(Person person, string header, string body)
    {
        var name = new DialogRow(DialogRowKind.InputField) { Input = person.FirstName ?? "" };
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(header)
            .AddText(body)
            .AddRow(name);
        foreach (var (label, value) in s_BornBars)
            dialog.AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString(label), Value = value(person) / 100f });
        dialog.AddOption(L.GetString("决定好了"), () => ConfirmChildName(dialog, person, name.Input), closes: false);
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    void ConfirmChildName(DialogData dialog, Person person, string name)
    {
        if (!TypedName.Accept(name, MaxChildNameLength)) return;
        person.FirstName = name;
        var girl = person.Gender == Gender.Female;
        PersonLog.Append(Utility.Text.Format(L.GetString("我的孩子顺利诞生了，是个{0}孩，我们决定给孩子取名{1}！"),
            girl ? L.GetString("女") : L.GetString("男"), person.ShownName, girl ? L.GetString("女孩") : L.GetString("男孩")));
        dialog.Destroy();
    }
}
