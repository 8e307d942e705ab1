using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The slot machine's screen: three reels behind their windows, the win line, the bet list and the play
/// button. The machine itself is a <see cref="SlotMachine"/>, stepped here once a frame while the screen is
/// shown; this draws its reels from its state. The screen cannot be left while the reels turn; when it is
/// taken away all the same (every screen is closed for a notice, say), the spin ends at once and pays as any other.
/// </summary>
public sealed class SlotMachinePanel : Panel
{
    public const string Template = "UI/SlotMachinePanel";

    /// <summary>The folder of the symbols' pictures, each named after its symbol.</summary>
    public const string SymbolPictures = "UI/Luck/";

    /// <summary>The side of a symbol's picture in a reel's window.</summary>
    public const int SymbolSize = 100;

    SlotMachine m_Machine = null!;
    ComboView m_BetDropdown = null!;
    Button m_PlayButton = null!;
    Label m_PlayCaption = null!;
    Label m_TipText = null!;
    readonly List<(Widget Window, List<Image> Symbols)> m_Reels = new();
    AudioClip? m_Spinning;
    AudioSource? m_Sound;

    public SlotMachine Machine => m_Machine;

    public ComboView BetDropdown => m_BetDropdown;

    public Button PlayButton => m_PlayButton;

    protected override void OnAwake()
    {
        m_Machine = new SlotMachine();
        m_BetDropdown = Bind<ComboView>("Card/BetDropdown");
        LightStyles.Apply(m_BetDropdown);
        m_TipText = Bind<Label>("Card/TipText");
        m_PlayButton = OnClick("Card/PlayButton", Spin);
        m_PlayCaption = Templates.Bind<Label>(m_PlayButton, "Text");
        OnClick("Card/Close", CloseSlotMachine);
        for (var i = 0; i < m_Machine.SlotScrolls.Count; i++)
        {
            var window = Bind<Widget>("Card/Machine/Reel" + i);
            var symbols = new List<Image>();
            foreach (var symbol in m_Machine.SlotScrolls[i].Symbols)
            {
                var image = new Image { Id = symbol.ToString(), Width = SymbolSize, Height = SymbolSize, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Top };
                Pictures.Set(image, SymbolPictures + symbol);
                ((Myra.Graphics2D.UI.Panel)window).Widgets.Add(image);
                symbols.Add(image);
            }
            m_Reels.Add((window, symbols));
        }
    }

    /// <summary>Once the screen is shown it is not opened again over itself: a spin under way goes on.</summary>
    public override void ShowPanel()
    {
        if (IsOpen) return;
        base.ShowPanel();
    }

    /// <summary>The machine idle with its reels in a new order, and the bets fitted to the money of the moment.</summary>
    protected override void OnOpening()
    {
        m_Machine.OnShown();
        m_BetDropdown.Widgets.Clear();
        foreach (var bet in SlotMachine.RefeshDropDownValue(UserInfo.Instance.Money))
            m_BetDropdown.Widgets.Add(new Label { Text = SlotMachine.BetCaption(bet), Font = Theme.Body ?? null!, TextColor = Theme.TextPrimary, Padding = new Myra.Graphics2D.Thickness(8, 4) });
        m_BetDropdown.SelectedIndex = 0;
    }

    /// <summary>The play button: a spin on the bet the list shows.</summary>
    public void Spin() => m_Machine.Spin((m_BetDropdown.SelectedItem as Label)?.Text);

    /// <summary>The close button: left only while the reels stand still.</summary>
    public void CloseSlotMachine()
    {
        if (m_Machine.CloseSlotMachine()) base.HidePanel();
    }

    /// <summary>Taken away by anything else, the screen ends a spin under way first.</summary>
    public override void HidePanel()
    {
        m_Machine.Settle();
        base.HidePanel();
    }

    public override void Refresh()
    {
        m_TipText.Text = m_Machine.TipText;
        var idle = m_Machine.State == SlotMachineState.Stop;
        m_PlayButton.Enabled = idle;
        m_PlayCaption.TextColor = idle ? Theme.TextOnAccent : MenuEntry.DisabledCaption;
        m_BetDropdown.Enabled = idle;
        DrawReels();
    }

    public override void Update(float deltaTime)
    {
        var spinning = m_Machine.State != SlotMachineState.Stop;
        m_Machine.Step(FrameClock.UnscaledDeltaTime);
        if (spinning) DrawReels();
        PlaySound();
    }

    /// <summary>Every symbol where its reel has it: up from the window's centre line.</summary>
    void DrawReels()
    {
        for (var i = 0; i < m_Reels.Count; i++)
        {
            var (window, symbols) = m_Reels[i];
            var reel = m_Machine.SlotScrolls[i];
            var centre = window.Height ?? window.ActualBounds.Height;
            for (var k = 0; k < symbols.Count; k++)
                symbols[k].Top = (int)MathF.Round(centre / 2f - reel.PositionOf(k) - SymbolSize / 2f);
        }
    }

    /// <summary>The spinning sound goes round while the reels do.</summary>
    void PlaySound()
    {
        if (m_Machine.State != SlotMachineState.Running || m_Sound is { IsPlaying: true }) return;
        m_Spinning ??= AudioClip.Load(AudioAsset.AssetPath[(int)AudioEnum.老虎机滚动]);
        m_Sound = AudioManager.Instance.Group(SoundModuleType.Sound)?.Helper?.PlaySound(m_Spinning);
    }
}
