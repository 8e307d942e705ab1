using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The love screen behind the activities menu's love entry: a date with a stranger, and in adult builds a
/// hook-up (<see cref="HookUpShown"/>). The dates, hook-ups and the family's courtship and children are the
/// rules of this class's other parts and of the family panel's; this part only draws and plugs them in.
/// </summary>
public sealed partial class LovePanel : Panel
{
    public const string Template = "UI/LovePanel";

    Button m_HookUp = null!;

    protected override void OnAwake()
    {
        OnClick("Card/Content/Date", Date);
        m_HookUp = OnClick("Card/Content/HookUp", HookUp);
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>The hook-up entry is there only where the build lets it.</summary>
    public override void Refresh() => m_HookUp.Visible = HookUpShown();

    /// <summary>The hook-up entry, for the window tests.</summary>
    public Button HookUpEntry => m_HookUp;

    /// <summary>
    /// Its plug: the love entry opens the screen; the content's date and hook-up effects and the family
    /// panel's blind date open this screen's dialogs; the family panel's courtship, wedding, divorce, baby,
    /// adoption and urging entries open theirs.
    /// </summary>
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.Love, () => Of<LovePanel>(Template)?.ShowPanel());
        EffectSlots.PayCourtToSomeone.Fill(ShowDateDialog);
        EffectSlots.PayCourtToClassmate.Fill(ShowDateDialog);
        EffectSlots.HookUp.Fill(offer => ShowHookUpDialog(offer.Person, offer.Header, offer.Body));
        FamilySlots.BlindDate.Fill(ShowDateDialog);
        RelationshipPanel.PlugCourtshipAndChildren();
    }

    static void ShowDateDialog(DateOffer offer) => ShowDateDialog(offer.Person, offer.Header, offer.Body, offer.Court, offer.LogLine);
}
