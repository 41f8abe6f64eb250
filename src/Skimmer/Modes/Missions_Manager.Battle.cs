using Skimmer.Analytics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Modes;

// The high-score battle: unlocked by a rewarded advert, then an opponent drawn from the table, a
// countdown, and a run that wins by passing the opponent's score.
public sealed partial class Missions_Manager
{
    private Coroutine? _battle;
    private bool _battleHitSeen;

    /// <summary>The opponents' scores; one is drawn for each battle.</summary>
    public int[] Score_Text { get; set; } = [];

    /// <summary>The opponents' names, drawn apart from the score.</summary>
    public string[] Names { get; set; } = [];

    /// <summary>The opponents' flags, one of which is shown.</summary>
    public GameObject[] Flags { get; set; } = [];

    public int Score_Index { get; set; }

    public int Name_Index { get; set; }

    public int Flag_Index { get; set; }

    public GameObject? HighScore_Panel { get; set; }

    public GameObject? HighScore_Table { get; set; }

    /// <summary>"Finding an opponent": the battle panel before the table.</summary>
    public GameObject? WaitForScore { get; set; }

    /// <summary>The main menu's title, out of the battle panel's way.</summary>
    public GameObject? GameTitle_UI { get; set; }

    public Text? Timer_Text { get; set; }

    public Text? Target_Text { get; set; }

    public Text? Name_Text { get; set; }

    public Text? Score_Text_UI { get; set; }

    /// <summary>The wait shown while the battle's advert comes up.</summary>
    public GameObject? AdsLoading_Panel { get; set; }

    public GameObject? Wifi_Notification_HighScoreChallange { get; set; }

    public GameObject? BattleHighBtn_Locked { get; set; }

    public GameObject? BattleHighBtn_Unlocked { get; set; }

    /// <summary>The advert mark on the locked battle button.</summary>
    public GameObject? AdsIcon { get; set; }

    /// <summary>The locked battle button: a rewarded advert unlocks the battle, offline a notice says why not.</summary>
    public void HighScoreBattle_Locked()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        if (GameTest)
        {
            MissionBattle_Co();
            Missions = false;
            Mission_Index = BattleIndex;
        }
        else
        {
            if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
            {
                StartCoroutine(NoInternetNotice());
                return;
            }

            Show_AdsPanelHighScoreBattle();
            Mission_Index = BattleIndex;
            Show(ToutorialManager.Instance?.rAd_Planes, true);
            ShowRewardedAdvert();
            World.Services.Analytics.SendDesignEvent(DesignEvents.HighScoreBattleLocked);
            Missions = false;
        }

        EndlessChallenge = false;
        HighScoreBattle = true;
    }

    private IEnumerator<Wait> NoInternetNotice()
    {
        Show(Wifi_Notification_HighScoreChallange, true);
        yield return Wait.Seconds(2f);
        Show(Wifi_Notification_HighScoreChallange, false);
    }

    /// <summary>Shows the battle's advert wait for five seconds.</summary>
    public void Show_AdsPanelHighScoreBattle() => StartCoroutine(AdvertWait(AdsLoading_Panel));

    /// <summary>The battle's advert paid: the battle is open for as long as the scene lasts.</summary>
    public void BattleAdvertPaid()
    {
        if (Mission_Index != BattleIndex)
        {
            return;
        }

        Show(AdsIcon, false);
        HighScoreBattle_Unlocked = true;
        Show(AdsLoading_Panel, false);
        Show(BattleHighBtn_Locked, false);
        Show(BattleHighBtn_Unlocked, true);
    }

    /// <summary>The unlocked battle button: the opponent, the countdown, and the run 10 s after the press.</summary>
    public void MissionBattle_Co()
    {
        if (_battle is not null)
        {
            return;
        }

        Mission_Index = BattleIndex;
        Missions = false;
        EndlessChallenge = false;
        HighScoreBattle = true;
        _battle = StartCoroutine(BattleSequence());
    }

    private IEnumerator<Wait> BattleSequence()
    {
        Show(GameTitle_UI, false);
        Show(HighScore_Panel, true);
        Show(Select_Level, false);
        yield return Wait.Seconds(5f);

        Show(WaitForScore, false);
        Show(HighScore_Table, true);
        Write(Timer_Text, Timer);
        DrawOpponent();
        yield return Wait.Seconds(1f);

        for (var i = 0; i < 4; i++)
        {
            Timer--;
            Write(Timer_Text, Timer);
            Timer_Sound?.Play();
            yield return Wait.Seconds(1f);
        }

        Timer--;
        Write(Timer_Text, Timer);
        // The battle's end of the bottom banner is for good: it is not asked for again.
        Ads.Admob_Banner.instance?.HideSmartBanner();
        WriteTarget(Target_scr);
        PlayButtonSound(1);
        Show(WaitForScore, true);
        Show(HighScore_Table, false);
        Timer = 5;
        Mission_Selected = true;
        HideForModeRun();
        ShowTargetMeter();
        _battle = null;
        // Back in the menus the main menu is whole again, with the modes panel ready behind it.
        Show(GameTitle_UI, true);
        Show(Select_Level, true);
        if (GameManager.instance is { } game)
        {
            game.SceneSelection?.SetActive(false);
            foreach (var button in game.MenuButtons)
            {
                button.SetActive(true);
            }

            game.OnStartGamePressed();
        }
    }

    // Score, name and flag are three picks of their own: any opponent can carry any flag.
    private void DrawOpponent()
    {
        var random = World.Random;
        Score_Index = Score_Text.Length > 0 ? random.Next(Score_Text.Length) : 0;
        Name_Index = Names.Length > 0 ? random.Next(Names.Length) : 0;
        Flag_Index = Flags.Length > 0 ? random.Next(Flags.Length) : 0;
        var score = Score_Text.Length > 0 ? Score_Text[Score_Index] : 0;
        Write(Score_Text_UI, score);
        if (Name_Text is not null)
        {
            Name_Text.Content = Names.Length > 0 ? Names[Name_Index] : "";
        }

        for (var i = 0; i < Flags.Length; i++)
        {
            Flags[i].SetActive(i == Flag_Index);
        }

        Target_scr = score + 1;
        Write(Target_Text, Target_scr);
    }

    // Won on passing the target by less than two in one frame (or over it); lost by a hit short of it.
    private void BattleFrame(float last, float distance)
    {
        if (Reaches(last, distance, Target_scr, Target_scr + 2))
        {
            Mission_Completed();
            return;
        }

        if (distance < Target_scr && GameManager.instance is { PlaneHit: true } && !_battleHitSeen)
        {
            // The hit belongs to the game over: read it once, leave it for the revive and the death sequence.
            _battleHitSeen = true;
            Mission_Failed();
        }
        else if (GameManager.instance is { PlaneHit: false })
        {
            _battleHitSeen = false;
        }
    }
}
