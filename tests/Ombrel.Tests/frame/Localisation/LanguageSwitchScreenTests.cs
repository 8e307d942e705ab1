using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Localisation;

// The game has a Panel of its own (the screens\' base class); these are Myra\'s layout panels.
using Panel = Myra.Graphics2D.UI.Panel;

/// <summary>
/// In the game window: a screen with a text from code (a class name of the localisation manager, on a
/// localised label) and an entry of the flavour-text table follows a language change both ways.
/// </summary>
[Collection("Screen")]
public sealed class LanguageSwitchScreenTests : IDisposable
{
    readonly GameHostFixture m_Game;
    readonly LocalizationTestScope m_Scope;

    public LanguageSwitchScreenTests(GameHostFixture game)
    {
        m_Game = game;
        // The scope's data folder first: the scene is then built on it, as a start of the game would.
        m_Scope = new LocalizationTestScope(shippedAssets: true);
        m_Game.ResetScene();
    }

    public void Dispose()
    {
        m_Scope.Dispose();
        m_Game.StartTest();
    }

    [WindowFact]
    public void ScreenTextsFollowTheLanguageAndBack()
    {
        var overlays = m_Game.Find("Overlays")!;
        var screen = new Panel { Id = "LanguageDemo", Background = new SolidBrush(Color.White) };
        var column = new VerticalStackPanel { Spacing = 24, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        var codeText = new Label { Id = "CodeText", TextColor = Color.Black };
        var contentText = new Label { Id = "ContentText", TextColor = Color.Black };
        column.Widgets.Add(codeText);
        column.Widgets.Add(contentText);
        screen.Widgets.Add(column);
        Scene.AddChild(overlays, screen);
        var localized = Scene.AddBehaviour(codeText, new LocalizedLabel("跑车"));
        // A screen fills its content texts in its own refresh, on open and after each change.
        void Refresh() => contentText.Text = Database.Instance.GetDatabase<TextDatabase>()!.Movies[0];
        Refresh();
        m_Game.Step(2);

        Assert.Equal(("跑车", "雾港来信"), (codeText.Text, contentText.Text));
        m_Game.Screenshot("language-chinese");
        var chineseTable = Database.Instance.GetDatabase<TextDatabase>();

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        Refresh();
        m_Game.Step();

        Assert.Equal(("Sports car", "Letters from the Misty Harbour"), (codeText.Text, contentText.Text));
        Assert.NotSame(chineseTable, Database.Instance.GetDatabase<TextDatabase>());
        m_Game.Screenshot("language-english");

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        LocalizationManager.Instance.DoLocalization();
        Refresh();
        m_Game.Step();

        Assert.Equal(("跑车", "雾港来信"), (codeText.Text, contentText.Text));
        Assert.Contains(localized.Localization!, LocalizationManager.Instance.Localizations);

        // A destroyed label stays registered but is no longer filled.
        Scene.Destroy(codeText);
        m_Game.Step();
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        Assert.Equal("跑车", codeText.Text);
        Assert.Empty(m_Scope.Errors);
    }
}
