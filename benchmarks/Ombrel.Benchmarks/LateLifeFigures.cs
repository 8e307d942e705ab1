using System.Diagnostics;
using System.Globalization;
using Ombrel.Engine;

namespace Ombrel.Benchmarks;

/// <summary>
/// The late life's figures in one short run, without BenchmarkDotNet's harness: medians of the turn's save
/// (not waited for on the disk), the pause's save (waited for), the load, and the year turn apart from its save, for a store padded with relatives who stay and one padded
/// with strangers who leave at the turn.
/// <code>dotnet run -c Release --project benchmarks/Ombrel.Benchmarks -- late-life [ROUNDS]</code>
/// </summary>
public static class LateLifeFigures
{
    public static void Run(int rounds)
    {
        foreach (var padding in new[] { LateLife.Padding.RelativesWhoStay, LateLife.Padding.StrangersWhoLeave })
        {
            using var life = new LateLife(padding);
            var save = new List<double>();
            var durable = new List<double>();
            var load = new List<double>();
            var turn = new List<double>();
            var json = new List<double>();
            for (var i = 0; i < rounds; i++)
            {
                life.Restore();
                json.Add(Time(() => { Serialize.SerializeObject(PersonCollection.Instance); Serialize.SerializeObject(UserInfo.Instance); }));
                save.Add(Time(() => LifeRecords.Save(toDisk: false)));
                durable.Add(Time(() => LifeRecords.Save()));
                load.Add(Time(() => LifeRecords.ReadBack()));
                EventTimeline.Instance.SetMe(UserInfo.Instance.Me);
                turn.Add(life.TimeTurnWithoutSave());
            }
            var people = PersonCollection.Instance.Persons.Count;
            Console.WriteLine(padding + " (" + people.ToString(CultureInfo.InvariantCulture) + " people after the turn): turn's save " +
                              Median(save) + " ms (its JSON " + Median(json) + " ms), pause's save " + Median(durable) + " ms, load " + Median(load) +
                              " ms, year turn without its save " + Median(turn) + " ms (medians of " + rounds.ToString(CultureInfo.InvariantCulture) + ")");
        }
    }

    static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    static string Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2].ToString("0.00", CultureInfo.InvariantCulture);
    }
}
