using Skimmer.Bench;

// Frame-cost figures: the bare engine, then the full game with the autopilot.
// With --window: the desktop window's frame time against a bare raylib loop (needs a display).
if (args.Contains("--window"))
{
    return WindowBench.Run(Console.Out);
}

EngineBench.Run(Console.Out);
SpineBench.Run(Console.Out);
return 0;
