using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>The one check of typed names: hostile characters, bad words, and each field's own length and emptiness.</summary>
public sealed class TypedNameTests
{
    [Theory]
    // the name, the field's longest, whether it may be empty, the notice (none: taken)
    [InlineData("小明", null, true, null)]
    [InlineData("", null, true, null)]
    [InlineData("", 10, false, "名字不能为空")]
    [InlineData("小\n明", null, true, "名字里不能有换行或控制字符")]
    [InlineData("小明\r", 20, true, "名字里不能有换行或控制字符")]
    [InlineData("\t", null, true, "名字里不能有换行或控制字符")]
    [InlineData("小\u0007明", null, true, "名字里不能有换行或控制字符")]
    [InlineData("段\u2029落", null, true, "名字里不能有换行或控制字符")]
    [InlineData("Mr. Whiskers", null, true, null)]
    [InlineData("小/c[red]红", null, true, null)]
    [InlineData("S h i T", null, true, "内容包含敏感词，请重试")]
    [InlineData("王八蛋", null, true, "内容包含敏感词，请重试")]
    [InlineData("王 八 蛋\n", 20, true, "名字里不能有换行或控制字符")]
    [InlineData("ABCDEFGHIJ", 10, true, null)]
    [InlineData("ABCDEFGHIJK", 10, true, "该名字太长")]
    [InlineData("安安安安安安安安安安安安安安安安安安安安安安安安安安安安安安", null, true, null)]
    public void ANameIsTakenOnlyWhenItIsCleanAndKeepsItsFieldsRule(string name, int? maxLength, bool mayBeEmpty, string? notice)
    {
        using var scope = new LifeTestScope();
        Assert.Equal(notice == null, TypedName.Accept(name, maxLength, mayBeEmpty));
        Assert.Equal(notice, Dialog.Instance.ImmediateDialogs.SingleOrDefault()?.Text);
    }
}
