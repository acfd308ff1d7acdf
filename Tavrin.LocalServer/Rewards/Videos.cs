/*
 * Lists the clips with the player's own claimed marks and pays coins for one that was watched.
 * Both paths go through the player's RewardLedger: Reward records the clip's id and the end of the
 * pause there, and List and PausedUntil read them back. The clips themselves are fixed in code, so
 * the ledger and the player's coins are what a reward changes.
 */
using Tavrin.WebApi.Models.Video;

namespace Tavrin.LocalServer.Rewards;

/// <summary>The clips in the Media folder. Each pays once, and a pause follows every reward.</summary>
internal static class Videos
{
    private static readonly TimeSpan Pause = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The ledger stores these ids, so giving an old id to another clip would show it as claimed to
    /// whoever watched the first.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new(1, "clip-1", "دماوند، بام ایران", Coins: 40, DaysBeforeJoining: 1),
        new(2, "clip-2", "شاهنامهٔ فردوسی", Coins: 50, DaysBeforeJoining: 4),
        new(3, "clip-3", "شگفتی‌های اختاپوس", Coins: 60, DaysBeforeJoining: 9),
    ];

    /// <summary>
    /// Dates count back from the player's registration, so a clip is older than the account: for a
    /// player who joined on 10 May, clip 2 is dated 6 May.
    /// </summary>
    public static IEnumerable<GetVideoApiOutput> List(Request request)
    {
        var watched = RewardLedger.Of(request.World, request.Player).WatchedVideoIds;
        return Clips.Select(clip => new GetVideoApiOutput
        {
            id = clip.Id,
            title = clip.Title,
            coinReward = clip.Coins,
            claimed = watched.Contains(clip.Id),
            createdDate = request.Player.RegisteredAt.AddDays(-clip.DaysBeforeJoining),
            imageUrl = request.MediaUrl(clip.File + ".jpg"),
            videoUrl = request.MediaUrl(clip.File + ".mp4"),
        });
    }

    /// <summary>The end of the pause, or null when there is none.</summary>
    public static DateTime? PausedUntil(World world, Player player) =>
        RewardLedger.Of(world, player).NextVideoAt is { } next && next > world.Now ? next : null;

    public static RewardedVideWereSeenApiOutput Reward(World world, Player player, int videoId)
    {
        var clip = Array.Find(Clips, clip => clip.Id == videoId) ?? throw new Refusal(ApiResultCode.NotFound, "این ویدیو پیدا نشد");
        var ledger = RewardLedger.Of(world, player);
        // This check precedes the one on the pause, so a clip seen before is answered as claimed
        // even while a pause runs. Both precede the first change to the ledger.
        Refusal.If(ledger.WatchedVideoIds.Contains(videoId), ApiResultCode.RewardAlreadyClaimed, "جایزه این ویدیو رو قبلا گرفتی");
        Refusal.If(PausedUntil(world, player) is not null, ApiResultCode.PermissionNotAllowed, "هنوز وقت ویدیوی بعدی نرسیده");
        ledger.WatchedVideoIds.Add(videoId);
        // A reward at 12:00 sets 12:02. PausedUntil compares strictly, so at 12:02 exactly the
        // next clip can pay.
        ledger.NextVideoAt = world.Now + Pause;
        player.Earn(clip.Coins, cause: $"video {videoId} watched");
        return new() { nextValidTime = ledger.NextVideoAt.Value };
    }

    private sealed record Clip(int Id, string File, string Title, int Coins, int DaysBeforeJoining);
}
