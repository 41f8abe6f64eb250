using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>Fills its image from empty to full over a number of seconds each time it is shown: a loading bar.</summary>
public sealed class FillOverTime : Component
{
    private Image _image = null!;
    private float _time;

    public float Seconds { get; set; } = 1f;

    protected override void Awake() => _image = GameObject.GetComponent<Image>()
        ?? throw new InvalidOperationException($"'{Name}' fills over time but has no image.");

    protected override void OnEnable()
    {
        _time = 0f;
        _image.FillAmount = 0f;
    }

    protected override void Update()
    {
        _time += World.Clock.DeltaTime;
        _image.FillAmount = MathF.Min(1f, _time / Seconds);
    }
}
