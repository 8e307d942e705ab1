using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The saved records of the life as one unit, and the one place that writes them: at the start of every
/// year turn, at a death, and whenever the main screen saves (pause, quit, the server's asks). The person
/// store and the player state are written as a pair (<see cref="LocalSave.SavePair"/>), so that a reader
/// always finds both of the same turn. What a save wrote is kept as a <see cref="Snapshot"/>, which a turn
/// that fails half-way goes back to, so that a turn is played whole or not at all.
/// </summary>
public static class LifeRecords
{
    public const string PersonCollectionRecord = "PersonCollection";
    public const string UserInfoRecord = "UserInfo";
    public const string BackupSuffix = "_Backup";

    /// <summary>The life's two records as one save wrote them (their JSON texts).</summary>
    public sealed record Snapshot(string People, string User);

    /// <summary>
    /// Writes "PlayerGuid", then "PersonCollection" and "UserInfo" as a pair. The records as written, also
    /// when the disk refused them (the turn's undo needs them all the more); null with saving off or before
    /// a life exists, when nothing of the life is written.
    /// </summary>
    public static Snapshot? Save() => Save(toDisk: true);

    /// <summary>
    /// As <see cref="Save()"/>; with <paramref name="toDisk"/> false the pair is not waited for on the disk:
    /// the year turn's save, which comes every press. A game that ends at any moment still finds a whole
    /// pair; only a crash of the machine may lose the newest turns, back to the last save that waited (the
    /// main screen's pause and quit, a death).
    /// </summary>
    public static Snapshot? Save(bool toDisk)
    {
        PlayerGuid.Save();
        if (!PersonCollection.HasInstance || !UserInfo.HasInstance) return null;   // no life yet: nothing to write over the saved one
        return WritePair(PersonCollectionRecord, UserInfoRecord, toDisk);
    }

    /// <summary>Writes the life-start copies ("PersonCollection_Backup", "UserInfo_Backup") that a rebirth reads back, as a pair.</summary>
    public static void Backup() => WritePair(PersonCollectionRecord + BackupSuffix, UserInfoRecord + BackupSuffix, toDisk: true);

    static Snapshot? WritePair(string peopleRecord, string userRecord, bool toDisk)
    {
        if (!LocalSave.SavingIsOn) return null;
        Snapshot snapshot;
        try
        {
            snapshot = new Snapshot(Serialize.SerializeObject(PersonCollection.Instance), Serialize.SerializeObject(UserInfo.Instance));
        }
        catch (Exception e)
        {
            Logger.Error("Save records " + peopleRecord + " and " + userRecord + " not written: " + e.Message);
            return null;
        }
        LocalSave.SavePair((peopleRecord, snapshot.People), (userRecord, snapshot.User), toDisk);
        return snapshot;
    }

    /// <summary>
    /// Replaces the live people and player state by a snapshot, read into new objects that are then
    /// installed; false, logged, when it cannot be read.
    /// </summary>
    public static bool Restore(Snapshot snapshot)
    {
        if (!Serialize.TryRead(snapshot.People, typeof(PersonCollection), out var people, out var error) ||
            !Serialize.TryRead(snapshot.User, typeof(UserInfo), out var user, out error))
        {
            Logger.Error("读取存档失败：" + error);
            return false;
        }
        PersonCollection.Load(people as PersonCollection);
        UserInfo.Load(user as UserInfo);
        return true;
    }

    /// <summary>Replaces the live people and player state by the saved records; false when either could not be read.</summary>
    public static bool ReadBack()
    {
        var people = LocalSave.LoadFresh<PersonCollection>(PersonCollectionRecord);
        var user = LocalSave.LoadFresh<UserInfo>(UserInfoRecord);
        if (people == null || user == null)
        {
            Logger.Error("读取存档失败：" + (people == null ? PersonCollectionRecord : UserInfoRecord));
            return false;
        }
        PersonCollection.Load(people);
        UserInfo.Load(user);
        return true;
    }
}
