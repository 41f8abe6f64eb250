using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Ads;

/// <summary>
/// The double-credits advert of the restart menu: one rewarded unit, and the run's credits once more
/// when it is watched to its end. A run's credits double once; the button waits for the next run.
/// </summary>
public sealed class AdmobRew2x : Component
{
    private AdSlot _slot = null!;
    private bool _doubled;

    public static AdmobRew2x? instance { get; set; }

    public string idReward { get; set; } = "";

    /// <summary>The restart menu's button; it goes dim once the run's credits are doubled.</summary>
    public Button? DoubleButton { get; set; }

    public bool IsLoaded => _slot.IsLoaded;

    protected override void Awake()
    {
        instance ??= this;
        _slot = new AdSlot(this, AdKind.Rewarded, idReward, AdWords.PrimaryUnit);
        _slot.Earned += _ => OnEarned();
    }

    protected override void Start() => _slot.Request();

    protected override void Update()
    {
        if (_doubled && GameManager.CurrentState == GameState.Playing)
        {
            _doubled = false;
        }

        DoubleButton?.Interactable = !_doubled;
    }

    protected override void OnDestroy()
    {
        _slot.Destroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The button: the advert if it is loaded, else a word that none is, and a fresh request.</summary>
    public void ShowAdd()
    {
        if (_doubled)
        {
            return;
        }

        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            World.Services.Toasts.Show(Admob_Reward_Credits.NoInternet, 2f);
            return;
        }

        if (!_slot.TryShow("Double your credits", "This run's credits doubled"))
        {
            World.Services.Toasts.Show("No Ads Available", 2f);
            _slot.Request();
        }
    }

    private void OnEarned()
    {
        if (_doubled || GameManager.instance is not { } game)
        {
            return;
        }

        _doubled = true;
        game.Credits2x();
    }
}
