using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;

namespace Skimmer.Ads;

/// <summary>
/// The adverts the game asks for by placement, in their plainest form until the advert manager that
/// gates, preloads, falls back and retries them takes over: each request loads one advert from the
/// network and shows it as soon as it is filled (an interstitial only if that is soon). A rewarded request answers exactly once: paid when
/// the advert was watched to its end, not paid when it was closed early, failed to load or failed to
/// show. The requests are counted, so a test can see what was asked for.
/// </summary>
public sealed class AdRequests : Component
{
    public static AdRequests? instance { get; set; }

    public string RewardedUnitId { get; set; } = "";

    public int RewardedRequests { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A rewarded advert; <paramref name="paid"/> or <paramref name="notPaid"/> runs once, after it has gone.</summary>
    public void ShowRewarded(Action paid, Action notPaid)
    {
        RewardedRequests++;
        var ad = World.Services.Ads.CreateFullScreen(AdKind.Rewarded, RewardedUnitId);
        var earned = false;
        var answered = false;
        void Answer(bool wasPaid)
        {
            ad.Destroy();
            if (answered || IsDestroyed)
            {
                return;
            }

            answered = true;
            (wasPaid ? paid : notPaid)();
        }

        ad.Loaded += ad.Show;
        ad.EarnedReward += _ => earned = true;
        ad.Closed += () => Answer(earned);
        ad.FailedToLoad += _ => Answer(false);
        ad.FailedToShow += _ => Answer(false);
        ad.Load(new AdRequest());
    }
}
