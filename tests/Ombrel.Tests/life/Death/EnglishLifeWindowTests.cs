using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Life.Death;

/// <summary>
/// A whole life played in English in the window, year by year with the next-year button, to its tomb card:
/// the birth notice of the player's child, the death notice and the card's funeral line and assessment read
/// as English, names given name first. The screenshots are written whenever screenshots are asked for.
/// </summary>
[Collection("Screen")]
public sealed class EnglishLifeWindowTests(GameHostFixture game) : ScreenTest(game, returningPlayer: true)
{
    static bool Latin(string text) => !text.Any(c => c > '\u2fff');

    [WindowFact]
    public void AnEnglishLifeReadsAsEnglishFromTheBirthOfAChildToTheTombCard()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        var me = m_Game.StartLife(34);
        Assert.True(Latin(me.ShownName) && me.ShownName.Contains(' '), me.ShownName);
        m_Game.PlayYears(28);

        // A partner and a pregnancy that ends at the next year turns: the child's notice comes from the game's own birth.
        var partner = Person.Make(me.Gender == Gender.Male ? Gender.Female : Gender.Male, me.Age, null, null)!;
        me.SetLover(partner);
        partner.SetLover(me);
        var mother = me.Gender == Gender.Female ? me : partner;
        DialogData? born = null;
        for (var year = 0; year < 10 && born == null; year++)
        {
            mother.BeingPregnant = true;
            EventTimeline.Instance.GrowUp();
            m_Game.Step();
            for (var i = 0; i < 20 && born == null; i++)
            {
                born = Dialog.Instance.DialogObj?.Dialog is { IsOpen: true, Title: "A birth!" } d ? d : null;
                if (born == null) AnswerOne();
            }
        }
        Assert.NotNull(born);
        var body = born!.Text;
        Assert.Matches(@"^Your child has been born safely! It's a (boy|girl)\. Choose a name for your (boy|girl)\.$", body);
        m_Game.Screenshot("birth-dialog");
        born.Press(0);
        m_Game.Step(12);
        Assert.Contains(UserInfo.Instance.Records!, l => l.Contains("Our child is born safely: a ") && l.EndsWith(me.LastName + ".", StringComparison.Ordinal));

        m_Game.PlayYears(120);
        Assert.True(me.IsDead);
        var notice = Dialog.Instance.List.Select(o => o.Dialog).FirstOrDefault(d => d is { IsOpen: true } && d.Style == DialogStyle.Death);
        if (notice == null)
        {
            // The year's last dialogs were answered past the notice: the card is open already.
            Assert.NotNull(Panel.Registered.OfType<DeathPanel>().SingleOrDefault(p => p.IsOpen));
        }
        else
        {
            m_Game.Screenshot("death-notice");
            notice.Press(0);
            m_Game.Step(30);
        }
        var card = Panel.Registered.OfType<DeathPanel>().Single(p => p.IsOpen);
        var family = card.Widget.Find<Label>("Card/Family")!.Text;
        var evaluate = card.Widget.Find<Label>("Card/Evaluate")!.Text;
        Assert.Equal(me.ShownName, card.Widget.Find<Label>("Card/Name")!.Text);
        Assert.Matches(@"^" + me.ShownName + @" died of [a-z][a-z -]+ at the age of \d+; (his|her) funeral was led by [A-Z][a-z]+ [A-Z][a-z]+\.$", family);
        Assert.Matches(@"^" + me.ShownName + @" was an? [a-z][a-z -]+ (man|woman) who [a-z].*; (his|her) friends felt that (he|she) [a-z].*\.$", evaluate);
        Assert.True(Latin(family) && Latin(evaluate), family + " / " + evaluate);
        m_Game.Screenshot("tomb-card");
    }

    void AnswerOne()
    {
        if (Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } open)
        {
            if (open.Options.Count > 0) open.Press(open.Options.Count - 1);
            else open.Tap();
        }
        m_Game.Step(12);
    }
}
