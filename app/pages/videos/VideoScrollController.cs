using Tavrin.Services.Models.Video;

namespace Tavrin.Presentation.Pages;

/// <summary>Shows videos in a recycling list and passes on the clicks on their watch buttons.</summary>
public sealed class VideoScrollController
{
    private readonly RecyclingList _list;

    public VideoScrollController(RecyclingList list, Action<GetVideosServiceOutput> onClick) =>
        _list = list.AddTemplate<GetVideosServiceOutput, VideoItemView>((view, video, _) => view.Set(video, onClick));

    public IReadOnlyList<GetVideosServiceOutput> data { get; private set; } = [];

    /// <summary>Shows these videos from the start of the list.</summary>
    public void SetData(IReadOnlyList<GetVideosServiceOutput> videos) => _list.Reload(data = videos);
}
