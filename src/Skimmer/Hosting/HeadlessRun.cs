using System.Globalization;
using Skimmer.Engine.Logging;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.Hosting;

/// <summary>
/// A run without a window for <c>--headless</c>: plays for a number of frames or seconds (with the
/// autopilot flying and restarting after each game over, when asked) and sums it up; the last line
/// printed is <c>distance=… record=… state=… frames=…</c>.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Plays, prints the summary, and returns the process exit code.</summary>
    public static int Run(GameOptions options, double seconds, TextWriter output, int? frames = null, Action<HeadlessGame>? setup = null)
    {
        try
        {
            using var game = HeadlessGame.Start(options);
            setup?.Invoke(game);
            if (frames is { } count)
            {
                game.AdvanceFrames(count);
            }
            else
            {
                game.Advance(seconds);
            }

            Summarise(game, output);
            return 0;
        }
        catch (Exception ex) when (ex is InvalidOperationException or TimeoutException)
        {
            // The driver stops at the first exception the game logs; say so plainly.
            output.WriteLine($"headless run failed: {ex.Message}");
            return 1;
        }
    }

    private static void Summarise(HeadlessGame game, TextWriter output)
    {
        var warnings = 0;
        var errors = 0;
        foreach (var line in game.Log.Lines)
        {
            warnings += line.Level == LogLevel.Warning ? 1 : 0;
            errors += line.Level == LogLevel.Error ? 1 : 0;
        }

        var manager = GameManager.instance;
        var distance = manager?.levelManager.totalDistance ?? 0f;
        var record = manager is null ? 0f : GameManager.RecordDistance;
        var autopilot = game.World.FindObjectOfType<Autopilot>();
        var restarts = autopilot?.Restarts ?? 0;
        var state = manager is null ? GameState.InMenus : GameManager.CurrentState;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"headless: {game.Elapsed:0.0} s simulated, {game.World.Objects.Count} objects, {warnings} warnings, {errors} errors, restarts={restarts} crashes={autopilot?.Crashes ?? 0} coins={manager?.TotalCoins ?? 0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"distance={distance:F0} record={record:F0} state={state} frames={game.Frames}"));
    }
}
