using System.Globalization;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.Hosting;

/// <summary>
/// A run without a window for <c>--headless</c>: the autopilot starts a run, flies it and
/// restarts after each game over; the last line printed sums it up.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Plays <paramref name="seconds"/> of game time; returns the process exit code.</summary>
    public static int Run(GameOptions options, double seconds, TextWriter output)
    {
        try
        {
            using var game = HeadlessGame.Start(options with { Autopilot = true });
            game.Advance(seconds);
            var manager = GameManager.instance;
            var distance = manager?.levelManager.totalDistance ?? 0f;
            var record = manager is null ? 0f : GameManager.RecordDistance;
            var restarts = game.World.FindObjectOfType<Autopilot>()?.Restarts ?? 0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"restarts={restarts} coins={manager?.TotalCoins ?? 0}"));
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"distance={distance:F0} record={record:F0} state={GameManager.CurrentState} frames={game.Frames}"));
            return 0;
        }
        catch (Exception ex)
        {
            output.WriteLine($"headless run failed: {ex.Message}");
            return 1;
        }
    }
}
