/*
 * Covers the player's own record and the texts and colours derived from it: the opening log of a
 * new life, attribute and money updates, the bar bands and the education line. Tests on the record
 * start a life inside a PeopleTestScope and then read UserInfo.Instance, which each new life
 * replaces. The band, money and education checks pass their values straight in and need no started
 * life.
 */
using Microsoft.Xna.Framework;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Player;

public class PlayerStateTests
{
    /// <summary>
    /// Reads Me only after the life has started, because StartNewLife puts a new record in
    /// UserInfo.Instance. The caller must have its scope open by then.
    /// </summary>
    static Person NewLife(PeopleTestScope scope)
    {
        EndOmbrel.StartNewLife();
        return UserInfo.Instance.Me!;
    }

    [Fact]
    public void ANewLifeOpensTheLogWithTheNewbornAndParentsInOrder()
    {
        using var scope = new PeopleTestScope();
        var me = NewLife(scope);
        var records = UserInfo.Instance.Records!;

        Assert.Equal((0, LifeStatus.Infant, Appellation.Me), (me.Age, me.LifeStatus, me.Appellation));
        Assert.Equal("<color=#125FC3><b>年龄：0岁</b></color>", records[0]);
        Assert.Equal("我是一个出生在" + me.Location + "的" + (me.Gender == Gender.Female ? "女孩" : "男孩"), records[1]);
        Assert.StartsWith("我的名字叫" + me.Name + "，", records[2]);
        Assert.Equal("\n", records[3]);
        Assert.Equal("我的爸爸叫" + me.Father!.Name + "，今年" + me.Father.Age + "岁，" + me.Father.Occupation, records[4]);
        Assert.StartsWith("我的妈妈叫" + me.Mother!.Name, records[5]);
        // The lines after the parents differ from life to life, so only their opening is checked;
        // the check also passes when there are none.
        Assert.All(records.Skip(6), line => Assert.StartsWith("我的", line));
        Assert.Equal((Appellation.Father, Appellation.Mother), (me.Father.Appellation, me.Mother.Appellation));
        Assert.Equal(1, PlayerGuid.Instance.RebornCount);
        Assert.NotEmpty(UserInfo.Instance.StockMarketDetail!);
    }

    [Fact]
    public void ANewLifeBeginsFromAFreshRecordNeverFromTheLastLife()
    {
        using var scope = new PeopleTestScope();
        NewLife(scope);
        // Holds on to the first record, so that the test can mark it and later prove that the
        // second life uses another object.
        var old = UserInfo.Instance;
        old.PrisinYears = 5;
        old.isLeaveMilitarySuccess = true;
        old.BeneficiaryId = 3;
        old.Lovers = 2;

        NewLife(scope);

        var info = UserInfo.Instance;
        Assert.NotSame(old, info);
        // These are the values of an untouched record; for the beneficiary, unset is -1 and not 0.
        Assert.Equal((0, false, -1, 0), (info.PrisinYears, info.isLeaveMilitarySuccess, info.BeneficiaryId, info.Lovers));
    }

    [Fact]
    public void AttributeUpdatesClampAndMoneyMayGoNegative()
    {
        using var scope = new PeopleTestScope();
        var me = NewLife(scope);
        var info = UserInfo.Instance;
        // Happiness stays within 0 to 100 however large the step: -500 stops at 0, and
        // int.MaxValue from there stops at 100.
        info.UpdateHappiness(-500);
        Assert.Equal(0, me.Happiness);
        info.UpdateHappiness(int.MaxValue);
        Assert.Equal(100, me.Happiness);
        me.BankAccount.Money = 10;
        // Money has no floor: 10 - 25 leaves -15.
        info.UpdateMoney(-25);
        Assert.Equal(-15, info.Money);
        // An amount beyond the 32-bit range, so the update has to be 64-bit throughout: -15 +
        // 5,000,000,000 = 4,999,999,985.
        info.UpdateMoney(5_000_000_000L);
        Assert.Equal(4_999_999_985L, info.Money);
    }

    /// <summary>
    /// The bands are 0 to 10, 11 to 30 and 31 upwards, each tested at both ends. The marker shows
    /// only in the lowest band, while the low icon shows in the lower two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 180, 29, 0, true, true)]
    [InlineData(10, 0, 180, 29, 0, true, true)]
    [InlineData(11, 1, 253, 127, 4, false, true)]
    [InlineData(30, 1, 253, 127, 4, false, true)]
    [InlineData(31, 2, 241, 50, 66, false, false)]
    [InlineData(100, 2, 241, 50, 66, false, false)]
    public void BarBandsWarnAtThirtyAndTen(int value, int level, int r, int g, int b, bool marker, bool lowIcon)
    {
        var band = BarBand.Of(value);
        Assert.Equal(level, band.Level);
        Assert.Equal(new Color(r, g, b), band.BarColor(AttributeBar.Moral));
        Assert.Equal((marker, lowIcon), (band.ShowsMarker, band.UsesLowIcon));
        Assert.Equal(level == 0 ? Color.Black : Color.White, band.TextColor);
    }

    /// <summary>
    /// Zero is not a debt and keeps the normal colour. The minus sign stands after the currency
    /// sign, and thousands are grouped by commas.
    /// </summary>
    [Theory]
    [InlineData(-1, "¥-1", 255, 0, 0)]
    [InlineData(0, "¥0", 77, 152, 70)]
    [InlineData(1234567, "¥1,234,567", 77, 152, 70)]
    public void MoneyShowsRedBelowZero(long money, string text, int r, int g, int b)
    {
        Assert.Equal(text, PlayerInfo.MoneyText(money));
        Assert.Equal(new Color(r, g, b), PlayerInfo.MoneyTextColor(money));
    }

    /// <summary>
    /// Below 18 the age alone decides: none up to 5, primary from 6, middle from 12 and high school
    /// at 15. A university set at 17 changes nothing yet, and at 18 without one high school
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(5, false, "教育程度：无")]
    [InlineData(6, false, "教育程度：小学")]
    [InlineData(11, false, "教育程度：小学")]
    [InlineData(12, false, "教育程度：初中")]
    [InlineData(15, false, "教育程度：高中")]
    [InlineData(17, true, "教育程度：高中")]
    [InlineData(18, false, "教育程度：高中")]
    public void EducationFollowsTheAge(int age, bool university, string text)
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 30);
        person.Age = age;
        // 0 counts as a set university id here; only null means none.
        person.University = university ? 0 : null;
        Assert.Equal(text, UserInfo.EducationText(person));
    }

    [Fact]
    public void FromEighteenTheUniversityIsTheEducation()
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 18);
        var university = Database.Instance.GetDatabase<UniversityDatabase>()!.Universities[0];
        person.University = university.InstanceID;
        Assert.Equal("教育程度：" + university.Name, UserInfo.EducationText(person));
        // An id that finds no university gives the bare label, not an exception or the high school
        // text.
        person.University = 9999;
        Assert.Equal("教育程度：", UserInfo.EducationText(person));
    }
}
