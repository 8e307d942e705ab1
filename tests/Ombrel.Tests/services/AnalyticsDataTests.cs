/*
 * Checks an in-memory event counter that keeps plain counts by id and labelled counts by id and
 * label in two separate maps. Each test feeds Event and reads back through GetCount,
 * HasEventCounts and HasLabelCounts, and an entry that was not counted has to read as 0. The
 * record also goes through a save and a reload, which must drop the counts, and through Push,
 * which must leave them as they were.
 */
namespace Ombrel.Tests.Services;

public class AnalyticsDataTests
{
    [Fact]
    public void LabelledCountsCreateTheirMapsOnFirstUseAndLeaveThePlainMapAlone()
    {
        var data = new AnalyticsData();
        data.Event("Dating", "约会");
        Assert.True(data.HasLabelCounts());
        Assert.False(data.HasEventCounts());
        Assert.Equal(1, data.GetCount("Dating", "约会"));
        data.Event("Dating", "约会");
        data.Event("Dating", "相亲");
        Assert.Equal(2, data.GetCount("Dating", "约会"));
        Assert.Equal(1, data.GetCount("Dating", "相亲"));
        // Three labelled events went in under this id, yet the plain count reads 0: labels are not
        // summed into it.
        Assert.Equal(0, data.GetCount("Dating"));
    }

    [Fact]
    public void PlainIdsAndLabelsOfDifferentIdsAreCountedApart()
    {
        var data = new AnalyticsData();
        data.Event("Exam1score", "600");
        data.Event("Exam2score", "600");
        data.Event("Exam2score", "600");
        data.Event("Sons");
        data.Event("Sons");
        data.Event("TouchFamily");
        Assert.Equal(1, data.GetCount("Exam1score", "600"));
        Assert.Equal(2, data.GetCount("Exam2score", "600"));
        Assert.Equal(2, data.GetCount("Sons"));
        Assert.Equal(1, data.GetCount("TouchFamily"));
        // A plain count never leaks into the labelled map under the same id, nor the other way.
        Assert.Equal(0, data.GetCount("Sons", "Sons"));
        Assert.Equal(0, data.GetCount("Exam1score"));
    }

    [Fact]
    public void TheRecordSavesAsAnEmptyObjectSoAReloadStartsEmpty()
    {
        using var scope = new Frame.Save.SaveTestScope();
        var data = new AnalyticsData();
        data.Event("Gambling");
        data.Event("Advertisement", "领取救济金");
        // No count reaches the JSON, so there is nothing on disk that the reload below could bring
        // back.
        Assert.Equal("{}", Serialize.SerializeObject(data));

        Assert.True(LocalSave.Save("AnalyticsData", data));
        var reloaded = LocalSave.Load<AnalyticsData>("AnalyticsData")!;
        Assert.False(reloaded.HasEventCounts());
        Assert.False(reloaded.HasLabelCounts());
        Assert.Equal(0, reloaded.GetCount("Gambling"));
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void PushCollectsInDecimalAndChangesNothing()
    {
        var data = new AnalyticsData();
        data.Event("Dating", "约会");
        data.Event("Dating", "约会");
        data.Event("Sick");
        data.Push();
        // Collect gives the counts as text, so two events read as the string "2", while GetCount
        // still returns the number 2 after the push.
        Assert.Equal("2", data.Collect()["Dating"]["约会"]);
        Assert.Equal(2, data.GetCount("Dating", "约会"));
        Assert.Equal(1, data.GetCount("Sick"));
    }
}
