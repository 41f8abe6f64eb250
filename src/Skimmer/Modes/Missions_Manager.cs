using Skimmer.Engine.Audio;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.Modes;

/// <summary>
/// Which way of playing the endless course is chosen: missions, the high-score battle or the
/// endless challenge, and the state of a mission or battle run. Every frame it watches the distance
/// of a mission or battle run for its win or its loss. The first one created wins.
/// </summary>
public sealed partial class Missions_Manager : Component
{
    /// <summary>The mission index of the high-score battle.</summary>
    public const int BattleIndex = 6;

    /// <summary>The mission index while the hard start's advert is asked for.</summary>
    public const int HardStartIndex = 8;

    private int _heldIndex = -1;

    // The distance of the previous frame of a run, so a frame that flies clean over a window still counts.
    private float _lastDistance = float.NaN;

    public static Missions_Manager? instance { get; set; }

    public bool Missions { get; set; }

    public bool HighScoreBattle { get; set; }

    public bool EndlessChallenge { get; set; }

    /// <summary>−1 none, 0 to 5 the six missions, 6 the high-score battle.</summary>
    public int Mission_Index { get; set; } = -1;

    /// <summary>A mission or battle run has been started.</summary>
    public bool Mission_Selected { get; set; }

    /// <summary>The current mission run was revived through an advert.</summary>
    public bool MissionRevive { get; set; }

    public bool HighScoreBattle_Unlocked { get; set; }

    /// <summary>The battle's target distance.</summary>
    public int Target_scr { get; set; }

    /// <summary>The battle countdown, 5 at rest.</summary>
    public int Timer { get; set; } = 5;

    /// <summary>The endless challenge's record banner, switched on by the restart menu after a record run.</summary>
    public GameObject? NewRecord_ScreenForEndless { get; set; }

    /// <summary>Mission buttons start at once, without advert or internet check. Off in the shipped game.</summary>
    public bool GameTest { get; set; }

    /// <summary>The component's own source for <see cref="ButtonSounds"/>.</summary>
    public AudioSource? Btn_Audio { get; set; }

    /// <summary>[0] button click, [1] battle start, [2] death in a mission or battle run, [3] mission complete.</summary>
    public AudioClip?[] ButtonSounds { get; set; } = [];

    /// <summary>The tick of the battle countdown.</summary>
    public AudioSource? Timer_Sound { get; set; }

    protected override void Awake()
    {
        Mission_Selected = HighScoreBattle_Unlocked = MissionRevive = false;
        Btn_Audio ??= GetComponent<AudioSource>();
        instance ??= this;
        Mission_Index = -1;
        Missions = HighScoreBattle = EndlessChallenge = false;
        Timer = 5;
        _completeSound = MissionCompleteSound;
        _showRewardedDelay = ShowRewarded_Dlay;
        _hideMissionLoadingScreen = HideMissionLoadingScreen;
        _showAdaptiveBannerMission = ShowAdaptiveBannerMission;
        _hideNewPanels = HideNewPanels;
        _failedBannerLater = MissionFailedNewPanel;
    }

    protected override void Update()
    {
        var distance = GameManager.instance?.levelManager.totalDistance ?? 0f;
        var last = float.IsNaN(_lastDistance) || _lastDistance > distance ? distance : _lastDistance;
        _lastDistance = distance;
        if (Fuel_Controller.instance is not { GameStart: true })
        {
            return;
        }

        if (Mission_Index is >= 0 and < BattleIndex && Missions)
        {
            var target = MissionTargets[Mission_Index];
            if (Reaches(last, distance, target, target + 2))
            {
                Mission_Completed();
            }
        }
        else if (Mission_Index == BattleIndex)
        {
            BattleFrame(last, distance);
        }
    }

    /// <summary>
    /// The hard start's advert marks the index so the advert's reward starts no mission; the mission
    /// being flown is kept and comes back once that advert has been answered.
    /// </summary>
    public void HoldForHardStart()
    {
        if (Mission_Index != HardStartIndex)
        {
            _heldIndex = Mission_Index;
        }

        Mission_Index = HardStartIndex;
    }

    public void ReleaseHardStart()
    {
        if (Mission_Index == HardStartIndex)
        {
            Mission_Index = _heldIndex;
        }
    }

    // The distance entered or passed the open window (low, high) since the last frame.
    private static bool Reaches(float last, float now, float low, float high) => now > low && last < high;

    /// <summary>Plays one of <see cref="ButtonSounds"/> on the component's own source.</summary>
    private void PlayButtonSound(int index)
    {
        if (Btn_Audio is not null && index < ButtonSounds.Length && ButtonSounds[index] is { } clip)
        {
            Btn_Audio.PlayOneShot(clip);
        }
    }

    /// <summary>The death sound of a mission or battle run, played by the death sequence.</summary>
    public void PlayMissionDeathSound()
    {
        if (Missions || HighScoreBattle)
        {
            PlayButtonSound(2);
        }
    }

    private static void Show(GameObject? obj, bool active) => obj?.SetActive(active);

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(active);
        }
    }

    private static void Write(Text? text, int value) => text?.SetNumber(value);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
