/*
 * Checks that credits, the record and the stored keys survive a relaunch on one profile folder.
 * Start launches a headless game on _profile; a test then changes values through GameManager's
 * static properties or the world's Settings, calls Relaunch and reads them back. Each game is
 * disposed when its test method ends, before Dispose releases the folder it was using.
 */
using Skimmer.Economy;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Tests.Economy;

public sealed class SavedDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees values saved by
    /// another.
    /// </summary>
    private readonly TempFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void A_first_launch_has_no_credits_no_record_and_no_consent_and_reads_every_key_at_its_default()
    {
        using var game = Start();
        var store = game.World.Settings;

        Assert.Equal(0, GameManager.TotalCredits);
        Assert.Equal(0f, GameManager.RecordDistance);
        Assert.Equal("", store.GetString(StoredKeys.ActiveSkin));
        Assert.All(StoredKeys.CouponCodes, key => Assert.Equal(0, store.GetInt(key)));
        Assert.False(store.HasKey(StoredKeys.Consent));

        game.Relaunch();
        Assert.False(game.World.Settings.HasKey(StoredKeys.Consent));
    }

    [Fact]
    public void Values_written_before_a_relaunch_are_read_after_it_and_absent_keys_keep_their_defaults()
    {
        using var game = Start();
        GameManager.TotalCredits = 1250;
        GameManager.RecordDistance = 4321.5f;
        var store = game.World.Settings;
        store.SetInt(StoredKeys.CurrentLevel, 3);
        store.SetString(StoredKeys.ActiveSkin, StoredKeys.RedSkarrow);
        store.SetInt(StoredKeys.ShopItem(StoredKeys.RedSkarrow), 1);
        store.SetInt(StoredKeys.CouponCodes[0], 1);
        store.SetInt(StoredKeys.CouponCodes[15], 1);

        game.Relaunch();

        // Settings is fetched again, so the reads below do not depend on the reference taken
        // before the relaunch.
        store = game.World.Settings;
        Assert.Equal(1250, GameManager.TotalCredits);
        Assert.Equal(4321.5f, GameManager.RecordDistance);
        Assert.Equal(3, store.GetInt(StoredKeys.CurrentLevel));
        Assert.Equal(StoredKeys.RedSkarrow, store.GetString(StoredKeys.ActiveSkin));
        Assert.Equal(1, store.GetInt(StoredKeys.ShopItem(StoredKeys.RedSkarrow)));
        // Only the first and last slots were set; the fourteen zeros between them show that no
        // write spills into another slot.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], StoredKeys.CouponCodes.Select(k => store.GetInt(k)));
        Assert.Equal(0, store.GetInt(StoredKeys.KeysGive));
        Assert.Equal(0, store.GetInt(StoredKeys.PlaneSound));
        Assert.False(store.HasKey(StoredKeys.FreeLifes));
    }

    [Fact]
    public void The_record_a_run_flies_is_the_record_after_a_relaunch()
    {
        using var game = Start(autopilot: true);
        game.AdvanceUntil(() => GameManager.RecordDistance > 200f, timeoutSeconds: 60, what: "a record beyond 200");
        var flown = GameManager.RecordDistance;

        // The autopilot is switched off for the second launch, so no new flight can move the
        // record before it is compared.
        game.Relaunch(game.Options with { Autopilot = false });

        Assert.Equal(flown, GameManager.RecordDistance);
    }

    private HeadlessGame Start(bool autopilot = false) =>
        HeadlessGame.Start(new GameOptions { Profile = _profile.Path, Seed = 7, SkipLoadingScene = true, Autopilot = autopilot });
}
