using Ombrel.Tests.Life.People;
using Ombrel.Tests.Services;

namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>
/// Every field where the player types a name goes through the one typed-name check, and keeps its own
/// rule of length and emptiness: the police station's new first name, a newborn child, a newborn pet and
/// the save name of an upload.
/// </summary>
public sealed class NameFieldsTests
{
    const string Control = "名字里不能有换行或控制字符";
    const string BadWord = "内容包含敏感词，请重试";

    /// <summary>One field: its dialog opened for a fresh player, its confirm button, and where a taken name lands.</summary>
    sealed record Field(DialogData Dialog, string Confirm, Func<string> Stored);

    static Field Open(LifeTestScope scope, string field)
    {
        scope.Me.BankAccount.Money = 10_000;
        switch (field)
        {
            case "rename":
                scope.Me.FirstName = "晓";
                return new Field(PoliceStationPanel.ChangeFirstName(), "决定好了", () => scope.Me.FirstName);
            case "child":
                var baby = (scope.Me + scope.Wife())!;
                baby.FirstName = "晓";
                return new Field(Dialog.Instance.ShowBornDialog(baby, "出生啦！", "body"), "决定好了", () => baby.FirstName);
            case "pet":
                var pet = new PetData("柴犬", 0, 1000, 0, "狗", "晓", 12, 80, 0, Gender.Male, 100);
                return new Field(Dialog.Instance.ShowPetBornDialog(pet), "决定好了", () => pet.NickName);
            default:
                // A taken name is sent: to a port nobody listens on.
                Server.Domain = "http://127.0.0.1:" + LoopbackHttpServer.FreePort();
                var info = new TombInfo { SaveName = "晓" };
                return new Field(Dialog.Instance.ConformForUploadSaveDialog(info), "确定", () => info.SaveName!);
        }
    }

    [Theory]
    // the field, the typed name, the notice (none: the name is taken)
    [InlineData("rename", "小\n明", Control)]
    [InlineData("child", "小\r\n明", Control)]
    [InlineData("pet", "小\t明", Control)]
    [InlineData("upload", "小\n明", Control)]
    [InlineData("rename", "小\u2028明", Control)]
    [InlineData("child", "小\u2029明", Control)]
    [InlineData("pet", "小\u0085明", Control)]
    [InlineData("upload", "\u0000", Control)]
    [InlineData("upload", "小明\u2028", Control)]
    [InlineData("rename", "傻 逼", BadWord)]
    [InlineData("child", "小 Bitch", BadWord)]
    [InlineData("pet", "王八蛋", BadWord)]            // the newborn pet's name used to skip the filter
    [InlineData("upload", "FUCK", BadWord)]           // and so did the upload's
    [InlineData("rename", "", null)]                  // an empty first name clears it
    [InlineData("child", "", null)]
    [InlineData("pet", "", null)]
    [InlineData("upload", "", "存档名不能为空")]
    [InlineData("upload", "   ", null)]               // blanks are a name, as typed
    [InlineData("rename", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", null)]
    [InlineData("rename", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", "该名字太长，无法更改")]
    [InlineData("child", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", null)]
    [InlineData("child", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", "该名字太长")]
    [InlineData("upload", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", null)]
    [InlineData("upload", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", "该名字太长")]
    [InlineData("upload", "😀😀😀😀😀😀😀😀😀😀😀", "该名字太长")]   // 22 code units
    [InlineData("pet", "甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲甲", null)]   // a pet's name has no limit
    [InlineData("rename", "<color=red>晓</color>", null)]   // markup is text: the log shows it as typed
    public void EachNameFieldRefusesWhatTheCheckRefusesAndKeepsItsOwnRule(string field, string name, string? notice)
    {
        using var scope = new LifeTestScope();
        var (dialog, confirm, stored) = Open(scope, field);
        for (var i = 0; i < 30 && !dialog.IsOpen; i++) scope.Game.Step();
        Assert.True(dialog.IsOpen);
        dialog.Rows.Single(r => r.Kind == DialogRowKind.InputField).Change(r => r.Input = name);

        dialog.Press(confirm);
        scope.Game.Step();

        var notices = scope.Game.Dialogs.All().Where(d => d != dialog).Select(d => d.Text).ToList();
        Assert.Equal(notice == null ? Array.Empty<string>() : new[] { notice }, notices);
        Assert.Equal(notice == null ? name : "晓", stored());
        // A refused name leaves the field's dialog open for another try, except the station's, which closed on the press.
        Assert.Equal(notice == null || field == "rename", dialog.IsDestroyed);
    }
}
