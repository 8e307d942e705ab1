using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The saved records of the life as one unit: written at the start of every year turn and at a death,
/// and read back into the live state when a turn fails half-way, so that a turn is played whole or not at all.
/// </summary>
public static class LifeRecords
{
    public const string PersonCollectionRecord = "PersonCollection";
    public const string UserInfoRecord = "UserInfo";

    /// <summary>Writes "PlayerGuid", "PersonCollection" and "UserInfo", in that order.</summary>
    public static void Save()
    {
        PlayerGuid.Save();
        LocalSave.Save(PersonCollectionRecord, PersonCollection.Instance);
        LocalSave.Save(UserInfoRecord, UserInfo.Instance);
    }

    /// <summary>Writes the life-start copies ("PersonCollection_Backup", "UserInfo_Backup") that a rebirth reads back.</summary>
    public static void Backup()
    {
        LocalSave.Save(PersonCollectionRecord + GameCanvas.BackupSuffix, PersonCollection.Instance);
        LocalSave.Save(UserInfoRecord + GameCanvas.BackupSuffix, UserInfo.Instance);
    }

    /// <summary>Replaces the live people and player state by the saved records; false when either could not be read.</summary>
    public static bool ReadBack()
    {
        var people = LocalSave.Load<PersonCollection>(PersonCollectionRecord);
        var user = LocalSave.Load<UserInfo>(UserInfoRecord);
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
