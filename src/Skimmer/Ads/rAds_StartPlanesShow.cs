using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;

namespace Skimmer.Ads;

/// <summary>
/// The start-of-run showcase of the three planes offered for a rewarded advert: the F-16, the
/// MiG-21 and the propeller plane take turns, the MiG-21 twice a cycle, for as long as the
/// component is enabled, shown or not, so the offer is mid-cycle whenever it appears. The plane model the player would fly is <see cref="DefaultPlane"/>, hidden
/// while an offered plane is taken. The first one created keeps <see cref="instance"/>.
/// </summary>
public sealed class rAds_StartPlanesShow : Component
{
    /// <summary>How long each step of the cycle lasts, in scaled seconds: F-16, MiG-21, propeller plane, MiG-21.</summary>
    public static readonly float[] StepSeconds = [0.91f, 0.86f, 0.91f, 0.86f];

    private Coroutine? _showcase;
    private int _shown;

    public static rAds_StartPlanesShow? instance { get; set; }

    public GameObject? F16 { get; set; }

    public GameObject? mIG21 { get; set; }

    public GameObject? Prop { get; set; }

    /// <summary>The player's own plane model, hidden while an offered plane is taken.</summary>
    public GameObject? DefaultPlane { get; set; }

    public GameObject? PlanesHolder { get; set; }

    public GameObject? Arrow { get; set; }

    /// <summary>The plane on show, as its start-screen plane button: 0 the F-16, 1 the MiG-21, 2 the propeller plane.</summary>
    public int ShownPlane => _shown;

    protected override void Awake() => instance ??= this;

    protected override void OnEnable() => Co_PlaneChange();

    protected override void OnDisable() => StopShowcase();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Switches the showcase on (a run start that offers the planes); one already on keeps its cycle.</summary>
    public static void EnableShowcase()
    {
        if (instance != null)
        {
            instance.Enabled = true;
        }
    }

    /// <summary>Starts the cycle again from its beginning.</summary>
    public void Co_PlaneChange()
    {
        StopShowcase();
        if (IsRunning)
        {
            _showcase = StartCoroutine(Showcase());
        }
    }

    /// <summary>Hides the plane model the player flies; it is the plane's own model, whatever its child order.</summary>
    public void DisablePlane()
    {
        DefaultPlane = GameManager.instance?.player.shipModel;
        DefaultPlane?.SetActive(false);
    }

    /// <summary>
    /// The offer's button: the plane on show becomes the start screen's current plane and its rewarded
    /// advert is asked for; the advert's close hands it out. A plane already handed out is simply flown.
    /// </summary>
    public void OfferShownPlane()
    {
        if (Upgrade_PlaneMy.instance is not { } planes || planes.ListenerAt(_shown) is not { } listener)
        {
            return;
        }

        planes.ReturenCurrentPlaneCode(_shown);
        if (listener.UpgradePlane_rAd)
        {
            listener.ShowReward_Ads();
            return;
        }

        listener.UpgradePlane();
        ShopItems.ApplySkins(World);
    }

    /// <summary>A run takes off: the player's own plane shows again and the offer goes away.</summary>
    public void HideShowcase()
    {
        DefaultPlane?.SetActive(true);
        F16?.SetActive(false);
        mIG21?.SetActive(false);
        Prop?.SetActive(false);
        PlanesHolder?.SetActive(false);
    }

    private IEnumerator<Wait> Showcase()
    {
        yield return Wait.Seconds(StepSeconds[^1]);
        while (true)
        {
            ShowAlone(F16);
            yield return Wait.Seconds(StepSeconds[0]);
            ShowAlone(mIG21);
            yield return Wait.Seconds(StepSeconds[1]);
            ShowAlone(Prop);
            yield return Wait.Seconds(StepSeconds[2]);
            ShowAlone(mIG21);
            yield return Wait.Seconds(StepSeconds[3]);
        }
    }

    private void ShowAlone(GameObject? plane)
    {
        _shown = plane == F16 ? 0 : plane == mIG21 ? 1 : 2;
        F16?.SetActive(plane == F16);
        mIG21?.SetActive(plane == mIG21);
        Prop?.SetActive(plane == Prop);
    }

    private void StopShowcase()
    {
        if (_showcase != null)
        {
            StopCoroutine(_showcase);
            _showcase = null;
        }
    }
}
