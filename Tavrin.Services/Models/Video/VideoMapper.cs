using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.Services.Models.Video;

/// <summary>Copies the server's videos into the services' models.</summary>
[Mapper]
internal static partial class VideoMapper
{
    public static partial GetVideosServiceOutput[] ToVideos(GetVideoApiOutput[] videos);

    public static partial RewardedVideWereSeenServiceOutput ToReceipt(RewardedVideWereSeenApiOutput receipt);
}
