using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The tomb-card skins of this device: the one chosen and the ones unlocked. It outlives every life (a
/// new life leaves it alone) and is saved as its own record at each change.
/// </summary>
public sealed class DeathPanelData : Singleton<DeathPanelData>
{
    public const string RecordName = "DeathPanelData";

    public int CurrentInstanceId;

    public List<int>? AlreadyHave;

    DeathPanelData()
    {
    }

    /// <summary>Skin 0 is everyone's; the others once unlocked.</summary>
    public bool Contains(int instanceId) => instanceId == 0 || AlreadyHave?.Contains(instanceId) == true;

    public void Receive(int instanceId)
    {
        AlreadyHave ??= new List<int>();
        if (!AlreadyHave.Contains(instanceId)) AlreadyHave.Add(instanceId);
    }

    public void Save() => LocalSave.Save(RecordName, this);

    /// <summary>Installs a loaded record; none keeps the current instance.</summary>
    public static void Load(DeathPanelData? instance)
    {
        if (instance != null) SetInstance(instance);
    }

    /// <summary>Installs the saved record, when there is one that can be read.</summary>
    public static void LoadSaved()
    {
        var saved = LocalSave.Load<DeathPanelData>(RecordName);
        if (saved != null) Load(saved);
        else if (File.Exists(LocalSave.Dirpath + RecordName + ".json")) Logger.Error("DeathPanelData unreadable: the free skin is used");
    }
}
