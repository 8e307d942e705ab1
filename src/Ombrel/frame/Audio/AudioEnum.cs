namespace Ombrel;

/// <summary>
/// Every clip the code and the content name. The member name is the clip's file name under "Sound/",
/// so members are never renamed; content refers to them by name.
/// </summary>
public enum AudioEnum
{
    None = 0,
    BabyLaugh = 1,
    cash_register_open_coins_cha_ching_01 = 2,
    FutureSounds = 3,
    ItemPurchase = 4,
    Puzzle_Game_Accent_A_03 = 5,
    Puzzle_Game_Item_Select_04 = 6,
    Special = 7,
    下一年 = 8,
    主菜单按钮 = 9,
    书写声 = 10,
    人群声 = 11,
    回答正确 = 12,
    回答错误 = 13,
    对话框 = 14,
    对话框从上 = 15,
    对话框从中缩放 = 16,
    扇耳光声 = 17,
    打开地图声 = 18,
    按钮按下弹起 = 19,
    提示音 = 20,
    敲鼓声 = 21,
    显示界面 = 22,
    汽车鸣笛声 = 23,
    海浪声 = 24,
    翻书声 = 25,
    老虎机滚动 = 26,
    警告声 = 27,
    轻按 = 28,
    选项声1 = 29,
    选项声2 = 30,
    门铃声 = 31,
    隐藏界面 = 32,
}
