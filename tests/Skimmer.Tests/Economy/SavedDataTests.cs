using Skimmer.Economy;
using Skimmer.Hosting;

namespace Skimmer.Tests.Economy;

public sealed class SavedDataTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void A_fresh_profile_reads_every_key_at_its_default_and_has_no_consent()
    {
        using var game = Start();
        var store = game.World.Settings;

        Assert.Equal(0, store.GetInt(StoredKeys.TotalCredits));
        Assert.Equal(0f, store.GetFloat(StoredKeys.RecordDistance));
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
        var store = game.World.Settings;
        store.SetInt(StoredKeys.TotalCredits, 1250);
        store.SetFloat(StoredKeys.RecordDistance, 4321.5f);
        store.SetInt(StoredKeys.CurrentLevel, 3);
        store.SetString(StoredKeys.ActiveSkin, StoredKeys.RedSkarrow);
        store.SetInt(StoredKeys.ShopItem(StoredKeys.RedSkarrow), 1);
        store.SetInt(StoredKeys.CouponCodes[0], 1);
        store.SetInt(StoredKeys.CouponCodes[15], 1);

        game.Relaunch();

        store = game.World.Settings;
        Assert.Equal(1250, store.GetInt(StoredKeys.TotalCredits));
        Assert.Equal(4321.5f, store.GetFloat(StoredKeys.RecordDistance));
        Assert.Equal(3, store.GetInt(StoredKeys.CurrentLevel));
        Assert.Equal(StoredKeys.RedSkarrow, store.GetString(StoredKeys.ActiveSkin));
        Assert.Equal(1, store.GetInt(StoredKeys.ShopItem(StoredKeys.RedSkarrow)));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], StoredKeys.CouponCodes.Select(k => store.GetInt(k)));
        Assert.Equal(0, store.GetInt(StoredKeys.KeysGive));
        Assert.Equal(0, store.GetInt(StoredKeys.PlaneSound));
        Assert.False(store.HasKey(StoredKeys.FreeLifes));
    }

    private HeadlessGame Start() => HeadlessGame.Start(new GameOptions { Profile = _profile.Path, Seed = 7, SkipLoadingScene = true });
}
