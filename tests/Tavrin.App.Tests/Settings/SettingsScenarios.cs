/*
 * Walks through the settings pages and checks that what is changed there lasts, reaches the server
 * or opens the right target. Player performs the clicks and also offers the game's services, the
 * server's account and the simulated device for the checks. Sound is checked across relaunches,
 * chat and notification switches against the server, and navigation by the page that is left
 * showing. Volumes reads both stored volumes for the sound scenario.
 */
using Avalonia.Input;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.Settings;

public sealed class SettingsScenarios
{
    [AvaloniaFact]
    public void SoundSettingsAreStoredWhenThePageOrTheWindowCloses()
    {
        using var player = Player.AtHome();
        player.OpenSettings<AudioSettingsUI>("صدا");
        player.Click("موسیقی");
        Assert.Equal(0, AudioPlayer.instance!.musicAudioSource.Volume);
        // The last clip started must be the one for switching off, so the click is heard as well
        // as applied.
        Assert.Equal("sounds/slider-deactivate.ogg", player.Sound.Started[^1].Clip);
        player.Screenshot<AudioSettingsUI>();
        player.Back();
        player.Screenshot<SettingsUI>();

        player.Relaunch();
        Assert.Equal((0, 1), Volumes(player));
        Assert.Equal([false, true], player.Shown<SliderButton>(player.OpenSettings<AudioSettingsUI>("صدا")).Select(slider => slider.value));
        player.Click("جلوه‌های صوتی");
        // This time the page is still open when the game relaunches, so the closing window itself
        // has to store the change. The music was stored earlier by going back.
        player.Relaunch();
        Assert.Equal((0, 0), Volumes(player));
    }

    [AvaloniaFact]
    public void ChatAndNotificationSwitchesReachTheServerAlsoAfterBeingOffline()
    {
        using var player = Player.AtHome(account => account.AreNotificationsEnabled = false);
        player.OpenSettings<ChatSettingsUI>("گفتگو و اعلان‌ها");
        player.Screenshot<ChatSettingsUI>();
        // Merely opening the page must not send its switches to the server.
        Assert.Empty(player.Network.Sent("Settings/"));

        player.Click("اعلان‌ها");
        player.Until(() => player.OnServer.AreNotificationsEnabled);
        player.SeesNo<ProgressBox>();

        player.Device.IsNetworkReachable = false;
        player.Click("گفتگو با حریف");
        player.Sees(Strings.NetworkError);
        // The network has to be back before retrying, or the second attempt would fail like the
        // first.
        player.Device.IsNetworkReachable = true;
        player.Click(Strings.RetryButton);
        player.Until(() => !player.OnServer.IsChatEnabled && !player.Account.chatEnabled);
    }

    [AvaloniaFact]
    public void BackStepsThroughTheQuestionsAndReenteringTheTabShowsTheList()
    {
        using var player = Player.AtHome();
        var page = player.OpenSettings<FAQSettingsUI>("پرسش‌های پرتکرار");
        var (topic, pair) = (page.faqs[0], page.faqs[0].items[1]);
        player.Screenshot<FAQSettingsUI>();
        player.Click(topic.topic);
        player.Screenshot<FAQSettingsUI>("questions");
        player.Click(pair.question);
        player.Sees(pair.answer);
        player.Screenshot<FAQSettingsUI>("answer");

        player.Back();
        // The question can be clicked again only if going back from the answer led to the list of
        // questions and not further.
        player.Click(pair.question);
        // Leaves the tab with an answer still open, so that the return has a deeper page to reset.
        HomePageUI.Current.bottomNavigation.Select(HomeTab.Home, skipTransition: false);
        player.Click("تنظیمات");
        player.Click("درباره تاورین");
        player.Screenshot<AboutUsUI>();
        Assert.Equal((false, FAQSettingsUI.PageType.TopicList), (page.isOpen, page.activePage));
    }

    [AvaloniaFact]
    public void BackDuringTheSlideStillEndsOnTheList()
    {
        using var player = Player.AtHome();
        player.OpenSettings<AboutUsUI>("درباره تاورین");
        var settings = HomePageUI.Current.settingsUI;
        // Guards the scenario itself: if the slide had already ended, the Escape key would test an
        // ordinary step back.
        Assert.True(settings.isInTransition);
        player.Press(PhysicalKey.Escape);
        player.Wait(1);

        // Exactly one frame may remain, so a page left half open beside the list fails here. The
        // click that follows proves that the list still takes input.
        Assert.Equal(["تنظیمات"], player.Shown<PageFrame>(settings).Select(frame => frame.Title));
        player.Click("حساب کاربری");
        player.Screenshot<AccountSettingUI>("in-settings");
    }

    [AvaloniaFact]
    public void TheActionsOpenTheChannelTheInvitationAndTheVideo()
    {
        using var player = Player.AtHome();
        player.Click("تنظیمات");
        player.Click("کانال ما");
        Assert.Equal([player.Get<AppSettings>().channelAddress], player.Device.OpenedLinks);

        player.Click("دعوت از دوستان");
        player.Sees($"code={player.Id}");
        player.Back();

        player.Click("ویدیوی آموزشی");
        player.Sees<TesmoVideoPlayer>();
        player.Sees(Strings.TutorialTitle);
    }

    /// <summary>
    /// Returns the volumes held by the settings service. Read just after a relaunch, they show what
    /// was stored, for example (0, 1) with only the music off.
    /// </summary>
    private static (int Music, int Effects) Volumes(Player player)
    {
        var settings = player.Get<SettingsService>().generalSettings;
        return (settings.musicVolume, settings.soundEffectVolume);
    }
}
