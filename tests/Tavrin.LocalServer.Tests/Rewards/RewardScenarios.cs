/*
 * Plays out the earning side of the game against a local server: daily rewards, rewarded videos,
 * invitations, and the addresses the server hands to clients. xUnit builds a new instance for each
 * test, so each starts with a fresh player holding the starting coins. Tests act through the
 * client services, move the server's clock with Wait, then compare what the client loads with the
 * server's own record of the player.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Players;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Inbox;
using Tavrin.Services.Models.Users;
using Tavrin.Services.Models.Video;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Rewards;

public sealed class RewardScenarios : ServerScenario
{
    private readonly OnlinePlayer _player;

    public RewardScenarios() => _player = NewPlayer();

    private IDailyRewardsService Rewards => _player.Get<IDailyRewardsService>();

    private IVideoService Videos => _player.Get<IVideoService>();

    [Fact]
    public void EachDayPaysWhatItShowsOnceAndTheWeekStartsOver()
    {
        // Running total of what the player should own. Each pass adds the amount shown before the
        // claim, so a payout that differs from the displayed reward fails the comparison. The
        // eighth pass expects day 1 again after day 7.
        var coins = _player.OnServer.Coins;
        foreach (var day in new[] { 1, 2, 3, 4, 5, 6, 7, 1 })
        {
            _player.LoadGameData();
            Assert.Equal(day, Rewards.day);
            coins += Rewards.GetCurrentDailyReward()!.coins!.Value;

            _player.Succeeds(Rewards.Claim);

            Assert.Equal(ApiResultCode.NotFound, _player.IsRefused(Rewards.Claim));
            Assert.Equal(coins, _player.LoadGameData().accountDetails.coins);
            // A claimed day leaves nothing on offer until both the wait and the new login have
            // happened; the next pass then expects a day number again.
            Assert.Null(Rewards.day);
            Wait(hours: 24);
            _player.Succeeds(done => _player.Get<IClientService>().LoginByUserId(_player.Id, done));
        }
    }

    [Fact]
    public void AVideoPaysOnceAndThePauseAfterItIsKept()
    {
        // Listening starts before the first video so that the empty check at the end covers pushes
        // from the whole scenario.
        var hub = _player.Listen();
        var videos = ListVideos();

        Assert.True(Watch(videos[0].id).isSucceeded);
        Assert.Equal(ApiResultCode.PermissionNotAllowed, Watch(videos[1].id).resultCode);
        var pauseEnd = Videos.nextVideoAdValidTime;
        Assert.Equal(pauseEnd, _player.LoadGameData().accountDetails.nextAdValidTime);

        // Waits exactly the time left, so the pause must already count as over at its end moment,
        // not just after it. The repeat of the first video comes only now, when the refusal can no
        // longer be blamed on the pause.
        Wait(seconds: (pauseEnd!.Value - ServerTime.now).TotalSeconds);
        Assert.Null(_player.LoadGameData().accountDetails.nextAdValidTime);
        Assert.Equal(ApiResultCode.RewardAlreadyClaimed, Watch(videos[0].id).resultCode);
        Assert.Equal(ApiResultCode.NotFound, Watch(99).resultCode);
        Assert.True(Watch(videos[1].id).isSucceeded);

        Assert.Equal([true, true, false], ListVideos().Select(video => video.claimed));
        Assert.Equal(Economy.StartingCoins + videos[0].coinReward + videos[1].coinReward, _player.OnServer.Coins);
        Assert.Empty(hub.Take());
    }

    [Fact]
    public void OnlyTheInviterClaimsAnInvitationAndOnlyOnce()
    {
        // The list already has rows before anyone is invited, so the friend's row is picked by id
        // and not by position.
        Assert.NotEmpty(Invited());
        var friend = NewPlayer();
        friend.Succeeds(done => friend.Get<IAccountService>().RedeemInviterCode($"{_player.Id}", done));
        var reward = Invited().Single(row => row.userId == friend.Id).coins;

        _player.Succeeds(done => Rewards.ClaimInvitationReward(friend.Id, done));

        Assert.Equal(ApiResultCode.RewardAlreadyClaimed, _player.IsRefused(done => Rewards.ClaimInvitationReward(friend.Id, done)));
        // The claim is tried in the other direction too: the friend did not invite this player, so
        // no such invitation is found.
        Assert.Equal(
            ApiResultCode.NotFound, friend.IsRefused(done => friend.Get<IDailyRewardsService>().ClaimInvitationReward(_player.Id, done)));
        Assert.Equal(friend.Id, Assert.Single(Invited(), row => row.claimed).userId);
        Assert.Equal(Economy.StartingCoins + reward, _player.OnServer.Coins);

        InvitedUserServiceOutput[] Invited() =>
            _player.Succeeds<InvitedUserServiceOutput[]>(_player.Get<IUsersService>().GetInvitedUsers);
    }

    [Fact]
    public void EveryAddressThatTheServerHandsOutIsServedWithoutALogin()
    {
        // A message may have no page; OfType below drops those nulls before the addresses are
        // requested.
        var pages = _player.Succeeds<InboxServiceOutput[]>(_player.Get<IInboxService>().GetAll).Select(message => message.pageUrl);
        string[] addresses =
        [
            _player.LoadGameData().settings.tutorialVideoUrl!,
            .. ListVideos().SelectMany(video => new[] { video.imageUrl!, video.videoUrl! }),
            .. pages.OfType<string>(),
        ];
        using var http = new HttpClient();

        // Select is lazy: the requests go out only when the assertion enumerates the types, while
        // the client is still undisposed. It carries no login, and any failing status throws.
        var types = addresses.Select(address =>
        {
            using var answer = http.Send(new HttpRequestMessage(HttpMethod.Get, address)).EnsureSuccessStatusCode();
            return answer.Content.Headers.ContentType!.MediaType;
        });

        Assert.Equal(["image/jpeg", "text/html", "video/mp4"], types.Distinct().Order());
    }

    private GetVideosServiceOutput[] ListVideos() => _player.Succeeds<GetVideosServiceOutput[]>(Videos.GetVideos);

    /// <summary>
    /// Returns the response whether or not it succeeded, so callers can check refusals and
    /// successes alike.
    /// </summary>
    private ServiceResponse Watch(int id) =>
        _player.Call<ServiceResponse<RewardedVideWereSeenServiceOutput>>(done => Videos.RewardedVideoWereSeen(id, done));
}
