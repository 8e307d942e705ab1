/*
 * Checks how people come into being: Person.Make builds one of a given age, Person.Born and the +
 * of two persons make a newborn. A made person enters PersonCollection under its next id and draws
 * name, birthplace, portrait and occupation from the tables in Database.Instance. Much of this is
 * random, so the tests make many people and check ranges or that a case turns up at all. The last
 * tests start from an empty assets folder to show which tables a person can't do without.
 */
namespace Ombrel.Tests.Life.People;

public class PersonMakingTests
{
    /// <summary>
    /// Setting the attributes to one value lets the same bounds serve for both Iq and Eq of the
    /// child.
    /// </summary>
    static Person Parent(Gender gender, int value)
    {
        var parent = PeopleTestScope.Adult(gender, 40);
        parent.Eq = parent.Happiness = parent.Health = parent.Looks = parent.Moral = parent.Iq = value;
        return parent;
    }

    /// <summary>
    /// The bounds are 0.8 times the parents' values. Parents of 100 and 100 leave no spread and
    /// give exactly 80, and 50 and 50 give 40. For 30 and 90 the span is 24 to 72, and the highest
    /// value accepted is 71.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 80, 80)]
    [InlineData(50, 50, 40, 40)]
    [InlineData(30, 90, 24, 71)]
    public void TwoParentsGiveAWeakenedMix(int fatherIq, int motherIq, int low, int high)
    {
        using var scope = new PeopleTestScope();
        for (var i = 0; i < 40; i++)
        {
            var child = (Parent(Gender.Male, fatherIq) + Parent(Gender.Female, motherIq))!;
            Assert.InRange(child.Iq, low, high);
            Assert.InRange(child.Eq, low, high);
        }
    }

    /// <summary>
    /// With no father, family name and birthplace come from the mother. Her health of 100 gives the
    /// child anything from 40 to 80, so 60 births are tried.
    /// </summary>
    [Fact]
    public void ASingleMothersHealthyChildGetsFortyToEighty()
    {
        using var scope = new PeopleTestScope();
        var mother = Parent(Gender.Female, 100);
        for (var i = 0; i < 60; i++)
        {
            var child = Person.Born(null, mother)!;
            Assert.InRange(child.Health, 40, 80);
            Assert.Equal(mother.LastName, child.LastName);
            Assert.Equal((mother.Country, mother.City), (child.Country, child.City));
        }
    }

    [Fact]
    public void AChildOfTwoIsListedByBothAndTakesTheNextId()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 30);
        var mother = PeopleTestScope.Adult(Gender.Female, 30);
        // Index is the id that the next person will get, so it has to be read before the birth.
        var index = PersonCollection.Instance.Index;
        var child = (father + mother)!;

        Assert.Equal(index, child.InstanceID);
        Assert.Equal(father.LastName, child.LastName);
        // The child's gender is random, and it decides whether the parents list the id under sons
        // or daughters.
        var list = child.Gender == Gender.Male ? (father.SonIds, mother.SonIds) : (father.DaughterIds, mother.DaughterIds);
        Assert.Equal(new int?[] { child.InstanceID }, list.Item1);
        Assert.Equal(new int?[] { child.InstanceID }, list.Item2);
        Assert.Equal((LifeStatus.Infant, 0), (child.LifeStatus, child.Age));
    }

    [Fact]
    public void APlayersNewbornIsASonOrDaughterAndTheParentsNewbornAYoungerSibling()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 50);
        var mother = PeopleTestScope.Adult(Gender.Female, 50);
        father.Appellation = Appellation.Father;
        mother.Appellation = Appellation.Mother;
        var me = PeopleTestScope.MakePlayer(Person.Make(Gender.Female, 25, father, mother)!);
        var husband = PeopleTestScope.Adult(Gender.Male, 26);
        // SetLover is called on the player's side only; that is enough to name the partner
        // Husband, and the births below must not change it.
        me.SetLover(husband);

        // The appellation follows from the parents: a child of the persons named Father and Mother
        // is the player's sibling, while a child of the player is a son or daughter.
        var sibling = (father + mother)!;
        var baby = (husband + me)!;

        Assert.Contains(sibling.Appellation, new[] { Appellation.YoungerBrother, Appellation.YoungerSister });
        Assert.Contains(baby.Appellation, new[] { Appellation.Son, Appellation.Daughter });
        Assert.Equal(Appellation.Husband, husband.Appellation);
    }

    /// <summary>
    /// The rows sit on the edges of the school ages: none up to 5, primary school from 6 to 11,
    /// middle school from 12 to 17.
    /// </summary>
    [Theory]
    [InlineData(5, LifeStatus.Infant, null)]
    [InlineData(6, LifeStatus.Student, "小学")]
    [InlineData(11, LifeStatus.Student, "小学")]
    [InlineData(12, LifeStatus.Student, "中学")]
    [InlineData(17, LifeStatus.Student, "中学")]
    public void ChildrenAreMadeAtTheirSchool(int age, LifeStatus status, string? school)
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Female, age);
        Assert.Equal(status, person.LifeStatus);
        if (school == null) Assert.Null(person.OtherSchoolName);
        else
        {
            Assert.StartsWith(person.City + "第", person.OtherSchoolName);
            Assert.EndsWith(school, person.OtherSchoolName);
            // The name is the city, then 第, then one numeral. For a city of two characters 第 is at
            // index 2, so the numeral is at 3, which is City.Length + 1.
            Assert.Contains(person.OtherSchoolName!.Substring(person.City!.Length + 1, 1), "一二三四五六七八九");
        }
    }

    [Fact]
    public void APersonMadeAtSeventyIsRetiredWithSavingsAndNoCareer()
    {
        using var scope = new PeopleTestScope();
        for (var i = 0; i < 20; i++)
        {
            var person = PeopleTestScope.Adult(Gender.Male, 70);
            Assert.Equal(LifeStatus.Retirement, person.LifeStatus);
            // Savings are drawn at random and may be 0, so the check is repeated for 20 people.
            Assert.InRange(person.BankAccount.Money, 0, 2000000);
            Assert.Null(person.Career.CurrentJob);
        }
    }

    [Fact]
    public void RandomAdultsAreTwentyTwoToSeventyAndMostlyWork()
    {
        using var scope = new PeopleTestScope();
        var people = Enumerable.Range(0, 300).Select(_ => Person.Make(Gender.Male, Person.RandomAdultAge, null, null)!).ToList();
        Assert.All(people, p => Assert.InRange(p.Age, 22, 70));
        Assert.Contains(people, p => p.Age >= 50);
        // The checks on work look at ages 23 to 59, since someone younger may still be a student
        // and someone older may have retired.
        var working = people.Where(p => p.Age is >= 23 and < 60).ToList();
        Assert.Contains(working, p => p.LifeStatus == LifeStatus.MilitaryService && p.Career.HasJob(JobType.Military));
        var employed = working.Where(p => p.LifeStatus == LifeStatus.Employed).ToList();
        Assert.True(employed.Count > working.Count / 2);
        // Jobs with conditions stay shut while no predicate is registered.
        var companies = Database.Instance.GetDatabase<CompanyDatabase>()!;
        Assert.All(employed, p => Assert.Empty(p.Career.GetCurrentJob<Job>()!.Conditions));
        // Job ids run in blocks of JobsPerCompany, so the integer division gives the company's
        // position in Companys. Changing the block size or the order of the companies would change
        // what a stored job id points to.
        Assert.All(employed, p => Assert.Contains(p.Career.CurrentJob!.Employer,
            companies.Companys[p.Career.CurrentJob.InstanceId / CompanyDatabase.JobsPerCompany].CompanysName));
        // A person made into a job with a major holds that major.
        Assert.All(employed.Where(p => p.Career.GetCurrentJob<Job>()!.Major.Length > 0),
            p => Assert.Contains(p.Career.GetCurrentJob<Job>()!.Major, p.Major));
    }

    [Fact]
    public void ARegisteredPredicateOpensTheJobsItGates()
    {
        using var scope = new PeopleTestScope();
        // The predicate must be registered before people are made, because jobs are chosen while
        // Make runs. It compares the person's looks with the expression that the job's condition
        // passes as its first argument.
        ConditionRegistry.Register("IsLooks", new[] { typeof(Condition.Expression) },
            (c, a) => Condition.CalcExpression(c.Person!.Looks, (Condition.Expression)a[0]!));
        var people = Enumerable.Range(0, 300).Select(_ => Person.Make(Gender.Female, 30, null, null)!).ToList();
        // The pattern also turns away people without a job, for whom GetCurrentJob gives null. One
        // person in a gated job is enough.
        Assert.Contains(people, p => p.Career.GetCurrentJob<Job>() is { Conditions.Count: > 0 });
    }

    [Fact]
    public void YoungAdultsStudyWorkOrServe()
    {
        using var scope = new PeopleTestScope();
        var people = Enumerable.Range(0, 200).Select(_ => PeopleTestScope.Adult(Gender.Male, 20)).ToList();
        var students = people.Where(p => p.LifeStatus == LifeStatus.Student).ToList();
        Assert.NotEmpty(students);
        var universities = Database.Instance.GetDatabase<UniversityDatabase>()!;
        // A student has exactly one major, and it must be one that the student's own university
        // offers. The occupation shown is that university's name.
        Assert.All(students, p => Assert.Contains(Assert.Single(p.Major), universities.GetUniversity(p.University)!.Majors));
        Assert.All(students, p => Assert.Equal(universities.GetUniversity(p.University)!.Name, p.Occupation));
        Assert.Contains(people, p => p.LifeStatus == LifeStatus.Employed);
    }

    /// <summary>
    /// The name table is the one a person can't be made without. Both ways of making one give null,
    /// take no id and log the message, hence two lines.
    /// </summary>
    [Fact]
    public void WithoutTheNameTableNobodyIsMadeOrRegistered()
    {
        using var scope = new PeopleTestScope(shippedAssets: false);
        var father = Person.Make(Gender.Male, 30, null, null);
        var baby = Person.Born(null, null);

        Assert.Null(father);
        Assert.Null(baby);
        Assert.Empty(PersonCollection.Instance.Persons);
        Assert.Equal(0, PersonCollection.Instance.Index);
        Assert.Equal(2, scope.Texts.Count(t => t == "没有找到名称数据库"));
    }

    [Fact]
    public void ADamagedNameTableIsLoggedAndMakesNobody()
    {
        using var scope = new PeopleTestScope(shippedAssets: false);
        // The text breaks off inside the list, so parsing fails. That is logged as an error naming
        // the file, and the table then counts as missing, with the same message and null result as
        // when there is no file.
        scope.Localization.Write("Database/Localization/ChineseSimplified/NameDatabase.json", "{ \"LastName\": [ ");
        Assert.Null(Person.Make(Gender.Male, 30, null, null));
        Assert.Contains(scope.Lines, l => l.Level == Ombrel.Engine.LogLevel.Error && l.Text.Contains("NameDatabase.json"));
        Assert.Contains("没有找到名称数据库", scope.Texts);
    }

    [Fact]
    public void WithOnlyTheNameTableAPersonHasNoBirthplacePortraitOrJob()
    {
        using var scope = new PeopleTestScope(shippedAssets: false);
        // The file is written after the scope has started but before the first person is made, in
        // time for the table to be read.
        scope.Localization.Write("Database/Localization/ChineseSimplified/NameDatabase.json",
            File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database/Localization/ChineseSimplified/NameDatabase.json")));
        var person = Person.Make(Gender.Male, 30, null, null)!;

        // Other missing tables don't stop the making: the person exists, the matching value stays
        // null, and each absent table leaves its own line in the log.
        Assert.Null(person.Country);
        Assert.Null(person.Avatar);
        Assert.Null(person.Career.CurrentJob);
        Assert.Contains("没有找到国家数据库", scope.Texts);
        Assert.Contains("没有找到头像数据库", scope.Texts);
        Assert.Contains("没有找到公司数据库", scope.Texts);
    }
}
