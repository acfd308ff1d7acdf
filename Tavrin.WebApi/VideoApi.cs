/*
 * Each call becomes one request to a fixed path on the shared client, whose enumerator goes back
 * to the caller while the callback passes through unchanged.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class VideoApi(WebApiClient client) : IVideoApi
{
    public IEnumerator GetVideos(Action<HttpResponse<GetVideoApiOutput[]>> callback) =>
        client.Get("Ads/GetVideos", callback);

    public IEnumerator RewardedVideoWereSeen(int id, Action<HttpResponse<RewardedVideWereSeenApiOutput>> callback) =>
        client.PostStored("Ads/RewardedVideoWereSeen", callback, new VideoRewardApiInput { id = id });
}
