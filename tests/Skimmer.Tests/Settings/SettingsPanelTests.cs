/*
 * Presses the settings panel's controls by path in a hosted game and checks both the immediate
 * effect and what is stored. The tests cover the key reward for opening a social page, the sound
 * and display switches, and the way Escape steps back through the panels. Where a choice must
 * last, the test relaunches the game and looks again, through the static instances or a freshly
 * read world. Each test opens the panel through OpenSettings, because the presses need it on
 * screen.
 */
using System.ComponentModel;
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Engine.Services;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;

namespace Skimmer.Tests.Settings;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// A property rather than a stored reference, so after a relaunch it reads whichever controller
    /// is current.
    /// </summary>
    private static Settings_Controller Settings => Settings_Controller.instance!;

    /// <summary>
    /// Waits before the press for the main menu and after it for the panel, so callers can press
    /// the panel's controls straight away. It starts from the main menu, as after a launch or
    /// relaunch.
    /// </summary>
    private static void OpenSettings(SpineGame spine)
    {
        spine.Game.Advance(0.5);
        spine.Game.Press("MainMenu/Settings");
        spine.Game.Advance(0.6);
    }

    [Fact]
    public void A_social_page_pays_five_keys_once_and_its_badge_stays_hidden_after_a_relaunch()
    {
        using var spine = new SpineGame();
        OpenSettings(spine);
        // The starting balance is taken first, so the reward is checked as a difference and does
        // not depend on how many keys a new player has.
        var keys = Ads_Manager.instence!.Keys;

        spine.Game.Press("SettingPanel/SocialPage1");
        spine.Game.Advance(0.1);
        // The second press still opens the page, hence two opened addresses below, but the balance
        // rises by a single reward.
        spine.Game.Press("SettingPanel/SocialPage1");

        Assert.Equal(keys + Settings_Controller.SocialReward, Ads_Manager.instence.Keys);
        // The stored balance must match the live one already, before the relaunch.
        Assert.Equal(keys + Settings_Controller.SocialReward, spine.World.Settings.GetInt(StoredKeys.SavedKey));
        Assert.Equal(1, spine.World.Settings.GetInt(StoredKeys.KeysGiveFb));
        Assert.Equal(2, spine.World.Services.Device.OpenedUrls.Count);
        Assert.False(Settings.Fb5!.ActiveSelf);
        // The other page's badge stays, which shows that each page's reward is tracked separately.
        Assert.True(Settings.Insta5!.ActiveSelf);
        Assert.True(Settings.Congratulations!.ActiveSelf);
        spine.Game.Advance(Settings_Controller.CongratulationsSeconds + 0.1);
        Assert.False(Settings.Congratulations.ActiveSelf);

        spine.Game.Relaunch();
        OpenSettings(spine);
        Assert.False(Settings.Fb5!.ActiveSelf);
        Assert.True(Settings.Insta5!.ActiveSelf);
        spine.Game.Press("SettingPanel/SocialPage1");
        Assert.Equal(keys + Settings_Controller.SocialReward, Ads_Manager.instence!.Keys);
    }

    /// <summary>
    /// Each row sets one cause alone, so a failure points at the check for that cause.
    /// </summary>
    public static TheoryData<bool, bool> Unpaid => new()
    {
        // offline, browser fails
        { true, false },
        { false, true },
    };

    [Theory]
    [MemberData(nameof(Unpaid))]
    public void A_social_page_pays_nothing_offline_or_when_the_page_did_not_open(bool offline, bool browserFails)
    {
        // Win32Exception is what Process.Start throws when the system cannot open an address, so
        // the launcher fails as a real one would. A null launcher leaves the game's own behaviour
        // in place.
        var options = new GameOptions
        {
            Seed = 7,
            Offline = offline,
            UrlLauncher = browserFails ? static _ => throw new Win32Exception("no browser here") : null,
        };
        using var spine = new SpineGame(options);
        OpenSettings(spine);
        var keys = Ads_Manager.instence!.Keys;

        spine.Game.Press("SettingPanel/SocialPage2");

        Assert.Equal(keys, Ads_Manager.instence.Keys);
        Assert.Equal(0, spine.World.Settings.GetInt(StoredKeys.KeysGive));
        Assert.True(Settings.Insta5!.ActiveSelf);
        // The notice about the connection belongs to the offline row; a failed browser gives only
        // the invalid sound.
        Assert.Equal(offline, Settings.TurnOnData!.ActiveSelf);
        Assert.Equal(SoundNames.ButtonInvalid, spine.Game.SoundsPlayed[^1]);
        spine.Game.Advance(Settings_Controller.TurnOnDataSeconds + 0.1);
        Assert.False(Settings.TurnOnData.ActiveSelf);

        // Back online, or with a browser that works, the same page pays.
        spine.World.Services.Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The row with the failing browser stops here, since its launcher throws for the whole
        // life of this game.
        if (!browserFails)
        {
            spine.Game.Press("SettingPanel/SocialPage2");
            Assert.Equal(keys + Settings_Controller.SocialReward, Ads_Manager.instence.Keys);
        }
    }

    [Fact]
    public void Sound_volumes_and_display_switches_act_at_once_and_are_there_after_a_relaunch()
    {
        using var spine = new SpineGame();
        OpenSettings(spine);
        var world = spine.World;

        spine.Game.Press("SettingPanel/Sound");
        Assert.True(world.Audio.Paused);
        for (var i = 0; i < 3; i++)
        {
            spine.Game.Press("SettingPanel/MusicVolume/Down");
        }

        spine.Game.Press("SettingPanel/MasterVolume/Down");
        // Three presses leave 0.7 and one leaves 0.9, so a press takes off 0.1 from full. What is
        // heard is the product: 0.9 times 0.7 is 0.63.
        Assert.Equal(0.7f, world.Audio.MusicVolume, 3);
        Assert.Equal(0.9f * 0.7f, spine.Game.VolumeOf(SoundNames.IntroLoop)!.Value, 3);
        spine.Game.Press("SettingPanel/FullScreen");
        spine.Game.Press("SettingPanel/ReducedMotion");
        Assert.True(world.Services.Device.FullScreen);
        // Switching the blur on and reading it back as off shows that reduced motion overrides
        // later requests too.
        world.CameraEffects.ScreenBlur = true;
        Assert.False(world.CameraEffects.ScreenBlur);
        Assert.Equal("70%", spine.Game.FindPath("SettingPanel/MusicVolume/Value")!.GetComponent<Engine.UI.Text>()!.Content);

        spine.Game.Relaunch();
        // Read again after the relaunch, so the assertions look at loaded values and not at a
        // world kept from before.
        world = spine.World;
        Assert.True(world.Audio.Paused);
        Assert.Equal(0.7f, world.Audio.MusicVolume, 3);
        Assert.Equal(0.9f, world.Audio.MasterVolume, 3);
        Assert.True(world.Services.Device.FullScreen);
        Assert.True(world.CameraEffects.ReducedMotion);

        // F11 flips the full screen from anywhere, and that is kept too.
        spine.Game.Tap(Key.F11);
        Assert.False(world.Services.Device.FullScreen);
        Assert.Equal(0, world.Settings.GetInt(StoredKeys.FullScreen));
        OpenSettings(spine);
        spine.Game.Press("SettingPanel/Sound");
        Assert.False(world.Audio.Paused);
        // A range, because repeated steps of 0.1 need not land exactly on 0.7 in floating point.
        Assert.True(PlayerPreferences.instance!.Volume(VolumeSetting.Music) is > 0.69f and < 0.71f);
    }

    [Fact]
    public void The_credits_take_the_settings_place_and_escape_brings_the_settings_back()
    {
        using var spine = new SpineGame();
        OpenSettings(spine);

        spine.Game.Press("SettingPanel/Credits");
        spine.Game.Advance(0.4);
        Assert.True(spine.Game.CanPress("CreditsPanel/Back"));
        Assert.False(Settings.Settings_Panel!.ActiveSelf);

        // Each Escape goes back one level: credits to settings here, then settings to the main
        // menu. The quit flag is checked because an Escape that also reached the menu could close
        // the game.
        spine.Game.Tap(Key.Escape);
        spine.Game.Advance(0.4);
        Assert.False(Settings.CreditsPanel!.ActiveSelf);
        Assert.True(Settings.Settings_Panel.ActiveSelf);

        spine.Game.Tap(Key.Escape);
        spine.Game.Advance(0.6);
        Assert.False(spine.World.Services.Device.QuitRequested);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }
}
