using Skimmer.Bench;

// Frame-cost figures: the bare engine, then the full game with the autopilot.
EngineBench.Run(Console.Out);
