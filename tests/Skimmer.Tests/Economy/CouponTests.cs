/*
 * Redeems coupon codes through the settings page of a running game and checks what is paid, what
 * is stored and what the player sees. The constructor writes a configuration file with sixteen
 * codes, starts the game on it and walks to the coupon window, so each test begins there. Redeem
 * fills the field and presses the button; a code's position in the list decides its reward and
 * which stored key marks it as used.
 */
using System.Text.Json;
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Economy;

public sealed class CouponTests : IDisposable
{
    /// <summary>
    /// Exactly 40 characters long and placed in slot 14, which pays 100 keys.
    /// </summary>
    private const string LongCode = "A-VERY-LONG-COUPON-CODE-OF-FORTY-LETTERS";

    // Slots 2 and 5 share a code; slot 6 has none; slot 10 pays keys; slot 13 the big credit grant.
    private static readonly string[] Codes =
    [
        "ZERO", "ONE-ONE", "TWIN", "THREE", "FOUR", "TWIN", "", "SEVEN",
        "EIGHT", "NINE", "KEYS-TEN", "ELEVEN", "TWELVE", "MEGA", LongCode, "Case",
    ];

    private readonly TempFolder _config = new();
    private readonly SpineGame _spine;

    public CouponTests()
    {
        // The file has to exist before the game starts, because the game is given this folder as
        // its configuration directory.
        File.WriteAllText(_config.File(GameConfig.FileName), JsonSerializer.Serialize(new { CouponCodes = Codes }));
        _spine = new SpineGame(new GameOptions { Seed = 7, ConfigDirectory = _config.Path });
        _spine.Game.Advance(1.2);
        _spine.Game.Press("MainMenu/Settings");
        _spine.Game.Advance(1.2);
        _spine.Game.Press("SettingPanel/Coupon");
    }

    /// <summary>
    /// Read from the stored settings and not from a label, so a payment that only changed the
    /// display would not count.
    /// </summary>
    private int Credits => _spine.World.Settings.GetInt(StoredKeys.TotalCredits);

    /// <summary>
    /// ActiveInHierarchy also requires every parent to be active, so the message must really be
    /// open on the page and not just switched on inside a closed window.
    /// </summary>
    private bool Congratulated => _spine.Game.FindPath("SettingPanel/CouponWindow/Result/Congratulations")!.ActiveInHierarchy;

    private bool Refused => _spine.Game.FindPath("SettingPanel/CouponWindow/Result/Invalid")!.ActiveInHierarchy;

    public void Dispose()
    {
        // The game goes first, since it was started on the folder that is deleted next.
        _spine.Dispose();
        _config.Dispose();
    }

    [Fact]
    public void The_slot_13_code_pays_1_500_000_credits_once_and_is_refused_the_second_time()
    {
        Redeem("MEGA");
        Assert.True(Congratulated);
        Assert.False(Refused);
        Assert.Equal(1_500_000, Credits);
        Assert.Equal(1, _spine.World.Settings.GetInt(StoredKeys.CouponCodes[13]));

        // Closing the first result makes sure that the message seen below belongs to the second
        // attempt.
        _spine.Game.Press("SettingPanel/CouponWindow/Result/Ok");
        Redeem("MEGA");
        Assert.True(Refused);
        Assert.False(Congratulated);
        Assert.Equal(1_500_000, Credits);
    }

    /// <summary>
    /// Slot 5 is left out because its code also belongs to slot 2, so redeeming it alone could not
    /// show which slot pays. Slot 6 has no code to type. The shared code has a test of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 400_000, 0)]
    [InlineData(1, 400_000, 0)]
    [InlineData(9, 400_000, 0)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 0, 25)]
    [InlineData(12, 0, 50)]
    [InlineData(13, 1_500_000, 0)]
    [InlineData(14, 0, 100)]
    [InlineData(15, 0, 150)]
    public void Each_slot_pays_its_own_reward_and_marks_only_itself_used(int slot, int credits, int keys)
    {
        // Keys are compared with the amount held before, while credits are expected to start from
        // zero.
        var before = Ads_Manager.instence!.Keys;

        Redeem(Codes[slot]);

        Assert.Equal(credits, Credits);
        Assert.Equal(before + keys, Ads_Manager.instence.Keys);
        // Going through all the slots shows that exactly one was marked, so a payment booked on a
        // neighbouring slot fails.
        for (var i = 0; i < StoredKeys.CouponCodes.Count; i++)
        {
            Assert.Equal(i == slot ? 1 : 0, _spine.World.Settings.GetInt(StoredKeys.CouponCodes[i]));
        }
    }

    [Fact]
    public void Two_slots_sharing_a_code_pay_one_after_the_other_then_the_code_is_spent()
    {
        Redeem("TWIN");
        Redeem("TWIN");
        Redeem("TWIN");

        // Each successful entry uses up one of the two slots, 400,000 credits apiece. The third
        // entry finds both used and is refused.
        Assert.Equal(800_000, Credits);
        Assert.Equal(1, _spine.World.Settings.GetInt(StoredKeys.CouponCodes[2]));
        Assert.Equal(1, _spine.World.Settings.GetInt(StoredKeys.CouponCodes[5]));
        Assert.True(Refused);
    }

    /// <summary>
    /// An empty entry must not match slot 6, which has no code. The other cases show that letter
    /// case counts, as in "case" against "Case", and that a leading space is not trimmed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("mega")]
    [InlineData(" MEGA")]
    [InlineData("case")]
    [InlineData("NOT-A-CODE")]
    public void A_wrong_empty_or_differently_written_code_pays_nothing_and_stores_nothing(string typed)
    {
        Redeem(typed);

        Assert.True(Refused);
        Assert.Equal(0, Credits);
        Assert.All(StoredKeys.CouponCodes, key => Assert.Equal(0, _spine.World.Settings.GetInt(key)));
    }

    [Fact]
    public void A_key_coupon_adds_its_keys_stores_them_at_once_and_closing_shows_them_on_the_main_menu()
    {
        var wallet = Ads_Manager.instence!;
        var before = wallet.Keys;
        var onMain = new Text();
        _spine.World.CreateObject("Main keys").AddComponent(onMain);
        // The test supplies its own label, so it can see the text the wallet writes when the
        // result is closed.
        wallet.KeysOnMain = onMain;

        Redeem("KEYS-TEN");
        _spine.Game.Press("SettingPanel/CouponWindow/Result/Ok");

        Assert.Equal(before + 10, wallet.Keys);
        Assert.Equal(before + 10, _spine.World.Settings.GetInt(StoredKeys.SavedKey));
        Assert.Equal((before + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), onMain.Content);
        Assert.False(_spine.Game.FindPath("SettingPanel/CouponWindow/Result")!.ActiveSelf);
    }

    [Fact]
    public void The_field_takes_the_longest_code_as_typed_and_no_code_or_typed_text_reaches_the_log()
    {
        var field = _spine.Game.FindPath("SettingPanel/CouponWindow/Code")!;
        // Typed letters go to the focused element, so without this the field would stay empty.
        _spine.World.Ui.SetFocus(field);
        // A few letters a frame, as fingers type.
        for (var i = 0; i < LongCode.Length; i++)
        {
            _spine.Game.Input.Type(LongCode[i]);
            // A frame runs after every eighth letter, so the 40 letters arrive in five groups and
            // several letters must be taken in one frame.
            if (i % 8 == 7)
            {
                _spine.Game.AdvanceFrames(1);
            }
        }

        _spine.Game.AdvanceFrames(1);
        Assert.Equal(LongCode, field.GetComponent<InputField>()!.Text);
        var keys = Ads_Manager.instence!.Keys;
        // The button is pressed directly because Redeem would overwrite the text that was just
        // typed.
        _spine.Game.Press("SettingPanel/CouponWindow/Redeem");
        Assert.Equal(keys + 100, Ads_Manager.instence.Keys);
        Redeem("MEGA");
        Redeem("wrong guess");

        Assert.Equal(1_500_000, Credits);
        // "COUPON-CODE" is a fragment of the long code, so even a shortened copy of it in the log
        // would be found.
        Assert.DoesNotContain(_spine.Game.Log.Lines, l => l.Text.Contains("MEGA", StringComparison.Ordinal)
            || l.Text.Contains("wrong guess", StringComparison.Ordinal) || l.Text.Contains("COUPON-CODE", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets the text without going through the keyboard and leaves the result open, so a caller
    /// that needs it closed must press Ok.
    /// </summary>
    private void Redeem(string code)
    {
        _spine.Game.FindPath("SettingPanel/CouponWindow/Code")!.GetComponent<InputField>()!.Text = code;
        _spine.Game.Press("SettingPanel/CouponWindow/Redeem");
    }
}
