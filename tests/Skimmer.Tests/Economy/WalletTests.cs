/*
 * Checks the key wallet: the one-time first grant, the displays that follow the count, and the
 * rewards paid by id. The wallet keeps its count in memory and in the settings store, so the tests
 * compare both, and a test that edits the store must call LoadKeys before the wallet sees the
 * change.
 */
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.Engine.UI;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Economy;

public sealed class WalletTests
{
    private static Ads_Manager Wallet => Ads_Manager.instence!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_launch_grant_gives_four_keys_once_whichever_of_the_game_and_the_grant_comes_first(bool gameFirst)
    {
        using var spine = new SpineGame();
        var store = spine.World.Settings;
        // A new game already holds its four keys, so the count, the grant's mark and the static
        // instance are all reset to stand at a first launch again.
        store.SetInt(StoredKeys.SavedKey, 0);
        store.SetInt(StoredKeys.FirstTimeKeys, 0);
        Keys_Manager.instance = null;
        // The wallet reads the store as it is created; the game reads it again when it wakes.
        Wallet.LoadKeys();

        if (gameFirst)
        {
            Wallet.LoadKeys();
            spine.World.CreateObject("Grant").AddComponent(new Keys_Manager());
        }
        else
        {
            spine.World.CreateObject("Grant").AddComponent(new Keys_Manager());
            Wallet.LoadKeys();
        }

        // The mark is 1 by now, so another grant must add nothing and the count stays at 4.
        spine.World.CreateObject("Second grant").AddComponent(new Keys_Manager());
        Assert.Equal(4, Wallet.Keys);
        Assert.Equal((4, 1), (store.GetInt(StoredKeys.SavedKey), store.GetInt(StoredKeys.FirstTimeKeys)));
    }

    [Fact]
    public void Every_key_display_follows_a_change_and_the_count_never_goes_below_zero()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1);

        // The four granted keys plus 6 make 10. The restart menu shows it at once; the other two
        // displays are read a frame later.
        Wallet.ChangeKeys(6);
        Assert.Equal(10, Wallet.Keys);
        Assert.Equal("10", Text(spine, "RestartMenu/Keys"));
        spine.Game.AdvanceFrames(1);
        Assert.Equal("10", Text(spine, "MainMenu/Keys"));
        Assert.Equal("10", Text(spine, "HUD/Keys"));

        // 10 - 25 would be -15, which is held at 0 in the wallet, the store and the display.
        Wallet.ChangeKeys(-25);
        Assert.Equal(0, Wallet.Keys);
        Assert.Equal(0, spine.World.Settings.GetInt(StoredKeys.SavedKey));
        Assert.Equal("0", Text(spine, "RestartMenu/Keys"));
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(3, 0, 250)]
    [InlineData(0, 0, 0)]
    [InlineData(7, 0, 0)]
    public void The_reward_dispatch_pays_a_key_for_2_the_run_again_for_3_and_nothing_else(int rewardId, int keys, int credits)
    {
        using var spine = new SpineGame();
        var before = Wallet.Keys;
        // The stored balance starts at 0, so reward 3 shows up as exactly these 250 credits.
        Manager.creditsThisRace = 250;
        Wallet.RewardId = rewardId;

        Wallet.RewardCode();

        Assert.Equal(before + keys, Wallet.Keys);
        Assert.Equal(before + keys, spine.World.Settings.GetInt(StoredKeys.SavedKey));
        Assert.Equal(credits, spine.World.Settings.GetInt(StoredKeys.TotalCredits));
        // Comparing the two conditions checks both ways: the doubled screen opens for 3 and stays
        // closed for the other ids.
        Assert.Equal(rewardId == 3, Manager.menuSystem.CurrentScreen == Manager.restartMenu2X);
    }

    private static string Text(SpineGame spine, string path) => spine.Game.FindPath(path)!.GetComponent<Text>()!.Content;
}
