/*
 * Lists videos and reports a watched one. The time of the next valid ad lives in the startup game
 * data and not in this class, so the property and the report work on the same field.
 */
using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Video;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class VideoService(IVideoApi videoApi, IStartupService startupService, ServiceOperations operations) : IVideoService
{
    /// <summary>
    /// Read afresh on each access; null is passed on when no time is held.
    /// </summary>
    public DateTime? nextVideoAdValidTime => startupService.RequireGameData().accountDetails.nextAdValidTime;

    public IEnumerator GetVideos(Action<ServiceResponse<GetVideosServiceOutput[]>> callback) =>
        operations.Call<GetVideoApiOutput[]>(videoApi.GetVideos).Map(VideoMapper.ToVideos).Reply(callback);

    /// <summary>
    /// OnModel, chained ahead of Reply, writes the receipt's time into the field that
    /// nextVideoAdValidTime reads.
    /// </summary>
    public IEnumerator RewardedVideoWereSeen(int id, Action<ServiceResponse<RewardedVideWereSeenServiceOutput>> callback) =>
        operations.Call<RewardedVideWereSeenApiOutput>(done => videoApi.RewardedVideoWereSeen(id, done))
            .Map(VideoMapper.ToReceipt)
            .OnModel(receipt => startupService.RequireGameData().accountDetails.nextAdValidTime = receipt.nextValidTime)
            .Reply(callback);
}
