using Ombrel.Widgets;
using System.Collections;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The loading cover shown when the scene starts: a picture that stays for <see cref="AnimTime"/> seconds
/// and then empties over one second with a wipe picked at random among the five fill methods. It lives on
/// its own widget above everything (template "UI/LoadingPanel"); not a <see cref="Panel"/>.
/// </summary>
public sealed class LoadingPanel : MonoSingleton<LoadingPanel>
{
    public const string CoverPicture = "UI/Loading/Cover";

    /// <summary>Seconds the full cover stays before it empties.</summary>
    public float AnimTime { get; set; } = 1f;

    /// <summary>The cover picture.</summary>
    public FillImage? LoadingImage { get; set; }

    /// <summary>The fill amount, method and origin of the wipe, readable without a window.</summary>
    public float FillAmount { get; private set; }
    public FillMethod FillMethod { get; private set; }
    public int FillOrigin { get; private set; }

    /// <summary>The loading canvas is shown.</summary>
    public bool IsCovering { get; private set; }

    public const string Template = "UI/LoadingPanel";

    Widget? m_Texts;

    /// <summary>Copies the cover's template under <paramref name="parent"/> (the overlay layer); null when it cannot load.</summary>
    public static LoadingPanel? Create(Widget parent) => Screens.Open<LoadingPanel>(Template, parent);

    public override void Awake()
    {
        LoadingImage = Bind<FillImage>("LoadingImage");
        m_Texts = Bind<Widget>("BackImage");
    }

    // The component runs while its widget is hidden too, so it is started by hand once the scene starts.
    public void StartUp()
    {
        if (LocalizationManager.PlayerLanguage == SystemLanguage.English)
        {
            foreach (var id in new[] { "BackImage/Content1", "BackImage/Content2" })
                if (Widget.Find<Label>(id) is { } label) label.Font = Fonts.Regular(37f) ?? label.Font;
        }
        Routines.Start(Loading(), nameof(LoadingPanel));
    }

    /// <summary>Plays the cover again.</summary>
    public void ShowLoading()
    {
        Routines.StopAll(nameof(LoadingPanel));
        Routines.Start(Loading(), nameof(LoadingPanel));
    }

    IEnumerator Loading()
    {
        FillAmount = 1f;
        FillMethod = (FillMethod)Utility.Random.GetRandom(5);
        FillOrigin = Utility.Random.GetRandomFillOrigin(FillMethod);
        IsCovering = true;
        Refresh();
        yield return new WaitSeconds(AnimTime);
        var wipe = Tween.Value(1f, 0f, 1f, Ease.Linear, amount => { FillAmount = amount; Refresh(); }, Widget);
        yield return new WaitUntil(() => !wipe.IsRunning);
        IsCovering = false;
        Refresh();
    }

    /// <summary>Draws the wipe's state: the cover's fill, the texts fading with it, shown while covering.</summary>
    public void Refresh()
    {
        Widget.Visible = IsCovering;
        if (m_Texts != null) m_Texts.Opacity = FillAmount;
        if (LoadingImage == null) return;
        LoadingImage.FillMethod = FillMethod;
        LoadingImage.FillOrigin = FillOrigin;
        LoadingImage.FillAmount = FillAmount;
    }
}
