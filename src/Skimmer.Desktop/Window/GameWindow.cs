using Raylib_cs;
using Skimmer.Desktop.Ads;
using Skimmer.Desktop.Audio;
using Skimmer.Desktop.Cli;
using Skimmer.Desktop.Input;
using Skimmer.Desktop.Platform;
using Skimmer.Desktop.Rendering;
using Skimmer.Desktop.Screenshots;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.Audio;
using Skimmer.Hosting;

namespace Skimmer.Desktop.Window;

/// <summary>
/// The native window: it feeds the game host real time and input, and draws what the world
/// describes (3D pass, UI pass, banners, toasts, the advert card on top).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly RaylibAudioBackend? _speakers;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly ScreenEffects _effects;
    private readonly UiRenderer _ui;
    private readonly BannerPainter _banners;
    private readonly ToastPainter _toasts;
    private readonly AdCard _adCard;
    private readonly DesktopInput _input;
    private readonly FullScreenToggle _fullScreen = new();
    private bool _hadFocus;
    private Action<FrameStep>? _stepDone;

    public GameWindow(string title, bool mobile, bool vsync = true, int width = DefaultWidth, int height = DefaultHeight, bool fitToMonitor = true)
    {
        var fonts = FontSet.Rasterise(Path.Combine(AppContext.BaseDirectory, "Assets"));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, title);
        // The window library only warns when it finds no display; any drawing call after that crashes.
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("Skimmer could not open its window: the window library found no usable display or OpenGL context.");
        }
        if (fitToMonitor)
        {
            FitToMonitor(width, height);
        }
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        // Escape belongs to the game (back, pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        AudioQuiet.Apply();
        // A missing sound card is reported once, by the game, in its own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            _speakers = new RaylibAudioBackend();
        }
        Audio = _speakers is null ? new SilentAudioBackend() : _speakers;
        _fonts = new FontSet(fonts);
        _scene = new SceneRenderer();
        _effects = new ScreenEffects();
        _ui = new UiRenderer(_fonts, _scene);
        _banners = new BannerPainter(_fonts);
        _toasts = new ToastPainter(_fonts);
        _adCard = new AdCard(_fonts);
        _input = new DesktopInput(mobile);
    }

    // A window larger than its monitor loses the title and the buttons off the edges: shrink it to
    // fit, keeping its shape, and put it in the middle.
    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
        {
            return;
        }
        var scale = MathF.Min(0.9f * screenWidth / width, 0.9f * screenHeight / height);
        var (fitWidth, fitHeight) = ((int)(width * scale), (int)(height * scale));
        Raylib.SetWindowSize(fitWidth, fitHeight);
        Raylib.SetWindowPosition((screenWidth - fitWidth) / 2, (screenHeight - fitHeight) / 2);
    }

    public IAudioBackend Audio { get; }

    public bool HasSound => _speakers is not null;

    public SceneRenderer Scene => _scene;

    /// <summary>When set, called as each step of a frame ends, so the bench can time the steps apart.</summary>
    public Action<FrameStep>? StepDone
    {
        get => _stepDone;
        set => _stepDone = _scene.StepDone = value;
    }

    /// <summary>Why the last screenshot asked for was not written, or null.</summary>
    public string? ScreenshotProblem { get; private set; }

    /// <summary>Runs frames until the window closes, the game quits, or a limit is reached.</summary>
    public void Run(GameHost host, FrameLimits limits, string? screenshot)
    {
        var frames = 0L;
        var seconds = 0.0;
        while (!Raylib.WindowShouldClose() && !host.Services.Device.QuitRequested)
        {
            var dt = MathF.Min(Raylib.GetFrameTime(), GameHost.MaxFrameTime);
            frames++;
            seconds += dt;
            var last = limits.Reached(frames, seconds);
            RunFrame(host, dt, last ? screenshot : null);
            if (last)
            {
                return;
            }
        }
        if (screenshot is not null)
        {
            Raylib.BeginDrawing();
            Draw(host);
            Capture(screenshot);
            Raylib.EndDrawing();
        }
    }

    /// <summary>One whole frame: input, the game's step, sound, drawing, and the optional picture of it.</summary>
    public void RunFrame(GameHost host, float dt, string? screenshot = null)
    {
        Step(host, dt);
        _stepDone?.Invoke(FrameStep.Logic);
        Raylib.BeginDrawing();
        Draw(host);
        Capture(screenshot);
        Raylib.EndDrawing();
        _stepDone?.Invoke(FrameStep.Present);
    }

    private void Step(GameHost host, float dt)
    {
        // The game decides (its settings and F11); the window follows.
        if (host.Services.Device.FullScreen != _fullScreen.IsOn)
        {
            _fullScreen.Toggle();
        }
        TrackForeground(host);
        _input.Feed(host.World.InputSource, dt);
        if (host.Services.Ads.Showing is not null)
        {
            // The card takes every key and click, and the one that closes it never reaches the game.
            host.World.InputSource.Cover();
        }
        host.Frame(dt);
        _adCard.Update(host.Services.Ads, dt, _input);
        _speakers?.Update();
    }

    // Only a minimise sends the game to the background, where it hears so (and offers the app-open
    // advert when it is back): an alt-tab is no reason for an advert. Losing the focus only holds the
    // game still. A window that never had the focus (a virtual display without a window manager)
    // counts as focused.
    private void TrackForeground(GameHost host)
    {
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        var device = host.Services.Device;
        var background = Raylib.IsWindowMinimized();
        var away = !focused && _hadFocus;
        if (background == device.InForeground)
        {
            host.Log.Info(background ? "The window was minimised: the game waits in the background." : "The window is back from the taskbar.");
        }
        else if (away == device.HasFocus && !background)
        {
            host.Log.Info(away ? "The window lost the focus: the game holds still." : "The window has the focus again.");
        }
        device.SetForeground(!background);
        device.SetFocus(!away);
    }

    private void Draw(GameHost host)
    {
        var world = host.World;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (ScreenEffects.Wanted(world.CameraEffects))
        {
            // The effects cover the whole screen, so only their own targets are cleared.
            var (sceneWidth, sceneHeight) = _effects.Begin(width, height, world.CameraEffects);
            Raylib.ClearBackground(_scene.ClearColor(world));
            _scene.Draw(world, sceneWidth, sceneHeight);
            _effects.EndAndDraw(world.CameraEffects);
            _stepDone?.Invoke(FrameStep.Effects);
        }
        else
        {
            Raylib.ClearBackground(_scene.ClearColor(world));
            _scene.Draw(world, width, height);
        }
        _ui.Draw(world, width, height);
        _stepDone?.Invoke(FrameStep.Ui);
        var ads = host.Services.Ads;
        // A full-screen advert covers the banners, as on a phone: they come back when it closes.
        if (ads.Showing is null)
        {
            _banners.Draw(ads.VisibleBanners, _ui.Layout, width, height, Skimmer.UI.BannerLayout.HudShown);
        }
        _toasts.Draw(host.Services.Toasts.Current, _ui.Layout);
        if (ads.Showing is { } showing)
        {
            _adCard.Draw(showing, _ui.Layout, width, height);
        }
        _stepDone?.Invoke(FrameStep.Overlays);
    }

    // Read before the buffers swap, so the picture is the frame just drawn.
    private void Capture(string? path)
    {
        if (path is null)
        {
            return;
        }
        ScreenshotProblem = ScreenshotFile.Prepare(path);
        if (ScreenshotProblem is not null)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path))
        {
            ScreenshotProblem = "the image could not be written there";
        }
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        _adCard.Dispose();
        _input.Dispose();
        _toasts.Dispose();
        _banners.Dispose();
        _ui.Dispose();
        _effects.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _speakers?.Dispose();
        if (_speakers is not null)
        {
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
    }
}

/// <summary>When a run stops by itself: after a number of frames, of seconds, or whichever comes first.</summary>
internal readonly record struct FrameLimits(int? Frames, double? Seconds)
{
    public bool Reached(long frames, double seconds) => frames >= Frames || seconds >= Seconds;
}
