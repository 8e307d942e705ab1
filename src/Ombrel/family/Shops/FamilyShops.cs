namespace Ombrel;

/// <summary>The family screen's two shops: "赠送" opens the gift shop, "培养" the training courses.</summary>
public static class FamilyShops
{
    public static void Plug()
    {
        FamilySlots.Gifts.Fill(GiftPanel.ShowGiftPanel);
        FamilySlots.Training.Fill(TrainPanel.ShowTrainPanel);
    }
}
