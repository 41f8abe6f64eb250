/*
 * Collects the counts and failures of monkey plays and turns them into text. MonkeyRun and
 * MonkeyWatch raise the counters of one seed's tally, Add folds that tally into a running total,
 * and Summary prints the total, with Describe giving each failure's line. A tally also crosses
 * processes as JSON, when a helper hands its total to the process that started it.
 */
using System.Globalization;
using System.Text;

namespace Skimmer.Monkey;

/// <summary>One invariant broken: which, where in which seed's play, and the file with the last events.</summary>
public sealed record MonkeyFailure(string Kind, int Seed, int Event, string Message, string? TracePath);

/// <summary>What a monkey run did and found; the runs of several seeds or processes add up.</summary>
public sealed class MonkeyTally
{
    /// <summary>
    /// JSON deserialising fills these properties through their setters; without a setter, a
    /// helper's count would come back as 0.
    /// </summary>
    public int Seeds { get; set; }

    public long Events { get; set; }

    public long Frames { get; set; }

    public double SimulatedSeconds { get; set; }

    public long RunsStarted { get; set; }

    public long GameOvers { get; set; }

    public long AdvertsShown { get; set; }

    public long PhaseBreaks { get; set; }

    public long Relaunches { get; set; }

    public List<MonkeyFailure> Failures { get; set; } = [];

    public void Add(MonkeyTally other)
    {
        Seeds += other.Seeds;
        Events += other.Events;
        Frames += other.Frames;
        SimulatedSeconds += other.SimulatedSeconds;
        RunsStarted += other.RunsStarted;
        GameOvers += other.GameOvers;
        AdvertsShown += other.AdvertsShown;
        PhaseBreaks += other.PhaseBreaks;
        Relaunches += other.Relaunches;
        Failures.AddRange(other.Failures);
    }

    /// <summary>The summary: totals on one line, then failures by kind, then each failure with how to replay it.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        // Seconds divided by 3600 give hours, so 5400 simulated seconds print as 1.5.
        text.Append(CultureInfo.InvariantCulture,
            $"monkey: {Seeds} seeds, {Events} events, {Frames} frames, {SimulatedSeconds / 3600:0.0} h simulated, ");
        text.Append(CultureInfo.InvariantCulture,
            $"{RunsStarted} runs started, {GameOvers} game overs, {AdvertsShown} adverts shown, {PhaseBreaks} phase breaks, {Relaunches} relaunches, {Failures.Count} failures");
        text.AppendLine();
        foreach (var group in Failures.GroupBy(f => f.Kind).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"  {group.Key}: {group.Count()}");
        }

        // The sort is stable, so failures of the same seed keep the order in which they were
        // added.
        foreach (var failure in Failures.OrderBy(f => f.Seed))
        {
            text.AppendLine(Describe(failure));
        }

        return text.ToString();
    }

    public static string Describe(MonkeyFailure failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        // A failure with no trace file leaves this part out, and the line goes straight on to the
        // replay arguments.
        var trace = failure.TracePath is null ? string.Empty : "; trace " + failure.TracePath;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"FAILED seed {failure.Seed} at event {failure.Event} ({failure.Kind}): {failure.Message}{trace}; replay: --seeds {failure.Seed} {failure.Seed} --events {failure.Event}");
    }
}
