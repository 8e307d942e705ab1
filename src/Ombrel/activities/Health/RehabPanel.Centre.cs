namespace Ombrel;

// The rehabilitation centre: two paid plans per addiction, an ordinary and an expert one, each with the
// catalogue's price and chance. The price is paid whatever the outcome; a success removes the addiction and
// lets the player catch one again.
public sealed partial class RehabPanel
{
    /// <summary>The centre's plans for every addiction the catalogue knows, queued; none without a player.</summary>
    public static DialogData? ShowRehabCenter()
    {
        if (User.Me is not { } me) return null;
        if (me.Addictions.Count == 0)
            return Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("戒除中心"))
                .AddText(L.GetString("你当前没有任何成瘾症状")));
        var centre = DialogData.Closable(DialogStyle.Disease).WithBand(L.GetString("康复")).WithTitle(L.GetString("戒除中心"));
        if (Database.Instance.GetDatabase<SickDatabase>() is { } table)
        {
            // An addiction the catalogue no longer holds cannot be treated here.
            foreach (var name in me.Addictions)
            {
                if (table.GetAddiction(name) is not { } addiction) continue;
                centre.AddText(L.GetString("你正患有") + name)
                    .AddText(L.GetString("戒除中心给出了两套治疗方案"))
                    .AddText(name + L.GetString("普通疗法：¥") + Utility.Text.FormatNumber(addiction.NormalCost))
                    .AddText(name + L.GetString("专家疗法：¥") + Utility.Text.FormatNumber(addiction.LuxuryCost));
                centre.AddOption(name + L.GetString("普通疗法"), () => ResultInfo(addiction.NormalCost, addiction.NormalCureProbability, centre, name, addiction));
                centre.AddOption(name + L.GetString("专家疗法"), () => ResultInfo(addiction.LuxuryCost, addiction.LuxuryCureProbability, centre, name, addiction));
            }
        }
        centre.AddOption(L.GetString("我再想想"));
        return Queue(centre);
    }

    /// <summary>
    /// One plan of <paramref name="price"/> with <paramref name="probability"/> percent of success against the
    /// addiction <paramref name="name"/>; closes the centre <paramref name="cus"/>. <paramref name="ina"/> is
    /// the catalogue's record, which the plan does not need.
    /// </summary>
    public static Rehabilitation ResultInfo(int price, int probability, DialogData? cus, string name, Addiction? ina = null)
    {
        cus?.Destroy();
        Panel.HideAllPanel();
        if (User.Me is not { } me) return Rehabilitation.Refused;
        // A centre left open while another plan cured this addiction would charge for nothing.
        if (!me.HasAddiction(name))
        {
            Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("戒除中心"))
                .AddText(L.GetString("你已经戒除了") + name));
            return Rehabilitation.NotAddicted;
        }
        if (User.Money < price)
        {
            Queue(DialogData.TapToClose(DialogStyle.Disease).WithBand(L.GetString("医疗")).WithTitle(L.GetString("钱不够"))
                .AddText(L.GetString("你所拥有的钱不足以支付费用"))
                .AddText(L.GetString("价格：¥") + Utility.Text.FormatNumber(price)));
            return Rehabilitation.Refused;
        }
        User.UpdateMoney(-price);
        if ((int)(MT19937.Real2() * 100) < probability)
        {
            me.Addictions.Remove(name);
            User.ThisYear().IsAddication = false;
            Queue(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("医疗")).WithTitle(L.GetString("治疗结束"))
                .AddText(L.GetString("治疗成功"))
                .AddText(L.GetString("你已经戒除了") + name));
            HistoryRecord.Instance.Append(L.GetString("经过长时间的成瘾戒除治疗，我不再患有") + name);
            return Rehabilitation.Success;
        }
        Queue(DialogData.TapToClose(DialogStyle.Disease).WithBand(L.GetString("医疗")).WithTitle(L.GetString("治疗结束"))
            .AddText(L.GetString("治疗失败"))
            .AddText(L.GetString("你仍然患有") + name));
        HistoryRecord.Instance.Append(L.GetString("治疗失败了，我仍然患有") + name);
        return Rehabilitation.Failure;
    }
}
