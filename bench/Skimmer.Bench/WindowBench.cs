using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Demo;
using Skimmer.Desktop.Platform;
using Skimmer.Desktop.Rendering;
using Skimmer.Desktop.Window;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;

namespace Skimmer.Bench;

/// <summary>
/// The window's frame time, vsync off, so the figures are the work of a frame, not the display's
/// rate: the demonstration course, the main menu over the blurred course and the game in flight
/// (autopilot), each next to a bare raylib loop that draws the very meshes, matrices and colours our
/// pass drew in one of its frames, with the same lit shader and camera, and nothing else. The ratio is what our passes cost over raylib's.
/// </summary>
internal static class WindowBench
{
    private const float Frame = 1f / 60f;

    /// <summary>Times the window; with <paramref name="shots"/>, also writes the first frame measured there, to compare looks.</summary>
    public static int Run(TextWriter output, int width, int height, string? shots = null, bool flightOnly = false, int frames = 600)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            output.WriteLine($"{problem} {DisplayCheck.HeadlessHint}");
            return 1;
        }
        var profile = Directory.CreateTempSubdirectory("skimmer-bench-").FullName;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            using var window = new GameWindow("Skimmer bench", mobile: false, vsync: false, width, height, fitToMonitor: false);
            var size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
            if (!flightOnly)
            {
                using var demo = new GameHost(new GameOptions { Profile = Path.Combine(profile, "demo"), Seed = 7 }, window.Audio);
                DemoScene.Load(demo.World, demo.Services, withAdvert: false);
                Compare(output, window, $"demo course {size}", shot =>
                {
                    window.RunFrame(demo, Frame, shot);
                    return true;
                }, warmUp: () => Warm(window, demo, 60), frames, Shot(shots, "demo"));

                using var menus = new GameHost(new GameOptions { Profile = Path.Combine(profile, "menus"), Seed = 7 }, window.Audio);
                Compare(output, window, $"main menu over the blurred course {size}", shot =>
                {
                    window.RunFrame(menus, Frame, shot);
                    return InBlurredMenus(menus);
                }, warmUp: () => WarmUntil(window, menus, () => InBlurredMenus(menus), settle: 900), frames, Shot(shots, "menus"));
            }

            using var game = new GameHost(new GameOptions { Profile = Path.Combine(profile, "game"), Seed = 7, Autopilot = true }, window.Audio);
            Compare(output, window, $"game in flight {size}", shot => FlyFrame(window, game, shot), warmUp: () => WarmUntil(window, game, () => Flying, settle: 300), frames, Shot(shots, "game"));
            return 0;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    // A plane waiting for its start speed or standing still (past a level's finish) is not in flight.
    private static bool Flying => GameManager.CurrentState == GameState.Playing && GameManager.Player is { crashed: false, Speed: > 0f }
        && ToutorialManager.Instance is not { IsChoosing: true };

    private static bool InBlurredMenus(GameHost host) => GameManager.CurrentState == GameState.InMenus && host.World.CameraEffects.ScreenBlur;

    // Frames after a crash are stepped but not counted: only flight is compared.
    private static bool FlyFrame(GameWindow window, GameHost host, string? shot = null)
    {
        window.RunFrame(host, Frame, shot);
        return Flying;
    }

    private static void Warm(GameWindow window, GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.RunFrame(host, Frame);
        }
    }

    // Up to what is to be timed (the menus past the loading screen and its fade, or flight past the take-off),
    // then a few seconds of it, so what first use loads (meshes, fonts, code) stays out.
    private static void WarmUntil(GameWindow window, GameHost host, Func<bool> ready, int settle)
    {
        for (var i = 0; i < 3600 && !ready(); i++)
        {
            // Without the autopilot nobody closes the app-open advert, which holds the game still.
            if (!host.Options.Autopilot && host.Services.Ads.Showing is not null)
            {
                host.Services.Ads.CloseShowing(watchedToEnd: true);
            }
            window.RunFrame(host, Frame);
        }
        Warm(window, host, settle);
    }

    // Every thread's processor time in milliseconds: the renderer's own threads do most of a frame's work, and
    // their time, unlike the wall clock, hardly changes with how busy the machine is.
    private static double ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    private static string? Shot(string? folder, string name) => folder is null ? null : Path.Combine(Path.GetFullPath(folder), name + ".png");

    // The machine's load average, since a software renderer shares the processors with whatever else runs.
    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static void Compare(TextWriter output, GameWindow window, string name, Func<string?, bool> frame, Action warmUp, int frames, string? shot)
    {
        warmUp();
        var loadBefore = Load();
        var ours = new Samples(frames);
        var drawCalls = new Samples(frames);
        var primitives = new Samples(frames);
        var cpu = ProcessorTime();
        var stepped = 0;
        for (; ours.Count < frames && stepped < frames * 4; stepped++)
        {
            var start = Stopwatch.GetTimestamp();
            var counted = frame(stepped == 0 ? shot : null);
            var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (counted)
            {
                ours.Add(micros);
                drawCalls.Add(window.Scene.DrawCalls);
                primitives.Add(window.Scene.DrawnPrimitives);
            }
        }

        var oursCpu = (ProcessorTime() - cpu) / Math.Max(1, stepped);

        var picture = new List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)>();
        window.Scene.Record = picture;
        frame(null);
        window.Scene.Record = null;
        var bare = new BareLoop(window.Scene, picture);
        for (var i = 0; i < 60; i++)
        {
            bare.Frame();
        }
        var raw = new Samples(frames);
        cpu = ProcessorTime();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bare.Frame();
            raw.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        var bareCpu = (ProcessorTime() - cpu) / frames;

        output.WriteLine(
            $"window {name}: ours mean={ours.Mean:F0}us ({1e6 / Math.Max(1, ours.Mean):F0} fps) p99={ours.P99 / 1000:F1}ms " +
            $"draw calls={drawCalls.Mean:F0} primitives={primitives.Mean:F0} frames={ours.Count} of {stepped}; " +
            $"bare raylib mean={raw.Mean:F0}us ({1e6 / Math.Max(1, raw.Mean):F0} fps) p99={raw.P99 / 1000:F1}ms draw calls={picture.Count}; " +
            $"ours/bare={ours.Mean / Math.Max(1, raw.Mean):F2}x; load {loadBefore} -> {Load()}");
        output.WriteLine($"  processor time a frame, all threads: ours={oursCpu:F1}ms (every frame stepped) bare={bareCpu:F1}ms ours/bare={oursCpu / Math.Max(0.001, bareCpu):F2}x");
        output.WriteLine($"  steps in flight (each flushed and waited for; processor ms in brackets): {TimeSteps(window, frame, frames / 3)}");
    }

    private static string TimeSteps(GameWindow window, Func<string?, bool> frame, int frames)
    {
        using var timer = new StepTimer();
        window.StepDone = timer.Done;
        for (var i = 0; i < frames; i++)
        {
            timer.Begin();
            timer.End(keep: frame(null));
        }
        window.StepDone = null;
        return timer.Summary();
    }

    /// <summary>One recorded picture drawn each frame with plain raylib calls: clear, camera, meshes, swap.</summary>
    private sealed class BareLoop(SceneRenderer scene, List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> picture)
    {
        private readonly Material _material = scene.Material;
        private readonly Camera3D _camera = scene.LastCamera;

        public unsafe void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(_camera);
            Rlgl.SetCullFace(0);
            foreach (var (mesh, matrix, color) in picture)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, _material, matrix);
            }
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
