/*
 * Plays single moments of a life and compares the resulting sentences word for word. English and
 * Named prepare a scope whose player has a fixed name and no university; Die then ends the life
 * and reads the tomb record back from UserInfo.Instance.TemInfo, so the stored text is what gets
 * compared. The last test leaves the player alive and looks at the log and the dialogs instead.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Death;

/// <summary>
/// The texts that end and begin a life, played in English on the shipped dictionary: the funeral line, the
/// assessment, the death notice, the birth notice and its log line, a sickness and an addiction, a prison
/// term; each reads as English with the name given name first, while Chinese keeps its templates as they
/// are. The predicate registry of the scope is empty, so the assessment takes its plain last phrases.
/// </summary>
public class EnglishSentencesTests
{
    static LifeTestScope English(Gender gender = Gender.Male, int age = 70) =>
        Named(new LifeTestScope(age: age, gender: gender, language: SystemLanguage.English), gender == Gender.Male ? "Larry" : "Ann");

    /// <summary>
    /// The script of the family name the scope produced picks the fixed name: a character above
    /// U+2FFF gives 张伟, anything else, an empty or null name included, gives Payne with the given
    /// name. For a Chinese scope the given argument is therefore ignored.
    /// </summary>
    static LifeTestScope Named(LifeTestScope scope, string given)
    {
        scope.Me.LastName = scope.Me.LastName is { Length: > 0 } && scope.Me.LastName.Any(c => c > '\u2fff') ? "张" : "Payne";
        // Reads the family name assigned just above, so the two assignments must stay in this
        // order.
        scope.Me.FirstName = scope.Me.LastName == "张" ? "伟" : given;
        // Without a university the assessment takes its school phrases; the test that wants the
        // university phrase sets one afterwards.
        scope.Me.University = null;
        return scope;
    }

    /// <summary>
    /// Dead has to run first, because it is what writes the record into TemInfo that TombInfo.Read
    /// then parses.
    /// </summary>
    static TombInfo Die(LifeTestScope scope, string reason)
    {
        scope.Me.Dead(reason);
        return TombInfo.Read(UserInfo.Instance.TemInfo)!;
    }

    [Theory]
    // gender, the reason as the game passes it, the funeral line
    [InlineData(Gender.Male, "自然死亡", "Larry Payne died of natural causes at the age of 70; his funeral was led by a celebrant from the funeral home.")]
    [InlineData(Gender.Female, "自然死亡", "Ann Payne died of natural causes at the age of 70; her funeral was led by a celebrant from the funeral home.")]
    [InlineData(Gender.Male, "Lung cancer", "Larry Payne died of lung cancer at the age of 70; his funeral was led by a celebrant from the funeral home.")]
    [InlineData(Gender.Male, "结束", "Larry Payne died of unknown causes at the age of 70; his funeral was led by a celebrant from the funeral home.")]
    public void TheFuneralLineReadsAsEnglish(Gender gender, string reason, string line)
    {
        using var scope = English(gender);
        // Chinese reasons are dictionary keys and go through L.GetString; "Lung cancer" has no
        // character above U+2FFF and is passed on as it stands.
        var translated = reason.Any(c => c > '\u2fff') ? L.GetString(reason) : reason;
        var record = Die(scope, translated);
        Assert.Equal(line, record.Family);
        // The record's Name stays joined with the family name first (PayneLarry, PayneAnn), while
        // the sentence in Family puts the given name first.
        Assert.Equal("PayneLarry".Replace("Larry", gender == Gender.Male ? "Larry" : "Ann"), record.Name);
    }

    [Fact]
    public void TheAssessmentReadsAsEnglishForEachWayThroughSchool()
    {
        // Each scope is disposed before the next is built, since the player and UserInfo are
        // shared state that two open scopes would fight over.
        using (var scope = English())
            Assert.Equal("Larry Payne was an ordinary and genuine man who finished high school and was self-taught from then on; " +
                         "his friends felt that he lived an ordinary life.", Die(scope, L.GetString("自然死亡")).Evaliate);
        // At 14, with a school name set, the sentence names that school; at the default 70 it says
        // the player finished high school.
        using (var scope = English(Gender.Female, 14))
        {
            scope.Me.OtherSchoolName = "Leeds Secondary School No. 4";
            Assert.Equal("Ann Payne was an ordinary and genuine woman who learned the basics at Leeds Secondary School No. 4; " +
                         "her friends felt that she lived an ordinary life.", Die(scope, L.GetString("自然死亡")).Evaliate);
        }
        using (var scope = English(Gender.Female, 40))
        {
            // The university sits on the person as a catalogue id, the major on UserInfo as text;
            // the sentence needs both. Its article follows the major: "an Education Major".
            scope.Me.University = 0;
            UserInfo.Instance.Majorname = "Education Major";
            var university = Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(0)!.Name;
            Assert.Equal("Ann Payne was an ordinary and genuine woman who studied at " + university + " as an Education Major; " +
                         "her friends felt that she lived an ordinary life.", Die(scope, L.GetString("自然死亡")).Evaliate);
        }
    }

    [Fact]
    public void ChineseKeepsItsTemplatesAndTheJoinedName()
    {
        using var scope = Named(new LifeTestScope(age: 70), "");
        var record = Die(scope, L.GetString("自然死亡"));
        Assert.Equal("张伟", record.Name);
        Assert.Equal("张伟因自然死亡去世，享年70岁，他的葬礼由殡仪馆司仪主持", record.Family);
        Assert.Equal("张伟是一个平凡而真实的男士，他在高中自学成才，他的朋友们认为他度过了普通的一生", record.Evaliate);
        Assert.Equal("你的孩子顺利诞生了！是个女孩，给她取个名字吧", Dialog.BornBody(Gender.Female));
    }

    [Fact]
    public void TheNoticesAndLogLinesOfALifeReadAsEnglish()
    {
        using var scope = English(age: 30);
        Assert.Equal("Your child has been born safely! It's a girl. Choose a name for your girl.", Dialog.BornBody(Gender.Female));

        var baby = (scope.Me + scope.Wife())!;
        // The gender is fixed after the birth because the expected log line says "a girl".
        baby.Gender = Gender.Female;
        var dialog = Dialog.Instance.ShowBornDialog(baby, "出生啦！", "body");
        // Waits up to 30 steps for the dialog to open, so that the typed name and the press reach
        // an open dialog.
        for (var i = 0; i < 30 && !dialog.IsOpen; i++) scope.Game.Step();
        dialog.Rows.Single(r => r.Kind == DialogRowKind.InputField).Change(r => r.Input = "Lily");
        // The button is found by its shown text, which is translated in this scope, so the key
        // goes through L.GetString.
        dialog.Press(L.GetString("决定好了"));
        Assert.Contains("Our child is born safely: a girl, whom we name Lily Payne.", scope.Log);

        var sicks = Database.Instance.GetDatabase<SickDatabase>()!;
        scope.Me.GetSick(sicks.GetSick("Lung cancer"));
        Assert.Contains("I fall ill (lung cancer).", scope.Log);
        Assert.Contains(scope.Dialogs(), d => d.Text.StartsWith("Oh no! The diagnosis is lung cancer!", StringComparison.Ordinal));
        scope.Me.GetAddication(sicks.Addictions.First(a => a.Name == "Alcohol addiction"));
        // The article is fitted to the word that follows, hence "an alcohol addiction".
        Assert.Contains("I develop an alcohol addiction.", scope.Log);

        // A term of 1 must give the singular "1 year".
        Prison.EnterPrison(1, "drink-driving");
        Assert.Contains("I am jailed for 1 year for drink-driving.", scope.Log);
    }
}
