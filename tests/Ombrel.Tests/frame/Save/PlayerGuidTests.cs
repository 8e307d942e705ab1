/*
 * Checks how the player profile is made, kept and read again across runs. PlayerGuid.Instance
 * reads the record file on first use and makes a new profile when there is none or it is
 * unreadable; only PlayerGuid.Save puts it on disk. A test must therefore write its record before
 * touching Instance. A new SaveTestScope or a call to Restart plays the part of a new run, and
 * WriteRecord plants a hand-written record.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Frame.Save;

public class PlayerGuidTests
{
    [Fact]
    public void PlayerIdSurvivesARestartWithTheSameDataFolderAndNotWithANewOne()
    {
        // Made outside the scopes so that two of them can share it; the file must outlive the
        // first scope.
        var folder = SaveTestScope.NewFolder();
        Guid first;
        using (new SaveTestScope(folder))
        {
            first = PlayerGuid.Instance.PlayerId;
            Assert.NotEqual(Guid.Empty, first);
            // Without this save the id would exist in memory only and the next scope would make
            // another.
            Assert.True(PlayerGuid.Save());
        }
        using (new SaveTestScope(folder))
        {
            Assert.Equal(first, PlayerGuid.Instance.PlayerId);
        }
        // A scope given no folder gets one of its own, with no record in it, so a new id appears.
        using (new SaveTestScope())
        {
            Assert.NotEqual(first, PlayerGuid.Instance.PlayerId);
        }
    }

    [Fact]
    public void WithoutASaveEachRunMakesANewPlayerId()
    {
        using var scope = new SaveTestScope();
        var first = PlayerGuid.Instance.PlayerId;
        // Drops the profile in memory but leaves the folder, as ending and starting the game
        // would.
        scope.Restart();
        Assert.NotEqual(first, PlayerGuid.Instance.PlayerId);
        // Making a profile writes nothing by itself.
        Assert.False(File.Exists(scope.RecordPath(PlayerGuid.RecordName)));
    }

    [Fact]
    public void TwoReadsInARunGiveTheSameProfileAndReadTheFileOnce()
    {
        using var scope = new SaveTestScope();
        PlayerGuid.Instance.RebornCount = 3;
        PlayerGuid.Save();
        scope.Restart();
        // This use loads the file and has to come before the delete; the other way round a new
        // profile with a count of 0 would appear.
        var loaded = PlayerGuid.Instance;
        // A later change of the file is not seen: the profile was read once.
        File.Delete(scope.RecordPath(PlayerGuid.RecordName));
        Assert.Same(loaded, PlayerGuid.Instance);
        Assert.Equal(3, PlayerGuid.Instance.RebornCount);
    }

    /// <summary>
    /// How the record's "Language" reads: the save format gives the member of that name (Unknown for none),
    /// and the profile plays a language this build ships content in (the shipped assets have simplified
    /// Chinese and English), which the next save writes.
    /// </summary>
    [Theory]
    [InlineData("\"Unknown\"", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("\"Klingon\"", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("\"english\"", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("\"\"", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("9999", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("-1", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("99999999999", SystemLanguage.Unknown, SystemLanguage.English, "English")]
    [InlineData("40", SystemLanguage.ChineseSimplified, SystemLanguage.ChineseSimplified, "ChineseSimplified")]
    [InlineData("0", SystemLanguage.Afrikaans, SystemLanguage.English, "English")]
    [InlineData("\"Afrikaans\"", SystemLanguage.Afrikaans, SystemLanguage.English, "English")]
    [InlineData("\"French\"", SystemLanguage.French, SystemLanguage.English, "English")]
    [InlineData("\"ChineseTraditional\"", SystemLanguage.ChineseTraditional, SystemLanguage.ChineseSimplified, "ChineseSimplified")]
    [InlineData("\"Cantonese\"", SystemLanguage.Cantonese, SystemLanguage.ChineseSimplified, "ChineseSimplified")]
    [InlineData("\"Hungarian\"", SystemLanguage.Hugarian, SystemLanguage.English, "English")]
    [InlineData("\"English\"", SystemLanguage.English, SystemLanguage.English, "English")]
    public void LanguageOfTheRecord(string languageJson, SystemLanguage read, SystemLanguage played, string savedAs)
    {
        using var scope = new SaveTestScope();
        // Tests the format alone, before the profile picks a language. Names must match exactly,
        // so "english" is Unknown, while numbers work as member values: 40 is ChineseSimplified
        // and 0 is Afrikaans. The text "Hungarian" belongs to the member spelled Hugarian.
        Assert.Equal(read, Newtonsoft.Json.JsonConvert.DeserializeObject<SystemLanguage>(languageJson, JsonTypeBindings.Settings));
        WriteRecord("{\"PlayerId\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"Language\":" + languageJson + "}");
        // The profile narrows the language just read to one with content. ChineseTraditional and
        // Cantonese become ChineseSimplified, while French, Afrikaans and Unknown become English.
        Assert.Equal(played, PlayerGuid.Instance.Language);
        var json = JObject.Parse(Serialize.SerializeObject(PlayerGuid.Instance));
        // The replacement is what gets written, so a record that said "French" says "English"
        // after its next save.
        Assert.Equal(savedAs, (string?)json["Language"]);
    }

    [Fact]
    public void ARecordFromBeforeIdCodeExistedKeepsTheDefaults()
    {
        using var scope = new SaveTestScope();
        WriteRecord("{\"PlayerId\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"IsMute\":true,\"Language\":\"English\",\"RebornCount\":7}");
        var profile = PlayerGuid.Instance;
        Assert.Equal(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), profile.PlayerId);
        Assert.True(profile.IsMute);
        Assert.Equal(SystemLanguage.English, profile.Language);
        Assert.Equal(7, profile.RebornCount);
        // Members missing from the text keep the new profile's own values instead of making the
        // record unreadable.
        Assert.Null(profile.IdCode);
        Assert.False(profile.HasVerifyIdentity);
        Assert.Equal("", profile.DefaultName);
    }

    [Fact]
    public void AnUnreadableRecordGivesANewProfile()
    {
        using var scope = new SaveTestScope();
        // Only RebornCount is bad here, as an integer cannot be null, yet the readable PlayerId is
        // given up with it: a record is taken whole or not at all.
        WriteRecord("{\"PlayerId\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"RebornCount\":null}");
        Assert.NotEqual(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), PlayerGuid.Instance.PlayerId);
        Assert.Single(scope.Errors, e => e.StartsWith("遇到问题", StringComparison.Ordinal));
    }

    /// <summary>
    /// Plants a record as the game would find it. It enciphers with the key LocalSave is using, so
    /// an open scope must have set one, and it creates the folder because no save has run. The path
    /// is joined as plain text, so Dirpath has to end with a separator.
    /// </summary>
    static void WriteRecord(string json)
    {
        Directory.CreateDirectory(LocalSave.Dirpath);
        File.WriteAllText(LocalSave.Dirpath + PlayerGuid.RecordName + ".json", Rijndael.RijndaelEncrypt(json, LocalSave.Key!));
    }
}
