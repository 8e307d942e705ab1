using System.Text.RegularExpressions;

namespace Ombrel.Tests.Life.Names;

/// <summary>
/// A name reaches the player only through the one display function (<see cref="Person.ShownName"/>, the
/// shown draws of <see cref="NameDatabase"/>, <see cref="NameDatabase.ShowStored"/>): this reads the
/// game's source and fails on a name joined by hand, a stranger's stored-form draw, or the stored name of a
/// person (by the names the code gives people) put into a text. The stored name stays for records, files
/// and the log of the developer.
/// </summary>
public sealed class ShownNamesTests
{
    static readonly Regex HandJoined = new(@"\bLastName\s*\+\s*[\w.?]*FirstName\b|\bLastName\s*,\s*[\w.?]*FirstName\b", RegexOptions.Compiled);
    static readonly Regex StoredDraw = new(@"\.GetRandom(Male|Female)?Name\(\)", RegexOptions.Compiled);
    static readonly Regex StoredNameOfAPerson = new(
        @"\bLocAppellation,\s*Name\b|\b(person|me|Me|lover|child|heir|baby|partner|candidate|recipient|relative|father|mother|sibling|spouse|wife|husband|son|daughter|dead|hookUpPerson|beforePerson|woman)\??\.Name\b",
        RegexOptions.Compiled);

    /// <summary>The places that may use the stored form: where it is made, and the tomb record that keeps it.</summary>
    static readonly string[] s_Allowed = { "life/People/Person.cs", "life/Names/NameDatabase.cs" };

    public static IEnumerable<string> Faults(string relative, string source) =>
        source.Split('\n').Select((line, i) => (Code: Code(line), Number: i + 1, Line: line.Trim()))
            // The developer's log, the tomb record's stored name, what the game server is sent and a pet's breed (a litter's mother) are no shown names.
            .Where(l => !l.Code.Contains("Logger.", StringComparison.Ordinal) && !Regex.IsMatch(l.Code, @"\bName = person\.Name,") &&
                        !l.Code.Contains("new PetData(", StringComparison.Ordinal) && !l.Code.Contains("Server.Instance.", StringComparison.Ordinal) &&
                        (HandJoined.IsMatch(l.Code) || StoredDraw.IsMatch(l.Code) || StoredNameOfAPerson.IsMatch(l.Code)))
            .Select(l => relative + ":" + l.Number + ": " + l.Line);

    static string Code(string line)
    {
        var comment = line.IndexOf("//", StringComparison.Ordinal);
        return comment >= 0 ? line[..comment] : line;
    }

    [Fact]
    public void EveryShownNameGoesThroughTheDisplayFunction()
    {
        var root = Path.Combine(RepoPaths.Root, "src", "Ombrel");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/") || s_Allowed.Contains(relative)) continue;
            found.AddRange(Faults(relative, File.ReadAllText(file)));
        }
        Assert.True(found.Count == 0, "Names shown without Person.ShownName (English shows the given name first):\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("        var title = Utility.Text.Format(\"{0}{1}\", person.LastName, person.FirstName);")]
    [InlineData("        var name = me.LastName + me.FirstName;")]
    [InlineData("        dialog.AddText(Utility.Text.Format(L.GetString(\"你认识了{0}\"), lover.Name));")]
    [InlineData("        var doctor = names.GetRandomMaleName();")]
    [InlineData("        PersonLog.Append(Utility.Text.Format(L.GetString(\"我的{0}{1}流产了\"), LocAppellation, Name));")]
    public void ANameShownByHandIsFound(string line) =>
        Assert.Single(Faults("family/New.cs", "class A\n{\n" + line + "\n}\n"));

    [Fact]
    public void TheShownFormsAndTheStoredRecordPass() =>
        Assert.Empty(Faults("family/New.cs", "        Format(x, person.ShownName, names.GetRandomShownName());\n            Name = person.Name,\n        Logger.Info(me.Name);\n"));
}
