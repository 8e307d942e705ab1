/*
 * Checks that a life written to the encrypted save files comes back as the same life, and that
 * nothing of the live state leaks into what is read. PlayedLife builds a varied life, LifeRecords
 * saves and reads it, and Saved and WriteSaved open and replace single files with the same key.
 * Both helpers need LocalSave.Key to be set, and Saved needs a save on disk first. The last test
 * covers the player's profile, which is kept apart from the life.
 */
using Newtonsoft.Json.Linq;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Records;

public sealed class LifeRecordsTests
{
    /// <summary>A life of a few years with a crowd of relatives, so that the records hold every kind of member.</summary>
    static LifeTestScope PlayedLife()
    {
        // The scope is handed over open: the caller owns it and has to dispose it.
        var scope = new LifeTestScope(age: 40);
        scope.Me.DeathProbability = -100000;
        scope.Wife();
        for (var i = 0; i < 40; i++)
            LifeTestScope.Relative(i % 2 == 0 ? Appellation.Friend : Appellation.Brother, (Gender)(i % 2), 20 + i);
        for (var year = 0; year < 3; year++)
        {
            scope.Game.NextYear();
            scope.Game.Step(30);
        }
        return scope;
    }

    /// <summary>
    /// Whitespace around the cipher text is trimmed, since it is not part of what was encrypted.
    /// </summary>
    static string Saved(string name) =>
        Rijndael.RijndaelDecrypt(File.ReadAllText(LocalSave.Dirpath + name + ".json").Trim(), LocalSave.Key!);

    static void WriteSaved(string name, string json) =>
        File.WriteAllText(LocalSave.Dirpath + name + ".json", Rijndael.RijndaelEncrypt(json, LocalSave.Key!));

    [Fact]
    public void ASaveReadBackAndSavedAgainWritesTheSameJson()
    {
        using var scope = PlayedLife();
        var first = LifeRecords.Save()!;
        Assert.Equal(first.People, Saved(LifeRecords.PersonCollectionRecord));
        Assert.True(LifeRecords.ReadBack());
        // Reading back builds new objects, while scope.Me still points at the old player. Without
        // this check, the second save could match merely because nothing had been loaded.
        Assert.NotSame(scope.Me, UserInfo.Instance.Me);
        // Kept in memory only, so Restore below is fed from the returned records and not from the
        // files.
        var second = LifeRecords.Save(toDisk: false)!;
        Assert.Equal(first, second);
        Assert.True(LifeRecords.Restore(second));
        Assert.Equal(first, LifeRecords.Save()!);
    }

    [Fact]
    public void RecordsLackingMembersReadBackWithTheDefaultsNotTheLiveValues()
    {
        using var scope = PlayedLife();
        // Both values are made non-zero before the save, so a live value left in place would show
        // up below as 2 or 77 instead of 0.
        UserInfo.Instance.NoEventsForSeveralConsecutiveYears = 2;
        scope.Me.Looks = 77;
        LifeRecords.Save();
        var user = JObject.Parse(Saved(LifeRecords.UserInfoRecord));
        Assert.True(user.Remove(nameof(UserInfo.NoEventsForSeveralConsecutiveYears)));
        WriteSaved(LifeRecords.UserInfoRecord, user.ToString(Newtonsoft.Json.Formatting.None));
        var people = JObject.Parse(Saved(LifeRecords.PersonCollectionRecord));
        var me = (JObject)people["Persons"]![PersonCollection.Key(scope.Me.InstanceID)]!;
        Assert.True(me.Remove(nameof(Person.Looks)));
        WriteSaved(LifeRecords.PersonCollectionRecord, people.ToString(Newtonsoft.Json.Formatting.None));

        Assert.True(LifeRecords.ReadBack());
        Assert.Equal(0, UserInfo.Instance.NoEventsForSeveralConsecutiveYears);
        Assert.Equal(0, UserInfo.Instance.Me!.Looks);
        // The age was left in the record, which shows that the rest of the person was still read.
        Assert.Equal(scope.Me.Age, UserInfo.Instance.Me.Age);
    }

    [Fact]
    public void TheProfileIsWrittenOnlyWhenItChanged()
    {
        using var scope = PlayedLife();
        var path = LocalSave.Dirpath + PlayerGuid.RecordName + ".json";
        Assert.True(PlayerGuid.Save());
        // With the file dated far back, a rewrite shows in its time stamp without waiting for the
        // clock to move on.
        var past = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, past);
        Assert.True(PlayerGuid.Save());
        scope.Game.NextYear();
        Assert.Equal(past, File.GetLastWriteTimeUtc(path));

        PlayerGuid.Instance.IsMute = !PlayerGuid.Instance.IsMute;
        Assert.True(PlayerGuid.Save());
        Assert.NotEqual(past, File.GetLastWriteTimeUtc(path));
        // The profile is unchanged but its file is gone, so comparing with the last written text
        // alone is not enough to skip the write.
        File.Delete(path);
        Assert.True(PlayerGuid.Save());
        Assert.True(File.Exists(path));
    }
}
