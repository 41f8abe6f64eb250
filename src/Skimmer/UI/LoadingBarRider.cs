using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>Keeps a small plane flying along the tip of the loading bar's fill.</summary>
public sealed class LoadingBarRider : Component
{
    private RectTransform _rect = null!;
    private float _shown = -1f;

    public Image? Bar { get; set; }

    /// <summary>The bar's width in canvas units, and its left end relative to the rider's parent.</summary>
    public float BarWidth { get; set; }

    public float BarLeft { get; set; }

    public float Height { get; set; }

    protected override void Awake() => _rect = GameObject.GetComponent<RectTransform>()!;

    protected override void Update()
    {
        var fill = Bar?.FillAmount ?? 0f;
        if (fill != _shown)
        {
            _shown = fill;
            _rect.AnchoredPosition = new Vector2(BarLeft + fill * BarWidth, Height);
        }
    }
}
