using Skimmer.Monkey;
using Xunit.Abstractions;

namespace Skimmer.Tests.Reliability;

/// <summary>
/// A short fixed run of the monkey: random presses of whatever is pressable, keys, touches, adverts,
/// network changes and relaunches on the real game scene, with its invariants after every event.
/// The long run is the tool's own command (see the README).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void A_few_seeds_of_random_play_break_no_invariant()
    {
        using var traces = new TempFolder();
        var total = new MonkeyTally();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            total.Add(MonkeyRun.Play(seed, new MonkeySettings { Events = 500, TraceDirectory = traces.Path }));
        }

        output.WriteLine(total.Summary());
        Assert.True(total.Failures.Count == 0, total.Summary() + string.Join("\n", total.Failures.Select(f => f.TracePath is null ? "" : File.ReadAllText(f.TracePath))));
        Assert.True(total.RunsStarted > 0 && total.Relaunches > 0, "The monkey should have started runs and relaunched: " + total.Summary());
    }
}
