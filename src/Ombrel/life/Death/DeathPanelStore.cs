using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The skin store: every tomb-card skin with its state on this device: chosen, owned (choose it) or
/// locked (a rewarded video unlocks it).
/// </summary>
public sealed class DeathPanelStore : Panel
{
    public const string Template = "UI/DeathPanelStore";
    public const string RowTemplate = "UI/DeathPanelStoreRow";
    public const string AdSprite = "UI/Dialog/Ad";
    public const string SelectedSprite = "UI/Icon/Selected";
    public const string SelectSprite = "UI/Icon/UnSelect";

    static readonly Color s_LockedColor = new(59, 78, 97, 255);

    VerticalStackPanel m_Content = null!;
    Widget? m_PressedRow;
    TombInfo? m_ReturnTo;
    bool m_ReturnWithHistory;

    protected override void OnAwake()
    {
        m_Content = Bind<VerticalStackPanel>("Card/ScrollRect/Content");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>The card the store was opened from: it shows again, in the chosen skin, when the store closes.</summary>
    public void ReturnTo(TombInfo? card, bool showHistory)
    {
        m_ReturnTo = card;
        m_ReturnWithHistory = showHistory;
    }

    public override void HidePanel()
    {
        base.HidePanel();
        if (m_ReturnTo is not { } card) return;
        m_ReturnTo = null;
        card.DeathPanelInstanceId = DeathPanelData.Instance.CurrentInstanceId;
        DeathPanelBackpack.ShowCard(card, m_ReturnWithHistory, true);
    }

    public override void Refresh() => Refesh();

    /// <summary>Draws one row per skin; rows are reused by their place in the list.</summary>
    public void Refesh()
    {
        var tombs = Database.Instance.GetDatabase<TombDatabase>()?.Tombs ?? new List<Tomb>();
        var data = DeathPanelData.Instance;
        for (var i = 0; i < tombs.Count; i++)
        {
            var tomb = tombs[i];
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var row = m_Content.Widgets.FirstOrDefault(w => w.Id == name);
            if (row == null)
            {
                row = Templates.Instantiate(RowTemplate);
                if (row == null) return;  // the asset layer logged the missing template by name
                row.Id = name;
                // The whole row answers a press, its small circle as well as its picture and name.
                var pressed = row;
                pressed.TouchDown += (_, _) => m_PressedRow = pressed;
                pressed.TouchUp += (_, _) => OnRowReleased(pressed);
                m_Content.Widgets.Add(row);
            }
            Templates.Bind<Image>(row, "Icon").Renderable = Pictures.Of(tomb.Icon);
            Templates.Bind<Label>(row, "Name").Text = tomb.Name;
            var picture = Templates.Bind<Image>(row, "Button/Picture");
            row.Tag = tomb.InstanceId;
            var owned = data.Contains(tomb.InstanceId);
            picture.Color = owned ? Color.White : s_LockedColor;
            picture.Renderable = Pictures.Of(!owned ? AdSprite : tomb.InstanceId == data.CurrentInstanceId ? SelectedSprite : SelectSprite);
            row.SetActive(true);
        }
    }

    // A press and a release on the same row; what it does follows the skin's state at that time.
    void OnRowReleased(Widget row)
    {
        var pressed = ReferenceEquals(m_PressedRow, row);
        m_PressedRow = null;
        if (!pressed || row.Tag is not int id) return;
        AudioManager.Instance.PlayUISound(Clicks.Sound);
        ShownScreens.Act(() =>
        {
            var data = DeathPanelData.Instance;
            if (!data.Contains(id)) Unlock(id);
            else if (id != data.CurrentInstanceId) Choose(id);
        });
    }

    /// <summary>Makes an owned skin the one the next finished life is carved in.</summary>
    public void Choose(int instanceId)
    {
        DeathPanelData.Instance.CurrentInstanceId = instanceId;
        DeathPanelBackpack.DestoryCurrentDeathPanel();
        DeathPanelData.Instance.Save();
        Refesh();
    }

    /// <summary>Unlocks a skin when the rewarded video grants it; it is owned, not yet chosen.</summary>
    public void Unlock(int instanceId) =>
        Advertisement.Instance.ShowRewardVideo(() =>
        {
            DeathPanelData.Instance.Receive(instanceId);
            DeathPanelData.Instance.Save();
            Refesh();
        });
}
