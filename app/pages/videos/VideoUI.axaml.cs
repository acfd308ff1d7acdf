/*
 * Lists the videos and pays coins for one that was watched. Opening the page requests the list,
 * and a click replays a claimed video, opens a dialog while the pause lasts, or plays the video
 * and then reports it. A clear success ends in Reward, which updates the list and the coins here;
 * an unsure one reads the game data and the list again and then only shows the reward.
 * InjectServices has to run before the page opens, since OnOpen already uses the services.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Video;

namespace Tavrin.Presentation.Pages;

/// <summary>The videos that pay coins for being watched to their end, once each and with a pause between them.</summary>
public sealed partial class VideoUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IVideoService _videoService = null!;
    private GameDataReader _gameDataReader = null!;

    public VideoUI()
    {
        InitializeComponent();
        videoScrollController = new VideoScrollController(videoList, OnClickOnVideoItemView);
    }

    public VideoScrollController videoScrollController { get; }

    public IReadOnlyList<GetVideosServiceOutput> output => videoScrollController.data;

    public void InjectServices(ServiceRunner serviceRunner, IVideoService videoService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _videoService = videoService;
    }

    public override void OnOpen(bool initial) => GetVideos();

    public void GetVideos() =>
        _serviceRunner.Request<GetVideosServiceOutput[]>(_videoService.GetVideos)
            .OnSuccess(videoScrollController.SetData, fallback: [])
            .OtherwisePromptOrBack(retry: GetVideos, back: Close);

    public void OnClickOnVideoItemView(GetVideosServiceOutput video)
    {
        if (video.claimed)
        {
            // No onWatched handler is passed, so watching a claimed video again reports nothing
            // and pays nothing.
            TesmoVideoPlayer.Show(video.title, video.videoUrl);
        }
        else if (_videoService.nextVideoAdValidTime > ServerTime.now)
        {
            DialogBoxManager.Get<RunOutOfVideoDialogBox>(Strings.RunOutOfVideoDialogBox).Open();
        }
        else
        {
            TesmoVideoPlayer.Show(video.title, video.videoUrl, onWatched: () => RewardedVideoWereSeen(video));
        }
    }

    public void RewardedVideoWereSeen(GetVideosServiceOutput video) =>
        _serviceRunner.Request<RewardedVideWereSeenServiceOutput>(done => _videoService.RewardedVideoWereSeen(video.id, done))
            .OnSuccess(() => Reward(video))
            .ReReadIfUnsure(
                (then, giveUp) => _gameDataReader.ReRead(() => ReReadVideos(then, giveUp), giveUp),
                () => output.Any(shown => shown.id == video.id && shown.claimed),
                () => ShowReward(video),
                ApiResultCode.RewardAlreadyClaimed)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => RewardedVideoWereSeen(video));

    // The coins come with the game data, the claim with the list.
    private void ReReadVideos(Action then, Action giveUp) =>
        _serviceRunner.Request<GetVideosServiceOutput[]>(_videoService.GetVideos)
            .While(() => isOpen)
            .OnSuccess(videos =>
            {
                // The new list has to be stored before going on, because the check that follows
                // looks for the claimed video in output.
                videoScrollController.SetData(videos);
                then();
            })
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReReadVideos(then, giveUp));

    /// <summary>
    /// Meant for a clear success only. After a re-read the coins are already in the game data, so
    /// that path calls ShowReward alone: with 100 coins and a reward of 20, adding here as well
    /// would show 140 instead of 120.
    /// </summary>
    private void Reward(GetVideosServiceOutput video)
    {
        video.claimed = true;
        // Reloads the same list so that its views are set again with the changed claim.
        videoScrollController.SetData(output);
        _gameDataReader.AddReward(video.coinReward);
        ShowReward(video);
    }

    private static void ShowReward(GetVideosServiceOutput video) =>
        DialogBoxManager.Get<MessageBox>()
            .Open(Strings.RewardTitle, message: null, MessageBox.BTN_OK_CANCEL, customIcon: "coin")
            .SetHighlightedText(Strings.RewardSeeVideo.With(video.coinReward));
}
