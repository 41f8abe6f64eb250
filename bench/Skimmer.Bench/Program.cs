using Skimmer.Bench;

// Frame-cost figures: the bare engine, then the full game with the autopilot.
// With --window [--size WxH] [--shots DIR] [--flight-only]: the desktop window's frame time against a bare raylib loop (needs a display),
// and with --shots the first frame of each measured written to DIR, to compare looks before and after a change; --flight-only skips the demonstration course.
// With --sounds DIR: the sound bank's synthesis time, and every clip written to DIR as a WAV file.
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(
        """
        Skimmer.Bench: frame-cost figures of the engine and the game.

          (no option)            the bare engine, then the game headless with the autopilot: a steady run
                                 (logic mean and p99 in flight, row-spawn frames, menu frames and frames
                                 under an advert apart, bytes and collections, the steps of a frame), then a
                                 30 simulated minute soak (times real time, frames over 2 ms, live objects)
          --window [--size WxH] [--shots DIR] [--flight-only]
                                 the desktop window against a bare raylib loop (needs a display)
          --sounds DIR           the sound bank's synthesis time, every clip written to DIR
          --help                 this text
        """);
    return 0;
}

var sounds = Array.IndexOf(args, "--sounds");
if (sounds >= 0 && sounds + 1 < args.Length)
{
    SoundDump.Run(Console.Out, args[sounds + 1]);
    return 0;
}

if (args.Contains("--window"))
{
    var (width, height) = (1280, 720);
    var at = Array.IndexOf(args, "--size");
    if (at >= 0)
    {
        var parts = at + 1 < args.Length ? args[at + 1].Split('x') : [];
        if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height) || width < 320 || height < 200)
        {
            Console.Error.WriteLine("--size takes a window size such as 1920x1080.");
            return 2;
        }
    }

    var shots = Array.IndexOf(args, "--shots");
    return WindowBench.Run(Console.Out, width, height, shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null, args.Contains("--flight-only"));
}

EngineBench.Run(Console.Out);
SpineBench.Run(Console.Out);
return 0;
