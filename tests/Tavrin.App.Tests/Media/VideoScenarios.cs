/*
 * Follows rewarded videos from the list through the player to the coins, mostly with a real
 * decoder process and clips served by the test server. Lists are often replaced by a queued
 * answer, so that one row points at a chosen address. Watch starts a row's clip and moves the
 * game's clock until a condition holds; the tests then look at the requests sent to Report, which
 * show whether a clip was claimed. Clips made for a test are written to the Media folder
 * beforehand, as the server hands them out from there.
 */
using System.Diagnostics;
using Tavrin.Desktop.Video;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;

namespace Tavrin.App.Tests.Media;

public sealed class VideoScenarios
{
    private const string Report = "Ads/RewardedVideoWereSeen";

    [AvaloniaFact]
    public void AVideoPaysOnceAtItsEndAndTheNextOneMustWait()
    {
        using var player = Player.AtHome();
        var coins = player.Account.coins;
        player.Click("videoButton");
        player.Until(() => player.Shown<RemotePicture>().Count(picture => picture.HasPicture) == 3);
        player.Screenshot<VideoUI>();

        // Leaving partway, past 0.4 of the bar, must send no report and must bring the game's
        // sound back.
        Watch(player, row: 0, until: () => Progress(player) > 0.4);
        player.Screenshot<TesmoVideoPlayer>(settleSeconds: 0);
        Assert.Empty(player.Sound.Playing);
        player.Click("cancell");
        player.SeesNo<TesmoVideoPlayer>();
        Assert.Empty(player.Network.Sent(Report));
        Assert.NotEmpty(player.Sound.Playing);

        Watch(player, row: 0, until: () => player.Shows("40 سکه"));
        player.Screenshot("VideoUI-reward");
        Assert.False(player.Shows("color"));
        player.Click("okButton");
        // Compares both balances, since the device could show the 40 coins without the server
        // having paid them.
        Assert.Equal((coins + 40, coins + 40), (player.Account.coins, player.OnServer.Coins));

        // The wait applies to a row that has not been watched yet: its button opens the dialog
        // with the time left instead of the player.
        player.Click("showVideoButton", Row(player, 1));
        player.Sees("1 دقیقه و 5");
        player.Screenshot<RunOutOfVideoDialogBox>();
        player.Back();

        // Row 0 has already paid, yet its clip still opens. It runs until the player closes by
        // itself, and the count of reports must stay at one.
        Watch(player, row: 0, until: () => !player.Shown<TesmoVideoPlayer>().Any());
        Assert.Single(player.Network.Sent(Report));
    }

    // The list named a reward as large as the balance can hold, and the server paid its own 40: the header ends with the server's.
    [AvaloniaFact]
    public void ARewardThatTheListOverstatedEndsAsTheServerPaidIt()
    {
        using var player = Player.AtHome(account => account.Coins = 640);
        // Added to the 640 coins held, this reward would exceed what an int can hold.
        player.Network.AnswerNext("Ads/GetVideos", 200, $$"""{"code":0,"model":[{"id":1,"coinReward":{{int.MaxValue}}}]}""");
        player.Click("videoButton");
        var page = player.Sees<VideoUI>();
        player.Until(() => page.output.Count == 1);
        // Counted before the claim, so that the last assertion can demand exactly one further read
        // of the game data.
        var reads = player.Network.Sent("GetGameData").Count;

        // Calls the page's handler directly, which claims the reward without playing a clip; the
        // listed video has no address.
        page.RewardedVideoWereSeen(page.output[0]);

        player.Until(() => page.output[0].claimed);
        // 640 + 40 = 680, the sum that the server holds too.
        player.Until(() => player.Account.coins == 680, what: "the coins that the server paid");
        Assert.Equal(680, player.OnServer.Coins);
        player.Click("okButton");
        player.Back();
        player.Sees<GameMenuUI>();
        player.Sees("680");
        player.SeesNo(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(reads + 1, player.Network.Sent("GetGameData").Count);
    }

    [AvaloniaFact]
    public void AFailedListIsAskedForAgainByRetryAndDecliningGoesBackToTheMenu()
    {
        using var player = Player.AtHome();
        // Affects the next request only, so the retry gets the ordinary list of three. The counts
        // below follow from that: one refused, one answered, and later one dropped, with none sent
        // after declining.
        player.Network.RefuseNext("Ads/GetVideos", ApiResultCode.Error);
        player.Click("videoButton");
        var prompt = player.Sees<MessageBox>();
        Assert.Equal([Strings.RetryButton, Strings.BackButton], Shell.FailurePromptScenarios.Labels(prompt));
        player.Screenshot<MessageBox>("videos");

        player.Click("yesButton");
        player.Until(() => player.Sees<VideoUI>().output.Count == 3);
        Assert.Equal(2, player.Network.Sent("Ads/GetVideos").Count);
        player.Back();

        player.Network.DropNext("Ads/GetVideos");
        player.Click("videoButton");
        player.Click("noButton");
        player.SeesNo<VideoUI>();
        player.Sees<GameMenuUI>();
        Assert.False(player.HasQuit);
        Assert.Equal(3, player.Network.Sent("Ads/GetVideos").Count);
    }

    [AvaloniaTheory]
    [InlineData("ffmpeg", "file:///etc/passwd")]
    [InlineData("ffmpeg", "-i concat:/etc/passwd")]
    [InlineData("ffmpeg", "{server}/media/missing.mp4")]
    [InlineData("ffmpeg", "{server}/media/tips.html")]
    [InlineData("no-such-decoder", "{server}/media/clip-1.mp4")]
    public void AClipThatCannotPlaySaysSoAndPaysNothing(string decoder, string address)
    {
        using var player = Player.Registered();
        // The decoder is set before the relaunch, so that the app starts with it.
        player.VideoDecoder = decoder;
        player.Relaunch();
        var url = address.Replace("{server}", player.Server.Address);
        // The same address serves as picture and clip. None of the five yields a picture, so the
        // row ends up with a retry button, which the test awaits before it plays the clip.
        player.Network.AnswerNext(
            "Ads/GetVideos", 200, $$"""{"code":0,"model":[{"id":1,"coinReward":20,"title":"ویدیو","videoUrl":"{{url}}","imageUrl":"{{url}}"}]}""");
        player.Click("videoButton");
        player.Until(() => player.Shown<GameButton>().Any(button => button.Name == "retryButton"));

        Watch(player, row: 0, until: () => player.Shows("ممکن نشد"));
        player.Screenshot<TesmoVideoPlayer>("failed");
        player.Back();

        player.SeesNo<TesmoVideoPlayer>();
        Assert.Empty(player.Network.Sent(Report));
    }

    [AvaloniaTheory]
    [InlineData("pixels", "Play Movie Error")]
    [InlineData("bytes", "longer than")]
    public void AClipBeyondItsLimitsIsRefusedAndPaysNothing(string limit, string logged)
    {
        var media = Path.Combine(AppContext.BaseDirectory, "Media");
        var clip = Path.Combine(media, $"beyond-{limit}.mov");
        if (limit == "pixels")
        {
            // One picture of 4096 by 4096, which a decoder would otherwise take on whole.
            using var encoder = Process.Start("ffmpeg", ["-v", "error", "-y", "-f", "lavfi", "-i", "color=c=teal:s=4096x4096:d=0.04:r=25",
                "-c:v", "mjpeg", "-f", "mov", clip]);
            // The file must be complete before the server offers it.
            encoder.WaitForExit();
        }
        else
        {
            // Starts with a playable clip and stretches the file to one byte over the limit, so
            // its length is the reason to refuse it. The stream closes at the end of this block,
            // before the player asks for the file.
            using var file = File.Create(clip);
            file.Write(File.ReadAllBytes(Path.Combine(media, "clip-1.mp4")));
            file.SetLength(FfmpegVideoDevice.MaxBytes + 1);
        }

        try
        {
            using var player = Player.AtHome();
            var videos = $$"""{"code":0,"model":[{"id":1,"coinReward":20,"videoUrl":"{{player.Server.Address}}/media/{{Path.GetFileName(clip)}}"}]}""";
            player.Network.AnswerNext("Ads/GetVideos", 200, videos);
            player.Click("videoButton");

            // Also stops when a report goes out, so a wrongly paid clip fails at the assertion
            // below instead of running into the time limit.
            Watch(player, row: 0, until: () => player.Shows("ممکن نشد") || player.Network.Sent(Report).Count > 0);

            Assert.Empty(player.Network.Sent(Report));
            // The log tells the two limits apart, as the player sees the same text for both.
            Assert.Contains(player.Engine.Entries, entry => entry.Message.Contains(logged, StringComparison.Ordinal));
        }
        finally
        {
            // The player is disposed inside the try block, so it is gone by the time the file is
            // deleted.
            File.Delete(clip);
        }
    }

    // In strides the game's clock runs on while the pictures are still being decoded, once the sound has run out.
    [AvaloniaTheory]
    [InlineData(0.1)]
    [InlineData(2)]
    public void AClipThatWasCutShortIsNotWatchedToItsEnd(double stride)
    {
        var media = Path.Combine(AppContext.BaseDirectory, "Media");
        var clip = File.ReadAllBytes(Path.Combine(media, "clip-1.mp4"));
        // Keeps the first half of the bytes, so the clip starts like a whole one and ends without
        // warning.
        File.WriteAllBytes(Path.Combine(media, "half-a-clip.mp4"), clip[..(clip.Length / 2)]);
        using var player = Player.AtHome();
        var videos = $$"""{"code":0,"model":[{"id":1,"coinReward":20,"videoUrl":"{{player.Server.Address}}/media/half-a-clip.mp4"}]}""";
        player.Network.AnswerNext("Ads/GetVideos", 200, videos);
        player.Click("videoButton");

        Watch(player, row: 0, until: () => player.Shows("ممکن نشد") || player.Network.Sent(Report).Count > 0, stride);

        Assert.Empty(player.Network.Sent(Report));
        // The text on screen is shared with other failures; this entry shows that the clip was
        // found to have ended early.
        Assert.Contains(player.Engine.Entries, entry => entry.Message.EndsWith("broke off", StringComparison.Ordinal));
    }

    /// <summary>
    /// A row whose view does not exist yet gives null, which the type test rejects, so an index
    /// past the end does not throw.
    /// </summary>
    private static VideoItemView Row(Player player, int row) =>
        (VideoItemView)player.Sees<RecyclingList>(list => list.Views.ElementAtOrDefault(row) is VideoItemView).Views.ElementAt(row);

    /// <summary>
    /// Searches only inside the video player, where Single demands exactly one bar.
    /// </summary>
    private static double Progress(Player player) =>
        player.Shown<Core.Dialogs.ProgressBar>(player.Sees<TesmoVideoPlayer>()).Single().amount;

    // The decoder is a real process, so the game's clock is moved only as fast as it delivers.
    private static void Watch(Player player, int row, Func<bool> until, double stride = 0.1)
    {
        player.Click("showVideoButton", Row(player, row));
        player.Sees<TesmoVideoPlayer>();
        // The condition is tested before each frame, so nothing moves once it holds. With 5 ms of
        // real sleep per frame, a stride of 0.1 runs the game at up to 20 times real speed, and a
        // stride of 2 at up to 400 times. The limit of one minute is real time, not the game's.
        for (var waited = Stopwatch.StartNew(); !until() && waited.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(5))
        {
            player.Frame(stride);
        }

        // The loop also ends when the minute is up, and this turns an unmet condition into a
        // failure.
        player.Until(until);
    }
}
