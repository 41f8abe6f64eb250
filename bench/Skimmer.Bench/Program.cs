using Skimmer.Bench;

// Frame-cost figures: the bare engine, then the full game with the autopilot.
// With --window [--size WxH]: the desktop window's frame time against a bare raylib loop (needs a display).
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

    return WindowBench.Run(Console.Out, width, height);
}

EngineBench.Run(Console.Out);
SpineBench.Run(Console.Out);
return 0;
