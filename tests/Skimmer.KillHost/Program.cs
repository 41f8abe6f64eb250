using System.Globalization;
using Skimmer.Economy;
using Skimmer.Hosting;

// The child process of the store's kill test: runs the game headless on a profile as fast as it
// can and prints the stored record after every simulated second, so the test knows what a kill
// must not lose. Usage: Skimmer.KillHost --profile DIR --seconds N
string? profile = null;
var seconds = 0;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--profile": profile = args[i + 1]; break;
        case "--seconds": seconds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

if (profile is null || seconds <= 0)
{
    Console.Error.WriteLine("usage: Skimmer.KillHost --profile DIR --seconds N");
    return 2;
}

using var game = HeadlessGame.Start(new GameOptions { Profile = profile, Seed = 7, SkipLoadingScene = true, Autopilot = true });
var store = game.World.Settings;
Console.WriteLine("started");

// The autopilot flies; every frame beyond the record writes it through to the store. The value is
// printed exactly (round-trip), so the test never compares against a rounded-up figure.
for (var second = 1; second <= seconds; second++)
{
    game.AdvanceFrames(60);
    Console.WriteLine("record " + store.GetFloat(StoredKeys.RecordDistance).ToString("R", CultureInfo.InvariantCulture));
}

return 0;
