/*
 * Checks the tags of a life through the same by-name route that event data takes: Add calls
 * Influence's AddTag through a Function, and Has asks the HaveTag condition. Both work on the
 * current UserInfo, which each test gets fresh from its own scope.
 */
using Ombrel.Tests.Life.Events;

namespace Ombrel.Tests.Life.Tags;

public sealed class TagTests : IDisposable
{
    readonly EventTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    static bool Has(string tag) =>
        new Condition(UserInfo.Instance.Me).CheckCondition(new ConditionMethod { Name = "HaveTag", Para = new object?[] { new TagPara { Value = tag } } });

    static void Add(string tag) => new Function(typeof(Influence), "AddTag", new object?[] { new TagPara { Value = tag } }).Invoke(null);

    [Fact]
    public void ATagAddedTwiceIsKeptTwiceInOrderAndHoldsEitherWay()
    {
        Assert.False(Has("英雄"));
        Add("英雄");
        Add("过年");
        Add("英雄");
        Assert.Equal(new[] { "英雄", "过年", "英雄" }, UserInfo.Instance.Tags);
        Assert.True(Has("英雄"));
    }

    /// <summary>
    /// Letter case, full-width against half-width forms and a trailing space each make a different
    /// tag.
    /// </summary>
    [Theory]
    [InlineData("Hero", "hero")]
    [InlineData("Ａ", "A")]
    [InlineData("英雄", "英雄 ")]
    public void TagNamesAreComparedExactly(string added, string asked)
    {
        Add(added);
        Assert.False(Has(asked));
    }

    [Fact]
    public void ANewLifeStartsWithoutTags()
    {
        Add("英雄");
        UserInfo.ResetInstance();
        Assert.False(Has("英雄"));
    }
}
