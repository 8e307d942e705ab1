using Ombrel.Engine;

namespace Ombrel;

// The one way other code changes the player's money and attributes. They change state only: the frame
// redraws what shows them when the action ends.
public sealed partial class UserInfo
{
    /// <summary>Adds <paramref name="value"/> (either sign, no bound) to the player's balance.</summary>
    public void UpdateMoney(long value)
    {
        if (Me is { } me) me.BankAccount.Money += value;
    }

    /// <summary>As the 64-bit one, and logs the new balance.</summary>
    public void UpdateMoney(int value)
    {
        UpdateMoney((long)value);
        Logger.Info("当前收入为：" + Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateHappiness(int delta)
    {
        Me?.ModifyHappiness(delta);
    }

    public void UpdateHealth(int delta)
    {
        Me?.ModifyHealth(delta);
    }

    public void UpdateIQ(int delta)
    {
        Me?.ModifyIq(delta);
    }

    public void UpdateLooks(int delta)
    {
        Me?.ModifyLook(delta);
    }

    public void UpdateEQ(int delta)
    {
        Me?.ModifyEq(delta);
    }

    public void UpdateMoral(int delta)
    {
        Me?.ModifyMoral(delta);
    }
}
