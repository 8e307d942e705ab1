using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Services;

/// <summary>The offer to upload a finished life: each way its "确定" and "取消" can go, and what reaches the server.</summary>
public sealed class UploadTests : IDisposable
{
    readonly LoopbackHttpServer m_Server = new();
    readonly ServiceTestScope m_Scope;

    public UploadTests() => m_Scope = new ServiceTestScope(m_Server.BaseAddress);

    public void Dispose()
    {
        m_Scope.Dispose();
        m_Server.Dispose();
    }

    DialogData Offer(TombInfo info)
    {
        var offer = Dialog.Instance.ConformForUploadSaveDialog(info);
        Assert.True(ServiceTestScope.PumpUntil(() => offer.IsOpen));
        return offer;
    }

    static void Type(DialogData offer, string name) => offer.Rows.Single(r => r.Kind == DialogRowKind.InputField).Change(r => r.Input = name);

    /// <summary>The notices shown since the offer, each tapped away as a player reads it.</summary>
    List<string> ReadNotices(DialogData offer)
    {
        var texts = new List<string>();
        foreach (var notice in m_Scope.AllDialogs.Where(d => d != offer && !d.IsDestroyed).ToList())
        {
            texts.Add(notice.Text);
            notice.Destroy();
        }
        return texts;
    }

    [Theory]
    // the names typed, one confirm each, and the notice each refused one gave
    [InlineData(new[] { "" }, new[] { "存档名不能为空" })]
    [InlineData(new[] { "小\n明" }, new[] { "名字里不能有换行或控制字符" })]
    [InlineData(new[] { "草泥马" }, new[] { "内容包含敏感词，请重试" })]
    [InlineData(new[] { "一二三四五六七八九十一二三四五六七八九十一" }, new[] { "该名字太长" })]
    [InlineData(new[] { "", "他妈的", "林晓的一生" }, new[] { "存档名不能为空", "内容包含敏感词，请重试" })]
    [InlineData(new[] { "一二三四五六七八九十一二三四五六七八九十" }, new string[0])]
    public void OnlyAnAcceptedNameIsSentOnceAndRemembered(string[] typed, string[] notices)
    {
        PlayerGuid.Instance.DefaultName = "上次";
        var info = new TombInfo { Name = "林晓", DeadAge = 80 };
        var offer = Offer(info);
        Assert.Equal("上次", offer.Rows.Single(r => r.Kind == DialogRowKind.InputField).Input);
        var seen = new List<string>();
        foreach (var name in typed)
        {
            Type(offer, name);
            offer.Press("确定");
            m_Scope.Dialogs.Step();
            seen.AddRange(ReadNotices(offer));
        }
        Assert.Equal(notices, seen);

        var last = typed[^1];
        var taken = notices.Length < typed.Length;
        Assert.Equal(taken, offer.IsDestroyed);
        Assert.Equal(taken ? last : null, info.SaveName);
        Assert.Equal(taken ? last : "上次", PlayerGuid.Instance.DefaultName);
        if (!taken)
        {
            Assert.False(m_Server.WaitForRequests(1, 0.3));
            return;
        }
        Assert.True(m_Server.WaitForRequests(1));
        var upload = Assert.Single(m_Server.Requests);
        Assert.Equal("/uploadInfo", upload.Path);
        var sent = JObject.Parse(upload.Form["tombInfo"]);
        Assert.Equal((last, "林晓", 80), ((string?)sent["SaveName"], (string?)sent["Name"], (int)sent["DeadAge"]!));
    }

    [Fact]
    public void CancelSendsNothingAndKeepsTheNameOfLastTime()
    {
        PlayerGuid.Instance.DefaultName = "上次";
        var info = new TombInfo();
        var offer = Offer(info);
        Type(offer, "林晓的一生");
        offer.Press("取消");
        m_Scope.Dialogs.Step();
        Assert.True(offer.IsDestroyed);
        Assert.Null(info.SaveName);
        Assert.Equal("上次", PlayerGuid.Instance.DefaultName);
        Assert.False(m_Server.WaitForRequests(1, 0.3));
    }

    [Fact]
    public void ASecondConfirmOfAnOfferAlreadyTakenSendsNothingMore()
    {
        var offer = Offer(new TombInfo());
        Type(offer, "林晓的一生");
        offer.Press("确定");
        Assert.Throws<InvalidOperationException>(() => offer.Press("确定"));
        m_Scope.Dialogs.Step();
        Assert.True(m_Server.WaitForRequests(1));
        Assert.False(m_Server.WaitForRequests(2, 0.3));
    }
}
