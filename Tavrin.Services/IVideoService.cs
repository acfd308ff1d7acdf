using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Video;

namespace Tavrin.Services;

/// <summary>The videos that pay coins for being watched.</summary>
public interface IVideoService
{
    /// <summary>No rewarded video before this moment; none when one may be watched now.</summary>
    DateTime? nextVideoAdValidTime { get; }

    IEnumerator GetVideos(Action<ServiceResponse<GetVideosServiceOutput[]>> callback);

    /// <summary>Reports a video watched to its end. The caller adds the coins.</summary>
    IEnumerator RewardedVideoWereSeen(int id, Action<ServiceResponse<RewardedVideWereSeenServiceOutput>> callback);
}
