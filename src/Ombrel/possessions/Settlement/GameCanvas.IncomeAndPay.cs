namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The bill of the last year turn, opened by the main screen's bill control at any time.</summary>
    public void ShowIncomeAndPay() => Dialog.Instance.ShowIncomeAndPayDialog();
}
