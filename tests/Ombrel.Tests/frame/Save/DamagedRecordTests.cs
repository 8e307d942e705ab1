/*
 * Writes unreadable text over a record file in a scratch save folder, loads it, and checks what
 * becomes of the bad text, the error log and the queued notices. The tests open a SaveTestScope,
 * or a localisation scope for the wording test, before touching the static LocalSave, PlayerGuid
 * or StorageNotice. Damage is found on reading, so a test must load before it looks for the kept
 * copy. StorageNotice.TakePending hands over the messages meant for the screen.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Save;

/// <summary>A record that cannot be read is kept aside, said once in the log and once on screen, and the game goes on.</summary>
public class DamagedRecordTests
{
    static string Cipher(string json) => Rijndael.RijndaelEncrypt(json, SaveTestScope.TestKey);

    /// <summary>Turns a good record file's text into a damaged one.</summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "one changed character", t => t[..(t.Length / 2)] + (t[t.Length / 2] == 'A' ? 'B' : 'A') + t[(t.Length / 2 + 1)..] },
        { "cut in half", t => t[..(t.Length / 2)] },
        { "empty", _ => "" },
        { "blanks only", _ => "  \n\t " },
        { "not Base64", _ => "!!not base64!!" },
        { "Base64 of no whole block", _ => Convert.ToBase64String(new byte[] { 1, 2, 3 }) },
        { "enciphered non-JSON", _ => Cipher("hello") },
        { "enciphered list", _ => Cipher("[1,2]") },
        { "enciphered null", _ => Cipher("null") },
        { "enciphered wrong member form", _ => Cipher("{\"Age\":\"old\"}") },
        { "enciphered fraction", _ => Cipher("{\"Age\":1.5}") },
        { "enciphered hostile metadata", _ => Cipher("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"$ref\":\"x\"}") },
    };

    /// <summary>
    /// The damages stop the reading at different stages. Three bytes decode well from Base64 but
    /// fill no 16-byte cipher block, while "[1,2]" deciphers cleanly and fails only because a list
    /// is not a record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecordIsKeptAsideLoggedAndToldOnce(string damage, Func<string, string> damageOf)
    {
        using var scope = new SaveTestScope();
        Assert.True(LocalSave.Save("Small", new SmallRecord { Age = 30 }));
        var path = scope.RecordPath("Small");
        var damaged = damageOf(File.ReadAllText(path));
        File.WriteAllText(path, damaged);

        Assert.Null(LocalSave.Load<SmallRecord>("Small"));
        Assert.False(File.Exists(path), damage);
        // The kept copy must equal the damaged text exactly, so the file is set aside unchanged
        // and its old name becomes free.
        Assert.Equal(damaged, File.ReadAllText(path + LocalSave.DamagedSuffix));
        var line = Assert.Single(scope.Errors);
        Assert.StartsWith("遇到问题 Small", line);
        Assert.Contains("Small.json" + LocalSave.DamagedSuffix, line);
        var notice = Assert.Single(StorageNotice.TakePending());
        Assert.Contains("Small.json" + LocalSave.DamagedSuffix, notice);

        // The game goes on: the next save starts a new file and leaves the kept one alone.
        Assert.True(LocalSave.Save("Small", new SmallRecord { Age = 1 }));
        Assert.Equal(1, LocalSave.Load<SmallRecord>("Small")!.Age);
        Assert.Equal(damaged, File.ReadAllText(path + LocalSave.DamagedSuffix));
    }

    [Fact]
    public void ASecondDamageOfTheSameRecordGetsItsOwnCopy()
    {
        using var scope = new SaveTestScope();
        var path = scope.RecordPath("Small");
        // Nothing has been saved yet, and File.WriteAllText does not create a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Five letters are not a multiple of four, so this fails as Base64 before a key is used;
        // the six of "second" fail likewise.
        File.WriteAllText(path, "first");
        Assert.Null(LocalSave.Load<SmallRecord>("Small"));
        File.WriteAllText(path, "second");
        Assert.Null(LocalSave.Load<SmallRecord>("Small"));
        Assert.Equal("first", File.ReadAllText(path + ".damaged"));
        // Later copies get a number before the suffix, starting at 2, so the first copy is not
        // overwritten.
        Assert.Equal("second", File.ReadAllText(path + ".2.damaged"));
        Assert.Equal(2, StorageNotice.TakePending().Count);
    }

    [Fact]
    public void OneChangedCharacterInTheProfileKeepsTheOldProfileAside()
    {
        using var scope = new SaveTestScope();
        PlayerGuid.Instance.RebornCount = 9;
        Assert.True(PlayerGuid.Save());
        var path = scope.RecordPath(PlayerGuid.RecordName);
        var text = File.ReadAllText(path);
        // Swaps the character at index 10 and keeps the length; the condition makes sure the new
        // character differs from the old one.
        var damaged = text[..10] + (text[10] == 'x' ? 'y' : 'x') + text[11..];
        File.WriteAllText(path, damaged);
        // Drops the profile in memory, so the next use of Instance has to read the damaged file.
        PlayerGuid.ResetInstance();

        // Zero instead of 9 shows a new profile. This read also moves the bad file away, which
        // must happen before the Save below writes to the same path.
        Assert.Equal(0, PlayerGuid.Instance.RebornCount);
        Assert.True(PlayerGuid.Save());
        Assert.Equal(damaged, File.ReadAllText(path + LocalSave.DamagedSuffix));
        Assert.Single(StorageNotice.TakePending());
    }

    [Fact]
    public void TheNoticeIsShownInThePlayersLanguage()
    {
        using var scope = new Frame.Localisation.LocalizationTestScope(shippedAssets: true);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        StorageNotice.ReportDamagedRecord("UserInfo.json", "UserInfo.json.damaged");
        StorageNotice.ReportDamagedRecord("UserInfo.json", "UserInfo.json.damaged");
        StorageNotice.ReportDataFolder("/x/Ombrel", DataFolderProblem.IsAFile);
        var notices = StorageNotice.TakePending();
        // Three reports give two notices, because the repeated report of the same record and copy
        // adds nothing.
        Assert.Equal(2, notices.Count);
        Assert.All(notices, n => Assert.DoesNotMatch("\\p{IsCJKUnifiedIdeographs}", n));
        Assert.Contains("UserInfo.json.damaged", notices[0]);
        Assert.Contains("/x/Ombrel", notices[1]);
        Assert.Empty(scope.Errors);
    }
}
