/*
 * Checks LocalSave against real files: the enciphered format, loading good, missing and bad files,
 * replacing a record, choosing the key and deleting saves. A save turns a record into JSON,
 * enciphers it with AES in ECB mode and writes it as Base64; a load goes the other way and yields
 * null when a step fails. Tests that touch files first open a SaveTestScope, which supplies the
 * folder, the test key and the captured log. LiveRecord is a singleton that loading fills in
 * place, so those tests also check that a failed load leaves it as it was.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Ombrel.Tests.Frame.Save;

public class LocalSaveTests
{
    static SmallRecord Small() => new() { Name = "张三", Age = 18, Items = { 1, 2 } };

    [Fact]
    public void ARecordFileIsBase64OfAesEcbOverTheJson()
    {
        using var scope = new SaveTestScope();
        var record = Small();
        Assert.True(LocalSave.Save("Small", record));
        var text = File.ReadAllText(scope.RecordPath("Small"));
        // The Base64 must stay on one line, which is also what the -A option in the openssl test
        // expects.
        Assert.DoesNotContain('\n', text);

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(SaveTestScope.TestKey);
        // Deciphers with the platform's own AES rather than the game's helper, so a matching
        // mistake in enciphering and deciphering cannot hide. ECB takes no initialisation vector,
        // so the file holds nothing but cipher blocks.
        var json = Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        Assert.Equal(Serialize.SerializeObject(record), json);
    }

    [OpensslFact]
    public void ARecordFileDecryptsWithOpenssl()
    {
        var openssl = ProgramPath.Find("openssl")!;
        using var scope = new SaveTestScope();
        var record = Small();
        LocalSave.Save("Small", record);

        // The -K option wants hexadecimal digits, so the key's characters become bytes and then
        // two digits apiece: 32 characters give 64 digits.
        var hexKey = Convert.ToHexString(Encoding.ASCII.GetBytes(SaveTestScope.TestKey));
        var start = new ProcessStartInfo(openssl, "enc -d -aes-256-ecb -K " + hexKey + " -A -base64 -in \"" + scope.RecordPath("Small") + "\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Reads the output to its end before waiting. In the other order, a child that fills the
        // pipe would block while this test waits for it to exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        Assert.Equal(Serialize.SerializeObject(record), output);
    }

    [Fact]
    public void SavedAndLoadedAgainGivesEqualMembers()
    {
        using var scope = new SaveTestScope();
        LocalSave.Save("Small", Small());
        var loaded = LocalSave.Load<SmallRecord>("Small")!;
        Assert.Equal("张三", loaded.Name);
        Assert.Equal(18, loaded.Age);
        Assert.Equal(new[] { 1, 2 }, loaded.Items);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void AMissingFileReadsAsNoneWithoutAnError()
    {
        using var scope = new SaveTestScope();
        Assert.Null(LocalSave.Load("Nothing", typeof(SmallRecord)));
        // A missing file is the normal state of a first run, so it must stay apart from a damaged
        // one, which does log an error.
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// Each entry turns the good JSON into the text of a bad file, or ignores it and builds its
    /// own. That JSON is 23 bytes, padded to 32 and written as 44 Base64 characters. Cutting at 22
    /// breaks a group of four; cutting at 24 gives 18 valid bytes, which are not whole 16-byte
    /// blocks.
    /// </summary>
    public static TheoryData<string, Func<string, string>> BadFiles => new()
    {
        { "a wrong key", json => Rijndael.RijndaelEncrypt(json, "ZYXWVUTSRQPONMLKJIHGFEDCBA987654") },
        { "a file truncated inside a Base64 group", json => Rijndael.RijndaelEncrypt(json, SaveTestScope.TestKey)[..22] },
        { "a file truncated inside a cipher block", json => Rijndael.RijndaelEncrypt(json, SaveTestScope.TestKey)[..24] },
        { "bad Base64", _ => "this is *not* Base64!!" },
        { "an empty file", _ => "" },
        { "bad padding", _ => Convert.ToBase64String(EncryptWithoutPadding(new byte[32])) },
        { "a JSON null for an integer", _ => Rijndael.RijndaelEncrypt("{\"Age\":null,\"Name\":\"new\"}", SaveTestScope.TestKey) },
        { "a string for a number", _ => Rijndael.RijndaelEncrypt("{\"Name\":\"new\",\"Age\":\"30\"}", SaveTestScope.TestKey) },
        { "truncated JSON", _ => Rijndael.RijndaelEncrypt("{\"Name\":\"new\",\"Age\":3", SaveTestScope.TestKey) },
        { "bytes that are not UTF-8", _ => Convert.ToBase64String(EncryptPadded(new byte[] { 0x7B, 0xFF, 0xFE, 0x7D })) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFilesReadAsNoneWithOneLogLineAndInstallNothing(string because, Func<string, string> content)
    {
        using var scope = new SaveTestScope();
        var live = LiveRecord.Instance;
        live.Age = 1;
        live.Name = "kept";
        Directory.CreateDirectory(LocalSave.Dirpath);
        File.WriteAllText(scope.RecordPath("LiveRecord"), content("{\"Age\":30,\"Name\":\"new\"}"));

        Assert.Null(LocalSave.Load("LiveRecord", typeof(LiveRecord)));
        var error = Assert.Single(scope.Errors);
        Assert.StartsWith("遇到问题", error);
        // Log text may be passed around, so an error must not carry the save key.
        Assert.DoesNotContain(SaveTestScope.TestKey, error);
        // Some cases put a readable "Name":"new" before the faulty Age. Filling the singleton
        // while reading would leave "new" here, so the record has to be proved readable before it
        // is installed.
        Assert.Equal((1, "kept"), (live.Age, live.Name));
        Assert.Same(live, LiveRecord.Instance);
        _ = because;
    }

    [Fact]
    public void AGoodFileFillsTheLiveSingletonInPlace()
    {
        using var scope = new SaveTestScope();
        var live = LiveRecord.Instance;
        live.Name = "kept";
        Directory.CreateDirectory(LocalSave.Dirpath);
        File.WriteAllText(scope.RecordPath("LiveRecord"), Rijndael.RijndaelEncrypt("{\"Age\":30}", SaveTestScope.TestKey));
        Assert.Same(live, LocalSave.Load("LiveRecord", typeof(LiveRecord)));
        // Age comes from the file; Name is not in it and keeps its value from before the load.
        Assert.Equal((30, "kept"), (live.Age, live.Name));
    }

    [Fact]
    public void TwoSavesInARowLeaveOneFileHoldingTheSecondAndNoTemporaryFiles()
    {
        using var scope = new SaveTestScope();
        LocalSave.Save("Small", new SmallRecord { Age = 1 });
        LocalSave.Save("Small", new SmallRecord { Age = 2 });
        // Compares the whole folder listing, so a temporary file left by either save would show up
        // as an extra name.
        Assert.Equal(new[] { "Small.json" }, Directory.GetFiles(LocalSave.Dirpath).Select(Path.GetFileName));
        Assert.Equal(2, LocalSave.Load<SmallRecord>("Small")!.Age);
    }

    /// <summary>
    /// Serialising reads the Broken getter, which throws, so a save fails without needing a full or
    /// locked disk.
    /// </summary>
    sealed class Exploding
    {
        public int Fine = 1;
        public int Broken => throw new InvalidOperationException("cannot read");
    }

    [Fact]
    public void AFailedSaveReturnsFalseAndKeepsTheOldFileWhole()
    {
        using var scope = new SaveTestScope();
        LocalSave.Save("Small", new SmallRecord { Age = 7 });
        var before = File.ReadAllText(scope.RecordPath("Small"));
        // Uses the name of the good record on purpose: the failing save aims at an existing file,
        // which must survive unchanged.
        Assert.False(LocalSave.Save("Small", new Exploding()));
        Assert.Equal(before, File.ReadAllText(scope.RecordPath("Small")));
        Assert.Single(Directory.GetFiles(LocalSave.Dirpath));
        Assert.NotEmpty(scope.Errors);
    }

    [Theory]
    [InlineData(null, "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru")]
    [InlineData("", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru")]
    [InlineData("0123456789abcdefghijKLMNOPQRSTUV", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru", "0123456789abcdefghijKLMNOPQRSTUV")]
    [InlineData("too short", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru")]
    [InlineData("0123456789abcdefghijKLMNOPQRSTU\u00e9", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru", "QdpDwWJaq41hm53m0RNLRmV3hcPew4Ru")]
    [InlineData(null, "", null)]
    [InlineData(null, "0123456789abcdefghijKLMNOPQRSTUVW", null)]
    public void TheKeyComesFromTheEnvironmentWhenValidElseFromTheConfiguration(string? environment, string configured, string? expected)
    {
        using var scope = new SaveTestScope();
        Assert.Equal(expected, LocalSave.ResolveKey(environment, configured));
        // With no configured key the search is for a NUL character, because every text contains an
        // empty one and the check would fail on the first log line.
        Assert.All(scope.Lines, l => Assert.DoesNotContain(configured.Length > 0 ? configured : "\u0000", l.Text));
    }

    [Fact]
    public void TheShippedConfigurationCarriesAValidKey()
    {
        Statics.ResetAll();
        Assert.True(LocalSave.IsValidKey(BuildConfiguration.Instance.SaveKey));
    }

    [Fact]
    public void DeleteSaveRemovesThePlayerStateAndThePersonStoreOnly()
    {
        using var scope = new SaveTestScope();
        foreach (var name in new[] { "UserInfo", "PersonCollection", "PlayerGuid" }) LocalSave.Save(name, Small());
        LocalSave.DeleteSave();
        // The second call finds both files already gone and must pass without throwing.
        LocalSave.DeleteSave();
        Assert.Equal(new[] { "PlayerGuid.json" }, Directory.GetFiles(LocalSave.Dirpath).Select(Path.GetFileName));
    }

    /// <summary>
    /// Unpadded input must be a whole number of 16-byte blocks. Deciphering 32 zero bytes then
    /// fails, since a last byte of 0 is no valid PKCS7 padding length.
    /// </summary>
    static byte[] EncryptWithoutPadding(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(SaveTestScope.TestKey);
        return aes.EncryptEcb(plain, PaddingMode.None);
    }

    /// <summary>
    /// Correct padding lets these bytes decipher, so the failure comes later: 0xFF and 0xFE cannot
    /// occur in UTF-8.
    /// </summary>
    static byte[] EncryptPadded(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(SaveTestScope.TestKey);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }
}
