namespace Ombrel;

/// <summary>
/// The device-wide player profile, outliving every life: saved as the record "PlayerGuid". Created on
/// first use from that record, or new (with a new <see cref="PlayerId"/>) when there is none that can be
/// read; a new profile reaches the file only with the next <see cref="Save"/>.
/// </summary>
public class PlayerGuid : ISingleton
{
    public const string RecordName = "PlayerGuid";

    static PlayerGuid? mInstance;
    static readonly object mLock = new();

    /// <summary>The player's identity towards the game server; made once per profile.</summary>
    public Guid PlayerId;

    /// <summary>The settings' mute switch.</summary>
    public bool IsMute;

    SystemLanguage m_Language;

    // The stored language as last resolved; a value no language has, so the first read resolves.
    SystemLanguage m_Resolved = (SystemLanguage)(-1);

    /// <summary>
    /// The language of all texts and content. An unknown language reads as English, and one the build has
    /// no content in as a shipped one (<see cref="ShippedLanguages.Resolve"/>); the stand-in is stored, so
    /// the next save writes it and the log says it once.
    /// </summary>
    public SystemLanguage Language
    {
        get
        {
            if (m_Language != m_Resolved) m_Resolved = m_Language = ShippedLanguages.Resolve(m_Language);
            return m_Language;
        }
        set => m_Language = value;
    }

    /// <summary>Lives begun on this device (new lives and continuations).</summary>
    public int RebornCount;

    /// <summary>The save name last entered when uploading a finished life.</summary>
    public string DefaultName = "";

    /// <summary>The version code of the build that last started; null before the first start.</summary>
    public string? LastVersionCode;

    public bool HasRequestStoreReview;

    public bool HasVerifyIdentity;

    /// <summary>The resident ID number accepted by the real-name dialog, as entered.</summary>
    public string? IdCode;

    PlayerGuid()
    {
        PlayerId = Guid.NewGuid();
        m_Language = LanguageHelper.GetDefaultLanguage();
    }

    public void OnSingletonInit()
    {
    }

    /// <summary>The profile, loaded or created on first use (the file is read once per run).</summary>
    public static PlayerGuid Instance
    {
        get
        {
            // Every table the content store hands out asks the language here: no lock once it is loaded.
            if (Volatile.Read(ref mInstance) is { } loaded) return loaded;
            lock (mLock)
            {
                mInstance ??= LocalSave.Load<PlayerGuid>(RecordName) ?? SingletonCreator.CreateSingleton<PlayerGuid>();
                return mInstance;
            }
        }
    }

    /// <summary>
    /// Writes the profile to its record when it changed since this run last wrote it; false (logged) when
    /// it could not be written.
    /// </summary>
    public static bool Save() => LocalSave.SaveWhenChanged(RecordName, Instance);

    /// <summary>Forgets the profile so that the next <see cref="Instance"/> reads the file again (tests).</summary>
    public static void ResetInstance()
    {
        lock (mLock) mInstance = null;
    }
}
