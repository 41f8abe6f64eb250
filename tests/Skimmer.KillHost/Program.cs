using System.Globalization;
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.Hosting;

// The child process of the store's kill test: runs the game headless on a profile as fast as it
// can and prints the stored record after every simulated second, so the test knows what a kill
// must not lose. With --climb the record also rises by one every frame, so the store is being
// written in every frame a kill can land in. Usage: Skimmer.KillHost --profile DIR --seconds N [--climb]
string? profile = null;
var seconds = 0;
var climb = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--profile" when i + 1 < args.Length: profile = args[++i]; break;
        case "--seconds" when i + 1 < args.Length: seconds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--climb": climb = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

if (profile is null || seconds <= 0)
{
    Console.Error.WriteLine("usage: Skimmer.KillHost --profile DIR --seconds N [--climb]");
    return 2;
}

using var game = HeadlessGame.Start(new GameOptions { Profile = profile, Seed = 7, SkipLoadingScene = true, Autopilot = true });
var store = game.World.Settings;
Console.WriteLine("started");

// The autopilot flies; every frame beyond the record writes it through to the store. The value is
// printed exactly (round-trip), so the test never compares against a rounded-up figure.
for (var second = 1; second <= seconds; second++)
{
    for (var frame = 0; frame < 60; frame++)
    {
        game.AdvanceFrames(1);
        if (climb)
        {
            GameManager.RecordDistance += 1f;
        }
    }

    // The store writes on a thread of its own: a record counts as reported once it is in the file.
    store.Flush();
    Console.WriteLine("record " + store.GetFloat(StoredKeys.RecordDistance).ToString("R", CultureInfo.InvariantCulture));
}

return 0;
