using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scratch-card screen: the card with its prize under the scratch layer, the card's number, and once
/// the card is scratched free the win notice and the button for another card, each growing in. The card
/// itself and its rules are a <see cref="ScratchCard"/>; leaving the screen runs <see cref="AfterScratching"/>.
/// </summary>
public sealed partial class LotteryPanel : Panel
{
    public const string Template = "UI/LotteryPanel";

    /// <summary>The scratch layer's picture.</summary>
    public const string CoverPicture = "UI/Luck/ScratchCover";

    /// <summary>How long the win notice and the button take to grow in.</summary>
    public const float GrowSeconds = 0.3f;

    ScratchCard m_Card = null!;
    Label m_Text = null!;
    Label m_Number = null!;
    Widget m_Tip = null!;
    Label m_TipText = null!;
    Button m_AgainButton = null!;
    Image m_Layer = null!;

    /// <summary>The card on the screen.</summary>
    public ScratchCard Card => m_Card;

    /// <summary>The image the scratch layer is drawn on.</summary>
    public Image EraserTexture => m_Layer;

    protected override void OnAwake()
    {
        // The prize table's texts are taken in the language of the moment the screen is made.
        m_Card = new ScratchCard();
        m_Text = Bind<Label>("Background/Ticket/Text");
        m_Number = Bind<Label>("Background/Number");
        m_Tip = Bind<Widget>("Background/Tip");
        m_TipText = Bind<Label>("Background/Tip/Text");
        m_Layer = Bind<Image>("Background/Ticket/EraserTexture");
        m_Layer.Width = m_Card.Layer.Width;
        m_Layer.Height = m_Card.Layer.Height;
        Scene.AddBehaviour(m_Layer, new EraserTextureView(m_Card.Layer, CoverPicture));
        m_AgainButton = OnClick("Background/Again", Again);
        OnClick("Background/Close", HidePanel);
        m_Tip.Visible = false;
        m_AgainButton.Visible = false;
    }

    /// <summary>Buys and prepares another card (the "Again" button, and the offer's purchase).</summary>
    public void Again() => m_Card.Again();

    /// <summary>The card is scratched free (the layer runs it).</summary>
    public void ScratchFinish() => m_Card.ScratchFinish();

    public override void Refresh()
    {
        m_Text.Text = m_Card.Prize is { } prize ? PlainText.ForLabel(prize.Text) : "";
        m_Number.Text = L.GetString("彩票编号：") + ScratchCard.TicketNumber(PlayerGuid.Instance.PlayerId);
        m_TipText.Text = PlainText.ForLabel(m_Card.TipText);
        GrowIf(m_Tip, m_Card.TipShown);
        GrowIf(m_AgainButton, m_Card.AgainShown);
    }

    /// <summary>Shows a widget that was hidden by growing it in; hides it at once.</summary>
    static void GrowIf(Widget widget, bool shown)
    {
        if (widget.Visible == shown) return;
        widget.Visible = shown;
        if (shown) Tween.Scale(widget, Vector2.Zero, Vector2.One, GrowSeconds);
    }

    /// <summary>Leaving the screen, scratched or not: it closes, then the habit grows and the year's event may follow.</summary>
    public override void HidePanel()
    {
        if (!IsOpen) return;
        base.HidePanel();
        AfterScratching();
    }
}
