using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The horse competitions: six levels from the city league up, each a button with its name and entry fee
/// that enters that level (<see cref="JoinCompetition"/>). The panel keeps nothing between competitions.
/// </summary>
public sealed partial class EquestrianCompetitionPanel : Panel
{
    public const string Template = "UI/Horses/EquestrianCompetitionPanel";

    readonly Label[] m_Fees = new Label[CompetitionName.Length];

    protected override void OnAwake()
    {
        for (var level = 0; level < CompetitionName.Length; level++)
        {
            var path = "Card/Levels/Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var entered = level;
            OnClick(path, () => JoinCompetition(entered));
            m_Fees[level] = Bind<Label>(path + "/Fee");
        }
        OnClick("Card/Close", HidePanel);
    }

    public static void Open() => Of<EquestrianCompetitionPanel>(Template)?.ShowPanel();

    public override void Refresh()
    {
        for (var level = 0; level < m_Fees.Length; level++)
            m_Fees[level].Text = Utility.Text.FormatNumber(L.GetString("报名费：¥{0}"), RegisterFee[level]);
    }
}
