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
    public void ASaveKilledAtAnyMomentLeavesWholeRecords()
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
            Assert.NotNull(LocalSave.Load<PersonCollection>(LifeRecords.PersonCollectionRecord));
            Assert.NotNull(LocalSave.Load<UserInfo>(LifeRecords.UserInfoRecord));
            Assert.Empty(Directory.GetFiles(LocalSave.Dirpath, "*" + LocalSave.DamagedSuffix));
        }
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("遇到问题", StringComparison.Ordinal));
    }

    static Process StartSaveLoop(string dataFolder, int seed)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            // Native sound libraries talk on stderr; it is read only when the loop ended early.
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { typeof(SaveLoop).Assembly.Location, SaveLoop.Option, dataFolder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(argument);
        return Process.Start(info)!;
    }
}
