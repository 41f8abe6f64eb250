using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Demo;
using Skimmer.Desktop.Platform;
using Skimmer.Desktop.Rendering;
using Skimmer.Desktop.Window;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Bench;

/// <summary>
/// The window's frame time, vsync off, so the figures are the work of a frame, not the display's
/// rate: the demonstration course and the game in flight (autopilot), each next to a bare raylib
/// loop that draws the very meshes, matrices and colours our pass drew in one of its frames, with
/// the same lit shader and camera, and nothing else. The ratio is what our passes cost over raylib's.
/// </summary>
internal static class WindowBench
{
    private const float Frame = 1f / 60f;

    public static int Run(TextWriter output, int width, int height, int frames = 600)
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
            using (var demo = new GameHost(new GameOptions { Profile = Path.Combine(profile, "demo"), Seed = 7 }, window.Audio))
            {
                DemoScene.Load(demo.World, demo.Services, withAdvert: false);
                Compare(output, window, $"demo course {size}", () => window.RunFrame(demo, Frame), warmUp: () => Warm(window, demo, 60), frames);
            }

            using var game = new GameHost(new GameOptions { Profile = Path.Combine(profile, "game"), Seed = 7, Autopilot = true }, window.Audio);
            Compare(output, window, $"game in flight {size}", () => FlyFrame(window, game), warmUp: () => WarmUntilFlying(window, game), frames);
            return 0;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static bool Flying => GameManager.CurrentState == GameState.Playing && GameManager.Player is { crashed: false };

    // Frames after a crash are stepped but not counted: only flight is compared.
    private static bool FlyFrame(GameWindow window, GameHost host)
    {
        window.RunFrame(host, Frame);
        return Flying;
    }

    private static void Warm(GameWindow window, GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.RunFrame(host, Frame);
        }
    }

    // The menus, the take-off, then a few seconds of flight, so what first use loads (meshes, fonts, code) stays out.
    private static void WarmUntilFlying(GameWindow window, GameHost host)
    {
        for (var i = 0; i < 3600 && !Flying; i++)
        {
            window.RunFrame(host, Frame);
        }
        Warm(window, host, 300);
    }

    private static void Compare(TextWriter output, GameWindow window, string name, Action frame, Action warmUp, int frames) =>
        Compare(output, window, name, () =>
        {
            frame();
            return true;
        }, warmUp, frames);

    private static void Compare(TextWriter output, GameWindow window, string name, Func<bool> frame, Action warmUp, int frames)
    {
        warmUp();
        var ours = new Samples(frames);
        var drawCalls = new Samples(frames);
        var primitives = new Samples(frames);
        for (var tries = 0; ours.Count < frames && tries < frames * 4; tries++)
        {
            var start = Stopwatch.GetTimestamp();
            var counted = frame();
            var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (counted)
            {
                ours.Add(micros);
                drawCalls.Add(window.Scene.DrawCalls);
                primitives.Add(window.Scene.DrawnPrimitives);
            }
        }

        var picture = new List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)>();
        window.Scene.Record = picture;
        frame();
        window.Scene.Record = null;
        var bare = new BareLoop(window.Scene, picture);
        for (var i = 0; i < 60; i++)
        {
            bare.Frame();
        }
        var raw = new Samples(frames);
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bare.Frame();
            raw.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        output.WriteLine(
            $"window {name}: ours mean={ours.Mean:F0}us ({1e6 / Math.Max(1, ours.Mean):F0} fps) p99={ours.P99 / 1000:F1}ms " +
            $"draw calls={drawCalls.Mean:F0} primitives={primitives.Mean:F0} frames={ours.Count}; " +
            $"bare raylib mean={raw.Mean:F0}us ({1e6 / Math.Max(1, raw.Mean):F0} fps) p99={raw.P99 / 1000:F1}ms draw calls={picture.Count}; " +
            $"ours/bare={ours.Mean / Math.Max(1, raw.Mean):F2}x");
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
