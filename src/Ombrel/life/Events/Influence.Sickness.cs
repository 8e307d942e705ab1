using Ombrel.Engine;

namespace Ombrel;

// Sickness and addiction, always on the player.
public static partial class Influence
{
    /// <summary>
    /// On the chance, the catalogue sickness; an id the catalogue lacks gives the player the rare
    /// unknown sickness (its line and notice) rather than nothing.
    /// </summary>
    public static void GetSick(SickPara sick, int probability)
    {
        if (!Chance(probability)) return;
        var table = Database.Instance.GetDatabase<SickDatabase>();
        if (table == null)
        {
            Logger.Info("\"GetSick\" has no sickness table");
            return;
        }
        Player.GetSick(table.GetSick(sick.Sick));
    }

    /// <summary>On the chance, the cure of the catalogue sickness; an unknown id cures nothing.</summary>
    public static void CureSick(SickPara sick, int probability)
    {
        if (!Chance(probability)) return;
        if (Database.Instance.GetDatabase<SickDatabase>()?.GetSick(sick.Sick) is { } known) Player.Cure(known.Name);
    }

    /// <summary>
    /// Adds to this year's chance of the catalogue addiction. An id the catalogue lacks (or no catalogue)
    /// records nothing and draws nothing: one log line names it.
    /// </summary>
    public static void IncreaseAddictionProbability(AddictionPara addiction, int probability)
    {
        if (Database.Instance.GetDatabase<SickDatabase>()?.GetAddiction(addiction.Addiction) is not { } known)
        {
            Logger.Info("\"IncreaseAddictionProbability\" names no addiction of the catalogue: " + addiction.Addiction);
            return;
        }
        Player.IncreaseAddictionProbability(known.Name, probability);
    }

    public static void Smoke() =>
        Dialog.Instance.ShowAddictionDialog("烟瘾发作", "无聊的时刻，你抽了一口烟排解寂寞");

    public static void Drug() =>
        Dialog.Instance.ShowAddictionDialog("毒瘾发作", "你再也控制不住自己");
}
