using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;

namespace Skimmer.Visuals;

/// <summary>Makes the plane's model blink while the plane is invincible; it reads the rule's flag and never changes it.</summary>
public sealed class InvincibleBlink : Component
{
    /// <summary>Blinks a second.</summary>
    public const float Rate = 8f;

    private readonly List<MeshRenderer> _renderers = [];
    private PlayerControl? _plane;
    private GameObject? _model;
    private bool _hidden;

    protected override void Awake() => _plane = GameObject.GetComponent<PlayerControl>();

    protected override void Update()
    {
        if (_plane is null)
        {
            return;
        }

        if (_plane.shipModel != _model)
        {
            Show(true);
            _model = _plane.shipModel;
            _renderers.Clear();
            _model?.GetComponentsInChildren(_renderers);
        }

        // Shown for most of each blink, so the plane never seems to vanish.
        var phase = World.Clock.Time * Rate % 1.0;
        Show(!_plane.isInvincible || phase < 0.6);
    }

    protected override void OnDisable() => Show(true);

    private void Show(bool visible)
    {
        if (_hidden != visible)
        {
            return;
        }

        _hidden = !visible;
        foreach (var renderer in _renderers)
        {
            renderer.Enabled = visible;
        }
    }
}
