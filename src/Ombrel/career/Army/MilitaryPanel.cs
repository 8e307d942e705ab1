namespace Ombrel;

/// <summary>The enlistment list: every army of the table.</summary>
public sealed class MilitaryPanel : ArmyListPanel
{
    protected override bool IsTransfer => false;

    protected override string TitleText => L.GetString("参军");

    protected override string HintText => L.GetString("选择想加入的军队");
}
