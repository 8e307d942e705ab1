namespace Ombrel;

/// <summary>The transfer list: every army but the player's own; a transfer starts again at the lowest rank.</summary>
public sealed class TransferMilitaryPanel : ArmyListPanel
{
    protected override bool IsTransfer => true;

    protected override string TitleText => L.GetString("转伍");

    protected override string HintText => L.GetString("转到新的军队后从最低军衔重新开始");
}
