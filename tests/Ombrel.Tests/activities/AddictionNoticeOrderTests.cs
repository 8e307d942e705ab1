namespace Ombrel.Tests.Activities;

/// <summary>
/// An event may give the urge and the addiction in either order; the player always reads of catching the
/// habit before the urge it brings.
/// </summary>
public class AddictionNoticeOrderTests
{
    const int Tobacco = 3, Drugs = 4, Gambling = 1;

    public static TheoryData<string, Action, int, string> Orders => new()
    {
        // the event's effects in the content's order, the addiction caught, the craving's title
        { "smoke, then the habit", () => { Influence.Smoke(); Catch(Tobacco); }, Tobacco, "烟瘾发作" },
        { "the habit, then smoke", () => { Catch(Tobacco); Influence.Smoke(); }, Tobacco, "烟瘾发作" },
        { "a pill, then the habit", () => { Influence.Drug(); Catch(Drugs); }, Drugs, "毒瘾发作" },
        { "the slot machine, then the habit", () => { Influence.GoToSlotMachine(100); Catch(Gambling); }, Gambling, "赌瘾发作" },
    };

    static void Catch(int addiction) => Influence.IncreaseAddictionProbability(new AddictionPara { Addiction = addiction }, 100);

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheNoticeOfCatchingComesBeforeTheCraving(string order, Action effects, int addiction, string craving)
    {
        using var scope = new LifeTestScope();
        var name = Database.Instance.GetDatabase<SickDatabase>()!.Addictions[addiction].Name;
        effects();

        var waiting = Dialog.Instance.Waiting.ToList();
        var caught = waiting.FindIndex(d => d.Text == "你染上了" + name);
        var urge = waiting.FindIndex(d => d.Title == craving && d.Text != "你染上了" + name);
        Assert.True(caught >= 0 && caught < urge, order + ": " + string.Join(", ", waiting.Select(d => d.Title + " " + d.Text)));
        Assert.Contains("我染上了" + name, scope.Log);
    }
}
