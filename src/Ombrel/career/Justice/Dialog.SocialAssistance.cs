namespace Ombrel;

// The welfare offer of the year turn to a poor player: assistance once a life, after a rewarded video,
// with no test, no yearly key and no shame. It is not an office collection.
public sealed partial class Dialog
{
    public DialogData ShowGoToReceiveSocialAssistance()
    {
        var offer = DialogData.Closable(DialogStyle.Movie)
            .WithBand(L.GetString("福利"))
            .WithTitle(L.GetString("领取救济金"))
            .AddText(L.GetString("您当前收入较差，是否领取救济金？"));
        offer.AddOption(new DialogOption(L.GetString("领取"), () =>
        {
            SureForReceiveSocialAssistance();
            // Used up by the press, whether a video then plays or not.
            UserInfo.Instance.HasReceiveADSocialAssistance = true;
        }) { ShowAdMark = true });
        offer.AddOption(L.GetString("算了"));
        AddLast(offer, AnimType.UpDown);
        return offer;
    }

    /// <summary>The offer's "领取": the collection dialog, paid when the video was watched to the end.</summary>
    public DialogData SureForReceiveSocialAssistance()
    {
        var line = DialogRow.TextRow("");
        var dialog = SocialSecurityInstitutionPanel.CollectionDialog(DialogStyle.Movie, L.GetString("福利"), line);
        UserInfo.Instance.AnalyticsData?.Event("Advertisement", L.GetString("福利救济金"));
        SocialSecurityInstitutionPanel.WatchThenPay(line, L.GetString("办理中"), () => SocialSecurityInstitutionPanel.Pay(line));
        return dialog;
    }
}
