using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A list of armies, one row each with its icon and name; a row opens the army's application dialog.
/// The list is built again every time the panel opens, so a transfer list follows the player's army.
/// </summary>
public abstract class ArmyListPanel : Panel
{
    public const string Template = "UI/MilitaryPanel";
    public const string RowTemplate = "UI/MilitaryRow";

    VerticalStackPanel m_ScrollRect = null!;
    Label m_Title = null!;
    Label m_Hint = null!;

    /// <summary>Whether this list moves a soldier to another army rather than enlisting.</summary>
    protected abstract bool IsTransfer { get; }

    protected abstract string TitleText { get; }

    protected abstract string HintText { get; }

    /// <summary>The armies the list shows now.</summary>
    public IReadOnlyList<Military> Armies => Enlistment.Armies(IsTransfer);

    protected override void OnAwake()
    {
        m_ScrollRect = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        m_Title = Bind<Label>("Card/Title");
        m_Hint = Bind<Label>("Card/Hint");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>The armies' rows, made when the list opens.</summary>
    protected override void OnOpening()
    {
        m_Title.Text = TitleText;
        m_Hint.Text = HintText;
        m_ScrollRect.Widgets.Clear();
        foreach (var military in Armies)
        {
            var row = Templates.Instantiate(RowTemplate);
            if (row == null) return;  // the asset layer logged the missing template by name
            Pictures.Set(Templates.Bind<Image>(row, "Icon"), military.Icon);
            Templates.Bind<Label>(row, "Text").Text = PlainText.ForLabel(military.Name);
            Clicks.Bind((Button)row, () => ShowDialog(military));
            m_ScrollRect.Widgets.Add(row);
        }
    }

    public DialogData ShowDialog(Military military) => Enlistment.ShowDialog(military, IsTransfer);
}
