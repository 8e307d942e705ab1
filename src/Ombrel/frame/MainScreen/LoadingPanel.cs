using System.Collections;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// The loading cover shown when the scene starts: a picture that stays for <see cref="AnimTime"/> seconds
/// and then empties over one second with a wipe picked at random among the five fill methods. It lives on
/// its own widget above everything; not a <see cref="Panel"/>.
/// </summary>
public sealed class LoadingPanel : MonoSingleton<LoadingPanel>
{
    public const string CoverPicture = "UI/Loading/Cover";

    /// <summary>Seconds the full cover stays before it empties.</summary>
    public float AnimTime { get; set; } = 1f;

    /// <summary>The cover; null without a window (the routine then only keeps the timing).</summary>
    public FillImage? LoadingImage { get; set; }

    /// <summary>The fill amount, method and origin of the wipe, readable without a window.</summary>
    public float FillAmount { get; private set; }
    public FillMethod FillMethod { get; private set; }
    public int FillOrigin { get; private set; }

    /// <summary>The loading canvas is shown.</summary>
    public bool IsCovering { get; private set; }

    /// <summary>Builds the cover with its two texts under <paramref name="parent"/> (the overlay layer).</summary>
    public static LoadingPanel Create(Widget parent)
    {
        var root = new MyraPanel { Id = "LoadingPanel", Visible = false };
        var image = new FillImage { Id = "LoadingImage", Picture = CoverPicture, HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
        var back = new VerticalStackPanel { Id = "BackImage", Spacing = Theme.Gap, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center, Top = 120 };
        back.Widgets.Add(new Label { Id = "Content1", Text = L.GetString("人生，一年又一年"), Font = Theme.Title, TextColor = Theme.TextOnAccent, HorizontalAlignment = HorizontalAlignment.Center });
        back.Widgets.Add(new Label { Id = "Content2", Text = L.GetString("每一年都由你来选择"), Font = Theme.Body, TextColor = Theme.TextOnAccent, HorizontalAlignment = HorizontalAlignment.Center });
        root.Widgets.Add(image);
        root.Widgets.Add(back);
        Scene.AddChild(parent, root);
        var panel = Scene.AddBehaviour(root, new LoadingPanel());
        panel.LoadingImage = image;
        return panel;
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
        SetFill(1f);
        FillMethod = (FillMethod)Utility.Random.GetRandom(5);
        FillOrigin = Utility.Random.GetRandomFillOrigin(FillMethod);
        if (LoadingImage != null) { LoadingImage.FillMethod = FillMethod; LoadingImage.FillOrigin = FillOrigin; }
        IsCovering = true;
        Widget.Visible = true;
        yield return new WaitSeconds(AnimTime);
        var wipe = Tween.Value(1f, 0f, 1f, Ease.Linear, SetFill, Widget);
        yield return new WaitUntil(() => !wipe.IsRunning);
        IsCovering = false;
        Widget.Visible = false;
    }

    void SetFill(float amount)
    {
        FillAmount = amount;
        if (LoadingImage != null) LoadingImage.FillAmount = amount;
        if (Widget.Find("BackImage") is { } texts) texts.Opacity = amount;
    }
}
