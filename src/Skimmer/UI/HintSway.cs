using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>Swings a hint from side to side, the way the player is to steer.</summary>
public sealed class HintSway : Component
{
    private RectTransform _rect = null!;
    private Vector2 _rest;
    private float _time;

    public float Distance { get; set; } = 120f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; set; } = 2f;

    protected override void Awake()
    {
        _rect = GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{Name}' sways but has no rectangle.");
        _rest = _rect.AnchoredPosition;
    }

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time += World.Clock.UnscaledDeltaTime;
        _rect.AnchoredPosition = _rest + new Vector2(Distance * MathF.Sin(_time * MathF.Tau / Period), 0f);
    }
}
