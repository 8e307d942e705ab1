using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The ways into the next life. A new life always starts from a fresh player state: the old one is
/// disposed first, so nothing of the last life (a sentence, a desertion, an heir, its counters) carries over.
/// </summary>
public sealed partial class EndOmbrel : MonoSingleton<EndOmbrel>
{
    /// <summary>
    /// The dead mode's button. Continuing as an heir and rebirth come with the dialog of the ways on; until
    /// then the button begins a new life.
    /// </summary>
    public void ContinueOrNewLife() => NewLifeStart();

    /// <summary>A brand-new life, from the first-run start canvas and the language change.</summary>
    public void NewLifeStartNoAd() => NewLifeStart();

    public void NewLifeStart()
    {
        Logger.Info("new life start!");
        if (AudioManager.HasInstance)
        {
            AudioManager.Instance.PlayUISound(AudioEnum.Special);
            AudioManager.Instance.PlayUISound(AudioEnum.下一年);
        }
        StartNewLife();
        Panel.HideAllPanel();
    }

    /// <summary>
    /// Disposes the old player state and starts a new life on a fresh one; the main screen is redrawn.
    /// The start-up's fallback takes this way too.
    /// </summary>
    public static void StartNewLife()
    {
        if (UserInfo.HasInstance) UserInfo.Instance.Dispose();
        PlayerInfo.Shown?.HideEducation();
        var info = UserInfo.Instance;
        info.NewLife();
        info.UpdateAllProperty();
    }
}
