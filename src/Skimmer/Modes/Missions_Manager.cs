using Skimmer.Engine.Scene;

namespace Skimmer.Modes;

/// <summary>
/// Which way of playing the endless course is chosen: missions, the high-score battle or the
/// endless challenge, and the state of a mission or battle run. The first one created wins.
/// </summary>
public sealed partial class Missions_Manager : Component
{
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

    /// <summary>Mission buttons start at once, without advert or internet check.</summary>
    public bool GameTest { get; set; }

    protected override void Awake()
    {
        Mission_Selected = HighScoreBattle_Unlocked = MissionRevive = false;
        instance ??= this;
        Mission_Index = -1;
        Missions = HighScoreBattle = EndlessChallenge = false;
        Timer = 5;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
