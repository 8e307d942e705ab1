/*
 * Runs the language switch on the shipped dictionaries and tables and compares the results with
 * fixed texts. ChangeLanguage switches the data, DoLocalization then refills the registered
 * components, and content texts must be fetched from Database again by whoever shows them. Missing
 * translations are logged as errors, so an empty error list at the end is part of each check.
 */
namespace Ombrel.Tests.Frame.Localisation;

/// <summary>
/// The language switch on the shipped content, without a window: a widget bound to a text from code and
/// a screen text taken from the flavour-text table follow the language both ways.
/// </summary>
public sealed class LocalizationSwitchTests : IDisposable
{
    /// <summary>
    /// With shippedAssets the scope works on the real assets folder, so calling its Write or Delete
    /// here would change the shipped files.
    /// </summary>
    readonly LocalizationTestScope m_Scope = new(shippedAssets: true);

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void SwitchingToEnglishAndBackChangesCodeTextsAndContent()
    {
        var label = new FakeText();
        var film = new FakeText();
        var loc = new Localization(label, "跑车");
        loc.Start();
        // Screens fill content texts themselves, on open and after each change.
        void Refresh() => ((ILocalizedText)film).Text = Database.Instance.GetDatabase<TextDatabase>()!.Movies[0];
        Refresh();
        var chineseTable = Database.Instance.GetDatabase<TextDatabase>();
        Assert.Equal(("跑车", "雾港来信"), (label.Text, film.Text));

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        Refresh();

        Assert.Equal(("Sports car", "Letters from the Misty Harbour"), (label.Text, film.Text));
        // The switch gives a new table object, so a reference kept from before goes on showing
        // Chinese. That is why Refresh asks Database each time.
        Assert.NotSame(chineseTable, Database.Instance.GetDatabase<TextDatabase>());
        Assert.Equal("English", PlayerGuid.Instance.Language.ToString());

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        LocalizationManager.Instance.DoLocalization();
        Refresh();

        Assert.Equal(("跑车", "雾港来信"), (label.Text, film.Text));
        Assert.Empty(m_Scope.Errors);
    }

    [Fact]
    public void ShippedDictionariesTranslateEveryClassNameAndKinshipWord()
    {
        foreach (var language in new[] { SystemLanguage.ChineseSimplified, SystemLanguage.English })
        {
            LocalizationManager.Instance.ChangeLanguage(language);
            // The returned names are not looked at: a class name without a translation logs an
            // error, and the last assertion finds it. A missing kinship word comes back as the
            // member name instead, so that loop compares the two.
            foreach (var model in Enum.GetValues<CarModel>()) LocalizationManager.Instance.GetLocCarModel(model);
            foreach (var type in Enum.GetValues<YachtType>()) LocalizationManager.Instance.GetLocYachtType(type);
            foreach (var type in Enum.GetValues<AircraftType>()) LocalizationManager.Instance.GetLocAircraftType(type);
            foreach (var appellation in Enum.GetValues<Appellation>())
                Assert.NotEqual(appellation.ToString(), L.GetLocAppellation(appellation));
        }
        // Relies on English being the last language of the loop.
        Assert.Equal("Submarine", LocalizationManager.Instance.GetLocYachtType(YachtType.Submarine));
        Assert.Equal("late wife", L.GetLocAppellation(Appellation.DeadWife));
        Assert.Empty(m_Scope.Errors);
    }
}
