namespace Ombrel;

// The gift itself, apart from the panel: who may receive, the refusal of minors, the confirmation and the
// move. The panel's rows and the simulated player both go through these.
public sealed partial class TransferPanel
{
    /// <summary>The youngest age that can receive a gift.</summary>
    public const int RecipientAge = 18;

    /// <summary>
    /// Everyone who can be offered the gift, in the panel's order: all persons of the store by their relation
    /// to the player (no relation, strangers and friends first, then the family in the order of the relation
    /// kinds; the store's order within one kind), without the player and the dead. Each comes with its
    /// position among all persons, which names its row.
    /// </summary>
    public static List<(Person Person, int Position)> Recipients()
    {
        var everyone = PersonCollection.Instance.Persons.Values.OrderBy(p => (int)p.Appellation).ToList();
        var recipients = new List<(Person, int)>();
        for (var i = 0; i < everyone.Count; i++)
            if (!everyone[i].IsMe() && !everyone[i].IsDead) recipients.Add((everyone[i], i));
        return recipients;
    }

    /// <summary>Why this person cannot receive a gift yet, or none.</summary>
    public static string? Refusal(Person person) => person.Age < RecipientAge ? L.GetString("他还太小，等他长大点再说吧") : null;

    /// <summary>
    /// A row's press: a minor is refused with a notice (nothing moves, the panel stays), anyone else is asked
    /// to confirm. <paramref name="given"/> runs after a gift that moved the asset.
    /// </summary>
    public static DialogData Choose(Person person, AssetData assetData, Action? given = null) =>
        Refusal(person) is { } why
            ? Dialog.Instance.ShowResultDialog(L.GetString("转赠"), why, Display.AddLast)
            : ShowTransferConfirmDialog(person, assetData, given);

    /// <summary>The confirmation, queued: "确定" gives the asset (then <paramref name="given"/> when it moved), "我再想想" closes.</summary>
    public static DialogData ShowTransferConfirmDialog(Person person, AssetData assetData, Action? given = null)
    {
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("转赠"))
            .WithTitle(assetData.Name)
            .AddText(Utility.Text.Format(L.GetString("你确定要将{0}转赠给你的{1}{2}吗？"), assetData.Name, person.LocAppellation, person.ShownName));
        dialog.AddOption(L.GetString("确定"), () =>
        {
            if (TransferResult(person, assetData)) given?.Invoke();
        });
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The gift: the same record leaves the player's list of its kind for the person's, so it keeps its id,
    /// age, years owned and value; a life-log line and a notice tell of it. The player must still own it
    /// when the gift is confirmed: a second confirmation queued for the same asset finds it gone and does
    /// nothing. True when the asset moved.
    /// </summary>
    public static bool TransferResult(Person person, AssetData assetData)
    {
        if (UserInfo.Instance.Me is not { } me || !me.Owns(assetData)) return false;
        me.RemoveAsset(assetData);
        person.AddAsset(assetData);
        PersonLog.Append(Utility.Text.Format(L.GetString("我将{0}转赠给了我的{1}{2}"), assetData.Name, person.LocAppellation, person.ShownName));
        var notice = DialogData.TapToClose(DialogStyle.Assets)
            .WithBand(L.GetString("资产"))
            .WithTitle(L.GetString("转赠"))
            .AddText(Utility.Text.Format(L.GetString("你将{0}转赠给了你的{1}{2}"), assetData.Name, person.LocAppellation, person.ShownName));
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        return true;
    }
}
