using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

// How an attempt ends: each with its dialog, the catch also with its weight in the log and the life's total.
public sealed partial class SeaFishingGame
{
    /// <summary>How the last attempt ended.</summary>
    public FishingEnd LastEnd { get; private set; }

    /// <summary>The exact weight of the last catch in kilograms.</summary>
    public float LastWeight { get; private set; }

    /// <summary>The catch: a weight drawn in the fish's range (both ends possible), its dialog and log line, the life's total; then the game closes.</summary>
    public void HookUpFish(Fish fish)
    {
        m_AimFish = null;
        LastEnd = FishingEnd.Catch;
        var weight = Ombrel.Engine.EngineRandom.Range(fish.WeightRange.X, fish.WeightRange.Y);
        var shown = weight.ToString("F1", CultureInfo.InvariantCulture);
        ShowEnd(fish.Name, Utility.Text.Format(L.GetString("你钓到了一条{0}千克的{1}"), shown, fish.Name));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我钓到了一条{0}千克的{1}"), shown, fish.Name));
        // The exact weight: the dialog shows it rounded, the total sums what was caught.
        UserInfo.Instance.SeaFishingKilo += weight;
        LastWeight = weight;
        CloseGame();
    }

    /// <summary>The escape: its dialog, nothing else; then the game closes.</summary>
    public void HookUpNothing()
    {
        m_AimFish = null;
        LastEnd = FishingEnd.Escape;
        ShowEnd(L.GetString("什么都没钓到"), L.GetString("鱼逃走了，你什么都没钓到，下次再努力吧"));
        CloseGame();
    }

    /// <summary>The broken line: its dialog, nothing else; then the game closes.</summary>
    public void BrokeLine()
    {
        m_AimFish = null;
        LastEnd = FishingEnd.BrokenLine;
        ShowEnd(L.GetString("用力过猛"), L.GetString("你钓鱼的时候用力过猛，把线拉断了"));
        CloseGame();
    }

    /// <summary>A fixed dialog, queued: only its one button closes it.</summary>
    static DialogData ShowEnd(string title, string text)
    {
        var dialog = DialogData.Fixed(DialogStyle.Activity)
            .WithBand(L.GetString("海钓"))
            .WithTitle(title)
            .AddText(text)
            .AddOption(L.GetString("确定"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
