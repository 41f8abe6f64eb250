/*
 * Keeps one rewarded advert ready and turns its reward into a revive of the crashed run. Loading
 * begins at Start, and closing or failing to show leads back to Load, while a failed load is
 * retried after a delay. A press shows a ready advert at once or leaves a flag that OnLoaded acts
 * on. CanRevive is checked at the press, at a delayed show and again at the reward, because the
 * game can move on in between.
 */
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.Ads;

/// <summary>
/// The rewarded advert of the revive offer, on the advert service's rewarded unit: kept loaded, shown
/// from the offer's advert button, and a revive when it pays. The full rewarded-advert flows replace it.
/// </summary>
public sealed class ReviveAdvert : Component
{
    private const float RetrySeconds = 10f;
    private FullScreenAd? _ad;
    private bool _loading;
    private bool _showWhenLoaded;
    private Action _load = null!;
    private Action _onLoaded = null!;
    private Action<string> _onFailedToLoad = null!;
    private Action<AdReward> _onEarned = null!;
    private Action _onClosed = null!;
    private Action<string> _onFailedToShow = null!;

    public string UnitId { get; set; } = "";

    /// <summary>A revive advert was asked for and has not closed or failed yet.</summary>
    public bool rewardad_Pressed { get; private set; }

    private static bool CanRevive => GameManager.instance is { state: GameState.Dead, PlaneHit: true };

    protected override void Awake()
    {
        _load = Load;
        _onLoaded = OnLoaded;
        _onFailedToLoad = OnFailedToLoad;
        _onEarned = OnEarned;
        _onClosed = OnClosed;
        _onFailedToShow = OnFailedToShow;
    }

    protected override void Start() => Load();

    protected override void OnDestroy() => _ad?.Destroy();

    /// <summary>The offer's advert button: shows the advert now, or as soon as it has loaded.</summary>
    public void ShowReviveAdvert()
    {
        if (!CanRevive || rewardad_Pressed)
        {
            return;
        }

        rewardad_Pressed = true;
        if (_ad is { IsLoaded: true })
        {
            _ad.Show();
            return;
        }

        // Set before Load, which returns early if a load is already under way; that load's outcome
        // then answers this press.
        _showWhenLoaded = true;
        World.Services.Toasts.Show("The advert is loading…", 1.5f);
        Load();
    }

    private void Load()
    {
        // The button, the retry timer and the advert's events can all lead here, so a late retry,
        // say 10 s after a failure, leaves a running load or a ready advert alone.
        if (_loading || _ad is { IsLoaded: true })
        {
            return;
        }

        _loading = true;
        _ad?.Destroy();
        _ad = World.Services.Ads.CreateFullScreen(AdKind.Rewarded, UnitId);
        _ad.Loaded += _onLoaded;
        _ad.FailedToLoad += _onFailedToLoad;
        _ad.EarnedReward += _onEarned;
        _ad.Closed += _onClosed;
        _ad.FailedToShow += _onFailedToShow;
        _ad.Load(new AdRequest());
    }

    private void OnLoaded()
    {
        _loading = false;
        if (!_showWhenLoaded)
        {
            return;
        }

        _showWhenLoaded = false;
        if (CanRevive)
        {
            _ad!.Show();
        }
        else
        {
            // The run can no longer be revived, so the advert stays loaded for a later offer; with
            // the flag still set, ShowReviveAdvert would refuse every later press.
            rewardad_Pressed = false;
        }
    }

    private void OnFailedToLoad(string reason)
    {
        _loading = false;
        Invoke(_load, RetrySeconds);
        if (_showWhenLoaded)
        {
            _showWhenLoaded = false;
            rewardad_Pressed = false;
            World.Services.Toasts.Show("No advert is available right now. Try again later.", 2.5f);
        }
    }

    private void OnFailedToShow(string reason)
    {
        rewardad_Pressed = false;
        World.Services.Toasts.Show("The advert could not be shown. Try again later.", 2.5f);
        Load();
    }

    private void OnEarned(AdReward reward)
    {
        if (!CanRevive)
        {
            return;
        }

        var game = GameManager.instance!;
        // Clearing PlaneHit makes CanRevive false, so a second reward event for the same crash
        // does nothing.
        game.PlaneHit = false;
        Fuel_Controller.instance?.Refill();
        game.ResumeGameOver();
    }

    private void OnClosed()
    {
        rewardad_Pressed = false;
        Load();
    }
}
