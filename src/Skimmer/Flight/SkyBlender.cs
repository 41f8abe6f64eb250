using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// On the main camera: blends the sky to a theme over one second of game time. A blend is a sequence
/// for the camera's background and one for the fog, started together; each frame until a second has
/// passed, each channel moves from the current background toward the theme by the time gone over
/// 0.9 s, so the blend eases out, lands on the theme at 0.9 s and holds it to the end. The fog blends
/// from the background just written, a step ahead of it, and lands on the same colour; the sky overhead follows its own
/// colour to the theme's. Blends that overlap all write, in the order they began, so the later one
/// finishes last. A frame in which game time stands still moves nothing. The look the scene began
/// with comes back at <see cref="ResetLook"/>.
/// </summary>
public sealed class SkyBlender : Component
{
    public const float BlendSeconds = 1f;
    public const float ArriveSeconds = 0.9f;

    // Room for a few overlapping blends; a blend past it replaces the oldest.
    private const int MaxSequences = 12;

    private readonly Sequence[] _running = new Sequence[MaxSequences];
    private int _count;
    private Camera _camera = null!;
    private Color _baseBackground;
    private Color _baseFog;
    private Color _baseTop;

    public static SkyBlender? instance { get; set; }

    /// <summary>Sequences still writing, for tests.</summary>
    public int Running => _count;

    private enum Target
    {
        Background,
        Fog,
        SkyTop,
    }

    private struct Sequence
    {
        public Target Target;
        public double Start;
        public Color Theme;
        public float Alpha;
    }

    protected override void Awake()
    {
        instance ??= this;
        _camera = GameObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The sky blender sits on the camera.");
        _baseBackground = _camera.BackgroundColor;
        _baseFog = World.RenderSettings.FogColor;
        _baseTop = World.RenderSettings.SkyTopColor;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Starts the background and fog sequences (and the sky overhead with them) toward <paramref name="theme"/>.</summary>
    public void StartBlend(SkyTheme theme)
    {
        var settings = World.RenderSettings;
        Begin(Target.Background, theme.Horizon, _camera.BackgroundColor.A);
        Begin(Target.Fog, theme.Horizon, settings.FogColor.A);
        Begin(Target.SkyTop, theme.Top, settings.SkyTopColor.A);
    }

    /// <summary>Stops every blend and puts back the sky the scene began with.</summary>
    public void ResetLook()
    {
        _count = 0;
        _camera.BackgroundColor = _baseBackground;
        World.RenderSettings.FogColor = _baseFog;
        World.RenderSettings.SkyTopColor = _baseTop;
    }

    protected override void Update()
    {
        if (_count == 0 || World.Clock.DeltaTime <= 0f)
        {
            return;
        }

        var now = World.Clock.Time;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var sequence = _running[i];
            if (now >= sequence.Start + BlendSeconds)
            {
                continue;
            }

            Write(sequence, (float)((now - sequence.Start) / ArriveSeconds));
            _running[kept++] = sequence;
        }

        _count = kept;
    }

    private void Begin(Target target, Color theme, float alpha)
    {
        if (_count == MaxSequences)
        {
            Array.Copy(_running, 1, _running, 0, MaxSequences - 1);
            _count--;
        }

        _running[_count++] = new Sequence { Target = target, Start = World.Clock.Time, Theme = theme, Alpha = alpha };
    }

    private void Write(in Sequence sequence, float t)
    {
        var settings = World.RenderSettings;
        switch (sequence.Target)
        {
            case Target.Background:
                _camera.BackgroundColor = Toward(_camera.BackgroundColor, sequence, t);
                break;
            case Target.Fog:
                settings.FogColor = Toward(_camera.BackgroundColor, sequence, t);
                break;
            case Target.SkyTop:
                settings.SkyTopColor = Toward(settings.SkyTopColor, sequence, t);
                break;
        }
    }

    private static Color Toward(Color from, in Sequence sequence, float t) =>
        Color.Lerp(from, sequence.Theme, t).WithAlpha(sequence.Alpha);
}
