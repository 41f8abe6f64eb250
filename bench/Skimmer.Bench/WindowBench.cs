using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Demo;
using Skimmer.Desktop.Platform;
using Skimmer.Desktop.Rendering;
using Skimmer.Desktop.Window;
using Skimmer.Engine.Rendering;
using Skimmer.Hosting;

namespace Skimmer.Bench;

/// <summary>
/// The window's frame time at 1280 × 720 with 40 blocks of course on screen, next to a bare raylib
/// loop drawing the same primitives with raylib's own shader: what our passes cost over raylib's.
/// Vsync is off, so the figures are the work of a frame, not the display's rate.
/// </summary>
internal static class WindowBench
{
    private const float Frame = 1f / 60f;

    public static int Run(TextWriter output, int frames = 600)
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
            using var window = new GameWindow("Skimmer bench", mobile: false, vsync: false);
            using var host = new GameHost(new GameOptions { Profile = profile, Seed = 7 }, window.Audio);
            DemoScene.Load(host.World, host.Services, withAdvert: false);

            var ours = Measure("window ours (40 blocks, 1280x720)", () => window.RunFrame(host, Frame), 60, frames);
            var drawn = window.Scene.DrawnPrimitives;

            using var bare = new BareLoop(host);
            var raw = Measure("window bare raylib loop", bare.Frame, 60, frames);

            ours.Print(output, $" fps={1e6 / ours.Mean:F0} drawn={drawn}");
            raw.Print(output, $" fps={1e6 / raw.Mean:F0} drawn={bare.Count}");
            var game = Game(window, profile, frames);
            game.Print(output, $" fps={1e6 / game.Mean:F0} drawn={window.Scene.DrawnPrimitives}");
            return 0;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    // The game itself in the same window, flown by the autopilot once it is in the air.
    private static FrameStats Game(GameWindow window, string profile, int frames)
    {
        using var host = new GameHost(new GameOptions { Profile = Path.Combine(profile, "game"), Seed = 7, Autopilot = true }, window.Audio);
        return Measure("window game (autopilot, 1280x720)", () => window.RunFrame(host, Frame), 900, frames);
    }

    // The warm-up frames are not counted, so what first uses load (meshes, fonts, code) stays out.
    private static FrameStats Measure(string name, Action frame, int warmUp, int frames)
    {
        for (var i = 0; i < warmUp; i++)
        {
            frame();
        }
        var stats = new FrameStats(name, frames);
        stats.Measure(frame, Frame, frames);
        return stats;
    }

    /// <summary>Every mesh renderer of the world taken once, then drawn each frame with plain raylib calls.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly PrimitiveMeshes _meshes = new();
        private readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> _items = [];
        private readonly Material _material = Raylib.LoadMaterialDefault();
        private readonly Camera3D _camera;
        private readonly Color _sky;

        public BareLoop(GameHost host)
        {
            var mirror = Matrix4x4.CreateScale(-1, 1, 1);
            foreach (var renderer in host.World.FindObjectsOfType<MeshRenderer>())
            {
                var matrix = Matrix4x4.Transpose(renderer.PrimitiveMatrix * mirror);
                _items.Add((_meshes.Get(renderer.Shape, renderer.TopRatio), matrix, renderer.Color.ToRaylib()));
            }
            var eye = Vector3.Transform(DemoScene.CameraPosition, mirror);
            _camera = new Camera3D(eye, Vector3.Transform(DemoScene.CameraTarget, mirror), Vector3.UnitY, 60, CameraProjection.Perspective);
            _sky = Camera.Main(host.World)!.BackgroundColor.ToRaylib();
        }

        public int Count => _items.Count;

        public unsafe void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_sky);
            Raylib.BeginMode3D(_camera);
            foreach (var (mesh, matrix, color) in _items)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, _material, matrix);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose() => _meshes.Dispose();
    }
}
