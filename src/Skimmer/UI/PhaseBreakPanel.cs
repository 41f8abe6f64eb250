using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>
/// The upgrade panel of a phase break: when it shows, it counts which phase of the run it closes,
/// writes the run so far (distance and coins), lays out that phase's advert offers and gives its
/// continue button the focus, so Enter flies on.
/// </summary>
public sealed class PhaseBreakPanel : Component
{
    public const int LastPhase = 4;

    /// <summary>Reward ids of the offers: a spell without banners, 100 keys, 400,000 credits.</summary>
    public const int NoAdsReward = 3;
    public const int KeysReward = 4;
    public const int CashReward = 7;

    private const float OfferSpacing = 290f;

    // The offers of phases 1 to 4 (and every later break), in the order they stand.
    private static readonly int[][] PhaseOffers =
    [
        [NoAdsReward],
        [KeysReward, NoAdsReward],
        [NoAdsReward, CashReward],
        [CashReward],
    ];

    private float _lastBreakDistance = float.MaxValue;

    public Text? DistanceText { get; set; }

    public Text? CoinsText { get; set; }

    public GameObject? ContinueButton { get; set; }

    /// <summary>The offer buttons by reward id.</summary>
    public Dictionary<int, GameObject> Offers { get; } = [];

    /// <summary>Which phase of the run the break on show closes: 1 for the first, up to <see cref="LastPhase"/>.</summary>
    public int Phase { get; private set; }

    protected override void OnEnable()
    {
        if (GameManager.instance is { } game)
        {
            var distance = game.levelManager.TotalDistance;
            // A run's distance only grows, a revive included: a shorter one is a new run, back at phase 1.
            // The course stands still over a break, so the same distance is the same break shown again.
            Phase = distance < _lastBreakDistance ? 1 : distance == _lastBreakDistance ? Phase : Math.Min(Phase + 1, LastPhase);
            _lastBreakDistance = distance;
            DistanceText?.SetNumber((long)MathF.Ceiling(distance), "m");
            CoinsText?.SetNumber(game.CoinsThisRun);
        }

        LayOutOffers();
        World.Ui.SetFocus(ContinueButton);
    }

    private void LayOutOffers()
    {
        var shown = PhaseOffers[Math.Clamp(Phase, 1, LastPhase) - 1];
        foreach (var (id, offer) in Offers)
        {
            var at = Array.IndexOf(shown, id);
            offer.SetActive(at >= 0);
            if (at >= 0 && offer.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2((at - (shown.Length - 1) / 2f) * OfferSpacing, rect.AnchoredPosition.Y);
            }
        }
    }
}
