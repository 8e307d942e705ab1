using Myra.Graphics2D.UI;

namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The bill of the last year turn, opened by the main screen's bill control at any time.</summary>
    public void ShowIncomeAndPay() => Dialog.Instance.ShowIncomeAndPayDialog();

    // The header's bill button, beside the settings: the bill at any time, in every mode of the screen.
    void BindBillButton() => Clicks.Bind(Bind<Button>("MainScreen/Header/Bill"), ShowIncomeAndPay);
}
