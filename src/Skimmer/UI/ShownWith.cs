using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// A hint that belongs to other controls: it fades out while they are hidden and back in when
/// they return, so a hint about a choice does not linger behind what follows the choice.
/// </summary>
public sealed class ShownWith : Component
{
    private CanvasGroup _group = null!;

    /// <summary>The controls the hint speaks of.</summary>
    public GameObject? Controls { get; set; }

    /// <summary>Seconds for a full fade.</summary>
    public float FadeTime { get; set; } = 0.2f;

    protected override void Awake() =>
        _group = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"'{Name}' fades with its controls but has no canvas group.");

    protected override void OnEnable() => _group.Alpha = Target;

    protected override void Update()
    {
        var step = FadeTime > 0f ? World.Clock.UnscaledDeltaTime / FadeTime : 1f;
        _group.Alpha = Target > _group.Alpha ? MathF.Min(Target, _group.Alpha + step) : MathF.Max(Target, _group.Alpha - step);
    }

    private float Target => Controls is { ActiveInHierarchy: true } ? 1f : 0f;
}
