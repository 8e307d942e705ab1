using System.Diagnostics;
using Ombrel.Engine;
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

/// <summary>
/// Many lives, and saves killed mid-write. Short in every test run; <see cref="SoakVariable"/>=1 makes them
/// the long runs (10,000 lives, 200 kills).
/// </summary>
public sealed class SoakTests
{
    public const string SoakVariable = "OMBREL_SOAK";

    static bool Long => Environment.GetEnvironmentVariable(SoakVariable) == "1";

    [Fact]
    public void ManyLivesRunWithoutAnException()
    {
        var report = LifeSimulatorTests.Play(Long ? 10_000 : 200, 1000);
        Assert.True(report.Exceptions.Count == 0, string.Join("\n\n", report.Exceptions.First));
        Assert.Equal(0, report.Unfinished);
    }

    [Fact]
    public void ASaveKilledAtAnyMomentLeavesWholeRecordsOfOneTurn()
    {
        using var log = new TestLog();
        using var data = new TempDataFolder();
        var random = new Random(20260101);
        var kills = Long ? 200 : 4;
        for (var kill = 0; kill < kills; kill++)
        {
            using (var child = StartSaveLoop(data.Path, kill))
            {
                // Past at least one whole save, then at a moment between saves or inside one.
                var saves = random.Next(1, 4);
                for (var i = 0; i < saves; i++)
                    if (child.StandardOutput.ReadLine() != "saved")
                        Assert.Fail("the save loop ended: " + child.StandardError.ReadToEnd());
                Thread.Sleep(random.Next(0, 15));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            AssertAPairOfOneTurn("a kill at a random moment (" + kill + ")");
        }
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("遇到问题", StringComparison.Ordinal));
    }

    /// <summary>
    /// The child ends itself at a seeded step of its pair writes: after both files were written, after the
    /// journal marked them, between the two moves, after them. Whatever the step, the two records read back
    /// are of one turn, and the life goes on from them.
    /// </summary>
    [Fact]
    public void ASaveKilledAtEveryStepOfThePairLeavesRecordsOfOneTurn()
    {
        using var log = new TestLog();
        using var data = new TempDataFolder();
        var random = new Random(31);
        // The first life's start copies are one pair write (5 steps); from there on, two per year turn.
        var steps = Enumerable.Range(6, 10).Concat(Enumerable.Range(0, Long ? 40 : 2).Select(_ => random.Next(16, 400))).ToList();
        foreach (var step in steps)
        {
            using (var child = StartSaveLoop(data.Path, 7, step))
            {
                if (!child.WaitForExit(60_000))
                {
                    child.Kill(entireProcessTree: true);
                    Assert.Fail("the save loop did not reach step " + step);
                }
            }
            AssertAPairOfOneTurn("a kill at step " + step);
        }
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("遇到问题", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both records read (or neither is there yet: the kill came before the first save of the life's
    /// records), and the player's age is the one of the last year heading of the life log: the two are of
    /// the same turn.
    /// </summary>
    static void AssertAPairOfOneTurn(string when)
    {
        var people = LocalSave.Load<PersonCollection>(LifeRecords.PersonCollectionRecord);
        var user = LocalSave.Load<UserInfo>(LifeRecords.UserInfoRecord);
        Assert.False(File.Exists(LocalSave.Dirpath + LocalSave.PairJournalName), when + ": the journal was not finished");
        Assert.Empty(Directory.GetFiles(LocalSave.Dirpath, "*" + LocalSave.DamagedSuffix));
        Assert.True((people == null) == (user == null), when + ": one record without the other");
        if (people != null) Assert.True(LastHeadingAge(user!) == people.Me!.Age, when + ": the player is " + people.Me!.Age + ", the life log at " + LastHeadingAge(user!));
        Statics.ResetAll();
    }

    /// <summary>The age the last year heading of a life log names ("年龄：31岁", or its translation).</summary>
    public static int LastHeadingAge(UserInfo user)
    {
        var heading = user.Records!.Select(LogLine.Parse).Last(line => line.IsTitle).Text;
        return int.Parse(new string(heading.Where(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
    }

    static Process StartSaveLoop(string dataFolder, int seed, int? killAtStep = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            // Native sound libraries talk on stderr; it is read only when the loop ended early.
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var arguments = new List<string> { typeof(SaveLoop).Assembly.Location, SaveLoop.Option, dataFolder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        if (killAtStep is { } step) arguments.Add(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        var process = Process.Start(info)!;
        // A child that ends itself is waited for, not read line by line: its lines go nowhere.
        if (killAtStep != null)
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        return process;
    }
}
