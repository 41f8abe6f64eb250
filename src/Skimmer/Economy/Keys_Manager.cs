/*
 * Grants the starting keys when the stored flag is still 0, then refreshes the shield button's key
 * count from settings. Ads_Manager.instence must be set before Awake runs on a first launch.
 */
using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Flight;

namespace Skimmer.Economy;

/// <summary>The first-launch grant of four keys, made once per profile. The first one created wins.</summary>
public sealed class Keys_Manager : Component
{
    public const int FirstLaunchKeys = 4;

    public static Keys_Manager? instance { get; set; }

    public int FirstTimeKeys { get; private set; }

    protected override void Awake()
    {
        // Guards only the static reference; the stored flag alone decides whether keys are
        // granted.
        instance ??= this;
        FirstTimeKeys = World.Settings.GetInt(StoredKeys.FirstTimeKeys, 0);
        if (FirstTimeKeys == 0)
        {
            FirstTimeKeys = 1;
            var wallet = Ads_Manager.instence ?? throw new InvalidOperationException("The first-launch key grant needs the scene's Ads_Manager.");
            wallet.ChangeKeys(FirstLaunchKeys);
            // Written after the grant, so a missing wallet throws with the flag still 0 and the
            // next launch tries again.
            World.Settings.SetInt(StoredKeys.FirstTimeKeys, 1);
        }

        ShieldActivatorButton.Instance?.Keys?.SetNumber(World.Settings.GetInt(StoredKeys.SavedKey, 0));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
