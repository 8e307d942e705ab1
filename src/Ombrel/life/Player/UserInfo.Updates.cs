using Ombrel.Engine;

namespace Ombrel;

// The one way other code changes the player's money and attributes: each change redraws what shows it
// (when the main screen is there; a headless game has none).
public sealed partial class UserInfo
{
    /// <summary>Adds <paramref name="value"/> (either sign, no bound) to the player's balance.</summary>
    public void UpdateMoney(long value)
    {
        if (Me is { } me) me.BankAccount.Money += value;
        PlayerInfo.Shown?.UpdateMoneyUI();
    }

    /// <summary>As the 64-bit one, and logs the new balance; <c>UpdateMoney(0)</c> just redraws the money.</summary>
    public void UpdateMoney(int value)
    {
        UpdateMoney((long)value);
        Logger.Info("当前收入为：" + Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateHappiness(int delta)
    {
        Me?.ModifyHappiness(delta);
        GameCanvas.Shown?.UpdateHappinessUI();
    }

    public void UpdateHealth(int delta)
    {
        Me?.ModifyHealth(delta);
        GameCanvas.Shown?.UpdateHealthUI();
    }

    public void UpdateIQ(int delta)
    {
        Me?.ModifyIq(delta);
        GameCanvas.Shown?.UpdateIQUI();
    }

    public void UpdateLooks(int delta)
    {
        Me?.ModifyLook(delta);
        GameCanvas.Shown?.UpdateLooksUI();
    }

    public void UpdateEQ(int delta)
    {
        Me?.ModifyEq(delta);
        GameCanvas.Shown?.UpdateEQUI();
    }

    public void UpdateMoral(int delta)
    {
        Me?.ModifyMoral(delta);
        GameCanvas.Shown?.UpdateMoralUI();
    }
}
