/*
 * Checks which language a new life is played in when the desktop locale or the saved profile names
 * one without shipped content. The two theories prepare one source apiece, locale variables or an
 * encrypted profile file, and then hand over to AssertALifeIn, which starts a headless game and
 * examines the player's name, the first record, the log and the saved profile. Environment
 * variables belong to the whole process, so their values are copied before the constructor changes
 * the key and are put back by Dispose. The last test stands apart and compares the offered
 * languages with the dictionary files on disk.
 */
using Newtonsoft.Json.Linq;
using Ombrel.Tests.Frame.Save;

namespace Ombrel.Tests.Frame.Localisation;

/// <summary>
/// A desktop or a saved profile may name a language this build has no content in; a life must start all the
/// same, with a name drawn from a shipped name table and texts of a shipped dictionary.
/// </summary>
public sealed class ShippedLanguageTests : IDisposable
{
    static readonly string[] s_LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };
    /// <summary>
    /// Field initialisers run before the constructor body, so this copy still holds the key
    /// variable as it was before the test key replaced it.
    /// </summary>
    readonly Dictionary<string, string?> m_Locale = s_LocaleVariables.Append(LocalSave.KeyEnvironmentVariable)
        .ToDictionary(v => v, Environment.GetEnvironmentVariable);

    // The headless game forgets the test's key when it starts: the profile written here is read with this one.
    public ShippedLanguageTests() => Environment.SetEnvironmentVariable(LocalSave.KeyEnvironmentVariable, SaveTestScope.TestKey);

    public void Dispose()
    {
        // An unset variable was stored as null, and setting null deletes it, so it ends up absent
        // again instead of empty.
        foreach (var (variable, value) in m_Locale) Environment.SetEnvironmentVariable(variable, value);
    }

    /// <summary>The life begins: its player is named from the name table of <paramref name="played"/> and its first heading is in that language.</summary>
    static void AssertALifeIn(SaveTestScope scope, SystemLanguage played, bool toldOnce)
    {
        using var game = HeadlessGame.Start(7);
        EndOmbrel.StartNewLife();
        Assert.Equal(played, PlayerGuid.Instance.Language);
        var me = UserInfo.Instance.Me!;
        Assert.Contains(me.LastName, Database.Instance.GetDatabase<NameDatabase>()!.LastName);
        Assert.False(string.IsNullOrEmpty(me.FirstName));
        // The heading proves which dictionary is in use; the theories pass only English or
        // simplified Chinese, so two texts are enough.
        Assert.Equal(played == SystemLanguage.English ? "Age: 0" : "年龄：0岁", LogLine.Parse(UserInfo.Instance.Records![0]).Text);
        // The count must match exactly: a fallback reported twice in one life gives 2 and fails as
        // surely as a missing one.
        Assert.Equal(toldOnce ? 1 : 0, scope.Lines.Count(l => l.Text.StartsWith("No content ships in the language", StringComparison.Ordinal)));
        LifeRecords.Save();
        // Saving and loading again shows that the file holds the language played, not the one
        // asked for: a profile that said French must now say English.
        Assert.Equal(SystemLanguageNames.GetName(played),
            (string?)JObject.Parse(Serialize.SerializeObject(LocalSave.Load<PlayerGuid>(PlayerGuid.RecordName)!))["Language"]);
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseSimplified, true)]
    [InlineData("zh_HK", SystemLanguage.ChineseSimplified, true)]
    [InlineData("zh-Hant", SystemLanguage.ChineseSimplified, true)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified, false)]
    [InlineData("zh", SystemLanguage.ChineseSimplified, false)]
    [InlineData("fr_FR.UTF-8", SystemLanguage.English, false)]
    [InlineData("ja_JP", SystemLanguage.English, false)]
    [InlineData("yue_HK", SystemLanguage.English, false)]
    [InlineData("C", SystemLanguage.English, false)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English, false)]
    public void ADesktopLocaleStartsALifeInAShippedLanguage(string locale, SystemLanguage played, bool toldOnce)
    {
        // The other variables can take precedence over LANG, so a value set on the machine running
        // the test would hide the locale under test.
        foreach (var variable in s_LocaleVariables) Environment.SetEnvironmentVariable(variable, null);
        Environment.SetEnvironmentVariable("LANG", locale);
        using var scope = new SaveTestScope();
        AssertALifeIn(scope, played, toldOnce);
    }

    /// <summary>
    /// The values are raw JSON: names carry their own quotes, numbers stand bare. French falls back
    /// to English with a message, while Unknown and a name outside the enum give English without
    /// one.
    /// </summary>
    [Theory]
    [InlineData("\"French\"", SystemLanguage.English, true)]
    [InlineData("0", SystemLanguage.English, true)]
    [InlineData("\"ChineseTraditional\"", SystemLanguage.ChineseSimplified, true)]
    [InlineData("41", SystemLanguage.ChineseSimplified, true)]
    [InlineData("\"Cantonese\"", SystemLanguage.ChineseSimplified, true)]
    [InlineData("\"Unknown\"", SystemLanguage.English, false)]
    [InlineData("\"NoSuchLanguage\"", SystemLanguage.English, false)]
    [InlineData("\"ChineseSimplified\"", SystemLanguage.ChineseSimplified, false)]
    [InlineData("\"English\"", SystemLanguage.English, false)]
    public void AProfileLanguageStartsALifeInAShippedLanguage(string languageJson, SystemLanguage played, bool toldOnce)
    {
        using var scope = new SaveTestScope();
        // WriteAllText does not create directories, and the profile has to be on disk before
        // AssertALifeIn starts the game.
        Directory.CreateDirectory(LocalSave.Dirpath);
        File.WriteAllText(LocalSave.Dirpath + PlayerGuid.RecordName + ".json",
            Rijndael.RijndaelEncrypt("{\"PlayerId\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"Language\":" + languageJson + "}", LocalSave.Key!));
        AssertALifeIn(scope, played, toldOnce);
    }

    [Fact]
    public void TheLanguageChoiceListsOnlyShippedLanguages()
    {
        using var scope = new LocalizationTestScope();
        scope.Write("Database/LanguageDatabase.json", """
            { "Languages": [
              { "SystemLanguage": "ChineseSimplified", "Name": "简体中文" },
              { "SystemLanguage": "ChineseTraditional", "Name": "繁體中文" },
              { "SystemLanguage": "English", "Name": "English" },
              { "SystemLanguage": "French", "Name": "Français" } ] }
            """);
        // Four languages are listed but only two get a dictionary, so the list must be filtered by
        // the files present; an empty JSON object is enough to count as shipped.
        foreach (var language in new[] { "ChineseSimplified", "English" })
            scope.Write("Database/Localization/" + language + "/TextDatabase.json", "{}");
        Assert.Equal(new[] { SystemLanguage.ChineseSimplified, SystemLanguage.English }, LanguagePanel.Offered().Select(l => l.SystemLanguage));
    }
}
