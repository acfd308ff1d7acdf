/*
 * Shows a video's title, age, reward and thumbnail, and passes a click to the handler given with
 * that video. A claimed video can still be watched, but its coins are hidden and its button is
 * worded and styled differently. A failed thumbnail brings up a retry button, which loads the
 * current model's picture again.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Video;

namespace Tavrin.Presentation.Pages;

/// <summary>One rewarded video in the list.</summary>
public sealed partial class VideoItemView : Component
{
    private Action? _onClick;

    public VideoItemView()
    {
        InitializeComponent();
        showVideoButton.Clicked += () => _onClick?.Invoke();
        thumbnail.Failed += () => retryButton.IsVisible = true;
        retryButton.Clicked += FetchThumbnail;
    }

    public GetVideosServiceOutput? model { get; private set; }

    public void Set(GetVideosServiceOutput video, Action<GetVideosServiceOutput> onClick)
    {
        model = video;
        // Replaces the earlier callback, so a reused view reports the video it now shows.
        _onClick = () => onClick(video);
        titleText.Text = OutsideText.ForDisplay(video.title, OutsideText.Title);
        createDateText.Text = DateTimeUtils.ToPersianElapsedTimeString(video.createdDate, ServerTime.now);
        coinRewardText.Value = video.coinReward;
        coinContainer.IsVisible = !video.claimed;
        showVideoButton.Text = video.claimed ? Strings.WatchVideoAgain : Strings.WatchVideo;
        showVideoButton.Classes.Set("accent", !video.claimed);
        showVideoButton.Classes.Set("neutral", video.claimed);
        FetchThumbnail();
    }

    private void FetchThumbnail()
    {
        // Hidden for each attempt, and shown again only if the thumbnail reports a failure.
        retryButton.IsVisible = false;
        thumbnail.Load(model?.imageUrl);
    }
}
