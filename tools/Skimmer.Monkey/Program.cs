using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Skimmer.Monkey;

// Random play of the real game scene, headless, from seeds. Usage:
//   Skimmer.Monkey --seeds A B [--events N] [--jobs J] [--traces DIR]
// plays seeds A to B (inclusive), N events each (10,000 by default), in J processes at once, and
// prints a summary; it exits 1 when any invariant broke. A failure names its seed and event and
// writes a trace of the last events; the same --seeds S S --events E replays it exactly.
const string ChildFlag = "--child-seeds";
const string TallyPrefix = "tally ";

int? first = null, last = null;
int events = 10_000, jobs = 1;
string? traces = null;
string? childSeeds = null;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    try
    {
        switch (args[i])
        {
            case "--seeds": first = Int(Next()); last = Int(Next()); break;
            case "--events": events = Int(Next()); break;
            case "--jobs": jobs = Int(Next()); break;
            case "--traces": traces = Path.GetFullPath(Next()); break;
            case ChildFlag: childSeeds = Next(); break;
            case "--help" or "-h": Usage(Console.Out); return 0;
            default: throw new ArgumentException($"unknown option {args[i]}");
        }
    }
    catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
    {
        Console.Error.WriteLine($"monkey: {ex.Message}");
        Usage(Console.Error);
        return 2;
    }
}

var settings = new MonkeySettings { Events = events, TraceDirectory = traces };
if (childSeeds is not null)
{
    // One process of a --jobs run: plays its seeds and hands its tally back on the last line.
    var tally = new MonkeyTally();
    foreach (var seed in childSeeds.Split(',').Select(Int))
    {
        tally.Add(PlayOne(seed));
    }

    Console.WriteLine(TallyPrefix + JsonSerializer.Serialize(tally));
    return 0;
}

if (first is null || last is null || last < first || events < 1 || jobs < 1)
{
    Usage(Console.Error);
    return 2;
}

var clock = Stopwatch.StartNew();
var seeds = Enumerable.Range(first.Value, last.Value - first.Value + 1).ToList();
var total = new MonkeyTally();
if (jobs == 1)
{
    foreach (var seed in seeds)
    {
        total.Add(PlayOne(seed));
    }
}
else
{
    // The game keeps single instances in static fields, so parallel play needs processes of its own.
    var groups = seeds.Select((seed, index) => (seed, index)).GroupBy(p => p.index % jobs, p => p.seed).ToList();
    var children = groups.Select(g => RunChild(string.Join(',', g))).ToArray();
    foreach (var child in await Task.WhenAll(children))
    {
        total.Add(child);
    }
}

Console.Write(total.Summary());
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {clock.Elapsed.TotalSeconds:0.0} s wall time in {Math.Min(jobs, seeds.Count)} process(es)"));
return total.Failures.Count == 0 ? 0 : 1;

MonkeyTally PlayOne(int seed)
{
    var tally = MonkeyRun.Play(seed, settings);
    foreach (var failure in tally.Failures)
    {
        Console.WriteLine(MonkeyTally.Describe(failure));
    }

    return tally;
}

async Task<MonkeyTally> RunChild(string seedList)
{
    var self = Environment.ProcessPath ?? throw new InvalidOperationException("The monkey cannot find its own executable to start helpers.");
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
    {
        start.ArgumentList.Add(typeof(MonkeyRun).Assembly.Location);
    }

    foreach (var arg in new[] { ChildFlag, seedList, "--events", events.ToString(CultureInfo.InvariantCulture) })
    {
        start.ArgumentList.Add(arg);
    }

    if (traces is not null)
    {
        start.ArgumentList.Add("--traces");
        start.ArgumentList.Add(traces);
    }

    using var process = Process.Start(start) ?? throw new InvalidOperationException("A monkey helper process did not start.");
    MonkeyTally? tally = null;
    while (await process.StandardOutput.ReadLineAsync() is { } line)
    {
        if (line.StartsWith(TallyPrefix, StringComparison.Ordinal))
        {
            tally = JsonSerializer.Deserialize<MonkeyTally>(line[TallyPrefix.Length..]);
        }
        else
        {
            Console.WriteLine(line);
        }
    }

    await process.WaitForExitAsync();
    if (tally is null)
    {
        // A helper that died without its tally is a failure of every seed it had.
        tally = new MonkeyTally();
        foreach (var seed in seedList.Split(',').Select(Int))
        {
            tally.Seeds++;
            tally.Failures.Add(new MonkeyFailure("process", seed, 0, $"the helper process exited with code {process.ExitCode} before its summary", null));
        }
    }

    return tally;
}

static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

static void Usage(TextWriter to) => to.WriteLine(
    "usage: Skimmer.Monkey --seeds A B [--events N] [--jobs J] [--traces DIR]\n" +
    "  plays seeds A..B of random presses, keys, touches, adverts, network and relaunches,\n" +
    "  N events each (default 10000), in J processes; exits 1 if an invariant broke.");
