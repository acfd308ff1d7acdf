/*
 * Lists the rewarded videos and reports one as seen by its id; both answers carry a model besides
 * the verdict.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.WebApi;

/// <summary>The server's operations for rewarded videos.</summary>
public interface IVideoApi
{
    IEnumerator GetVideos(Action<HttpResponse<GetVideoApiOutput[]>> callback);

    IEnumerator RewardedVideoWereSeen(int id, Action<HttpResponse<RewardedVideWereSeenApiOutput>> callback);
}
