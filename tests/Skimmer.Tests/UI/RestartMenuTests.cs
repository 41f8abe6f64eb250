/*
 * Crashes a run with chosen figures and checks what the restart menu shows, frame by frame where
 * numbers count up. A test stores a record first, then CrashStraightToTheRestartMenu flies,
 * crashes and stops once the menu is active, so the count-up can be watched from its start. The
 * small helpers at the end read texts, scales and group alphas by paths below RestartMenu. In the
 * endless challenge the numbers count up, or the record layout replaces the normal one; outside it
 * the final values stand at once.
 */
using System.Numerics;
using Skimmer.Economy;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.UI;

public sealed class RestartMenuTests
{
    [Fact]
    public void Endless_challenge_counts_the_run_up_from_zero_and_kicks_each_number_as_it_lands()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        CrashStraightToTheRestartMenu(spine, challenge: true, distance: 834.2f, credits: 37);

        // The two layouts are told apart by their groups' alpha, 1 for the one shown and 0 for the
        // other.
        Assert.Equal((1f, 0f), (Group(spine, "NormalScreen"), Group(spine, "NewRecordScreen")));
        Assert.Equal(("0m", "0m", "+0"), (Text(spine, "NormalScreen/DistanceMeters"), Text(spine, "NormalScreen/RecordMeters"), Text(spine, "CreditScore")));

        // Each count lands after its own delay and swells by half as it does.
        string[] counts = ["NormalScreen/DistanceMeters", "NormalScreen/RecordMeters", "CreditScore"];
        // The distance lands first, so it is followed alone for 45 frames. The longer pass after
        // it covers the record and the credits, and its peak for the distance is left out because
        // that swell is already over.
        var distance = FollowCount(spine, "NormalScreen/DistanceMeters", 0.75);
        Assert.Equal("835m", distance.Final);
        // Distances show rounded up, so 834.2 reads 835m. The scale is sampled once a frame and
        // may miss the exact peak of 1.5, hence the range from 1.45.
        Assert.InRange(distance.Largest, 1.45f, 1.5f);
        var largest = FollowCounts(spine, counts, 1.5);
        Assert.Equal(("835m", "900m", "+37"), (Text(spine, counts[0]), Text(spine, counts[1]), Text(spine, counts[2])));
        Assert.All(counts[1..], path => Assert.InRange(largest[path], 1.45f, 1.5f));
        foreach (var path in counts)
        {
            Assert.Equal(Vector3.One, Find(spine, path).Transform.LocalScale);
        }

        Assert.False(Banner(spine).ActiveSelf);
    }

    [Fact]
    public void The_credit_count_shows_whole_numbers_and_the_record_and_credits_wait_their_turn()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        CrashStraightToTheRestartMenu(spine, challenge: true, distance: 834.2f, credits: 37);
        var seen = new List<string>();
        // At 0.45 s the record has not begun to count, and at 0.95 s in all the credits have not
        // either. The 60 frames after that take in the credits' count.
        spine.Game.Advance(0.45);
        Assert.Equal("0m", Text(spine, "NormalScreen/RecordMeters"));
        spine.Game.Advance(0.5);
        Assert.Equal("+0", Text(spine, "CreditScore"));
        for (var i = 0; i < 60; i++)
        {
            spine.Game.AdvanceFrames(1);
            seen.Add(Text(spine, "CreditScore"));
        }

        Assert.All(seen, text => Assert.Matches(@"^\+\d+$", text));
        // A value strictly between the ends proves that the number really counts; a jump from +0
        // to +37 would satisfy the pattern check alone.
        Assert.Contains(seen, text => text != "+0" && text != "+37");
    }

    [Fact]
    public void A_record_run_in_the_challenge_shows_only_the_record_layout_with_the_banner()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        CrashStraightToTheRestartMenu(spine, challenge: true, distance: 1234.5f, credits: 12);
        spine.Game.Advance(2);

        Assert.Equal((0f, 1f), (Group(spine, "NormalScreen"), Group(spine, "NewRecordScreen")));
        Assert.True(Banner(spine).ActiveSelf);
        // The crash banked the record a frame's flight past the figure set before it.
        Assert.InRange(GameManager.RecordDistance, 1234.5f, 1240f);
        // The expected text comes from the banked record itself, rounded up as the menu does,
        // because the exact figure depends on how far that frame flew.
        var record = $"{(int)MathF.Ceiling(GameManager.RecordDistance)}m";
        Assert.Equal((record, "+12"), (Text(spine, "NewRecordScreen/NewRecordMeters"), Text(spine, "CreditScore")));
        Assert.Equal(Vector3.One, Find(spine, "NewRecordScreen/NewRecordMeters").Transform.LocalScale);
    }

    [Fact]
    public void Outside_the_challenge_the_final_values_of_this_run_show_at_once_without_a_record_layout()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        CrashStraightToTheRestartMenu(spine, challenge: false, distance: 1500.1f, credits: 8);

        // Read with no time passed since the menu came up. The stored 900 no longer appears: the
        // record text shows this run's 1500.1, rounded up to 1501m.
        Assert.Equal(("1501m", "1501m", "+8"), (Text(spine, "NormalScreen/DistanceMeters"), Text(spine, "NormalScreen/RecordMeters"), Text(spine, "CreditScore")));
        Assert.Equal((1f, 0f), (Group(spine, "NormalScreen"), Group(spine, "NewRecordScreen")));
        Assert.False(Banner(spine).ActiveSelf);
        // Waits as long as a count-up would take, to show that none starts late.
        spine.Game.Advance(1.5);
        Assert.Equal("1501m", Text(spine, "NormalScreen/DistanceMeters"));
        Assert.Equal(Vector3.One, Find(spine, "NormalScreen/DistanceMeters").Transform.LocalScale);
    }

    [Fact]
    public void A_record_equal_to_the_distance_is_no_new_record_when_the_run_did_not_pass_it()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        // The boundary case: the figure set for the run equals the stored 900, and a tie must keep
        // the normal layout and the banner hidden.
        CrashStraightToTheRestartMenu(spine, challenge: true, distance: 900f, credits: 0);
        spine.Game.Advance(2);

        Assert.Equal((1f, 0f), (Group(spine, "NormalScreen"), Group(spine, "NewRecordScreen")));
        Assert.False(Banner(spine).ActiveSelf);
    }

    [Fact]
    public void Back_from_the_shop_plays_no_count_up_and_shows_the_keys()
    {
        using var spine = new SpineGame();
        StoreRecord(spine, 900f);
        CrashStraightToTheRestartMenu(spine, challenge: true, distance: 834.2f, credits: 37);
        // Lets the first count-up finish, so that any movement seen after the shop would be a
        // replay.
        spine.Game.Advance(2);

        spine.Game.Press("RestartMenu/Shop");
        spine.Game.Ads.CloseAny();
        spine.Game.Advance(1);
        Assert.True(Manager.menuSystem.GetScreen("StoreMenu").GameObject.ActiveSelf);
        spine.Game.Press("StoreMenu/Back");
        spine.Game.Ads.CloseAny();
        // Checks all 90 frames, since a replayed count would end on the same numbers and a single
        // look at the end would miss it.
        for (var i = 0; i < 90; i++)
        {
            spine.Game.AdvanceFrames(1);
            Assert.Equal(("835m", "+37"), (Text(spine, "NormalScreen/DistanceMeters"), Text(spine, "CreditScore")));
            Assert.Equal(Vector3.One, Find(spine, "CreditScore").Transform.LocalScale);
        }

        Assert.True(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.Equal(Skimmer.Ads.Ads_Manager.instence!.Keys.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(spine, "Keys"));
    }

    /// <summary>
    /// Has to run before the crash, which weighs the run against the stored record.
    /// </summary>
    private static void StoreRecord(SpineGame spine, float record) => spine.World.Settings.SetFloat(StoredKeys.RecordDistance, record);

    // The third counted crash goes straight to the restart menu; the run's figures are set the frame
    // it crashes, after the crash has banked them, so the menu reads exactly these.
    private static void CrashStraightToTheRestartMenu(SpineGame spine, bool challenge, float distance, int credits)
    {
        spine.StartRun();
        Missions_Manager.instance!.EndlessChallenge = challenge;
        // With no free lives left and the counter at 2, the crash below is the third and no other
        // screen comes in between.
        Manager.FreeLifes = 0;
        Manager.gamover = 2;
        var wall = spine.PutAhead("Obstacle");
        // Set before the crash frame so that the crash banks a record from this figure. That frame
        // also flies a little further, so the distance is set again afterwards to give the menu
        // the exact number.
        Course.totalDistance = distance;
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(wall);
        // Confirms that the one frame was enough to hit the obstacle, before the figures are
        // overwritten.
        Assert.Equal(GameState.Dead, Manager.state);
        Course.totalDistance = distance;
        Manager.creditsThisRace = credits;
        spine.Game.AdvanceUntil(() => Manager.restartMenu.GameObject.ActiveSelf, 2, "the restart menu");
    }

    private static (string Final, float Largest) FollowCount(SpineGame spine, string path, double seconds)
    {
        var largest = FollowCounts(spine, [path], seconds)[path];
        return (Text(spine, path), largest);
    }

    // The largest scale each text reaches over the given time.
    private static Dictionary<string, float> FollowCounts(SpineGame spine, string[] paths, double seconds)
    {
        // Starts at 0, so the first frame's scale replaces it. A result of 1 therefore means that
        // the text never swelled.
        var largest = paths.ToDictionary(path => path, _ => 0f);
        // Steps whole frames at 60 a second, dropping any fraction: 0.75 s gives 45. Scale is read
        // along X alone.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            spine.Game.AdvanceFrames(1);
            foreach (var path in paths)
            {
                largest[path] = MathF.Max(largest[path], Find(spine, path).Transform.LocalScale.X);
            }
        }

        return largest;
    }

    private static GameObject Find(SpineGame spine, string path) => spine.Game.FindPath("RestartMenu/" + path)!;

    private static string Text(SpineGame spine, string path) => Find(spine, path).GetComponent<Text>()!.Content;

    private static float Group(SpineGame spine, string path) => Find(spine, path).GetComponent<CanvasGroup>()!.Alpha;

    private static GameObject Banner(SpineGame spine) => Find(spine, "EndlessRecordBanner");
}
