using Tavrin.DataAccess;
using Tavrin.Domain.PendingRequests;
using Economy = Tavrin.LocalServer.Players.Economy;
using Tavrin.Presentation.Startup;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.Startup;

/// <summary>
/// The copies that the game's end cut off go once each at the next launch, oldest first and within a short time together,
/// while the server still remembers their ids; whatever became of them, the game data read next shows the server's figures.
/// </summary>
public sealed class ReplayScenarios
{
    private const string Rename = "Shops/BuyRenameAbility";
    private const string Chat = "Settings/SetChatStatus";
    private const string NewName = "Accounts/ChangeDisplayName";
    private const string GameData = "Startup/GetGameData";

    [AvaloniaFact]
    public void APurchaseCutOffAtTwoLaunchesWithManyRequestsBetweenIsChargedOnce()
    {
        using var player = Player.AtHome();
        player.Network.LoseNextAnswer(Rename);
        player.Engine.Call<ServiceResponse>(done => player.Get<IShopService>().BuyRenameAbility(done));
        for (var toggle = 0; toggle < 70; toggle++)
        {
            var isEnabled = toggle % 2 == 1;
            player.Engine.Call<ServiceResponse>(done => player.Get<IAccountService>().EnableChat(isEnabled, done));
        }

        player.Network.HoldNext(Rename);
        player.Launch();
        player.Until(() => player.Network.Sent(Rename).Count == 2, what: "the first replay");
        player.Relaunch();

        var sent = player.Network.Sent(Rename).Select(request => (request.Headers["RequestId"], request.Headers["IsRetry"])).ToList();
        Assert.Equal([(sent[0].Item1, "false"), (sent[0].Item1, "true"), (sent[0].Item1, "true")], sent);
        Assert.Equal(Economy.StartingCoins - Economy.Rename, player.OnServer.Coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Empty(player.Get<IRepository>().GetAll<PendingRequest>());
    }

    /// <summary>
    /// A copy older than the server remembers ids for is not sent: in its place the game reads what the server did. So is one
    /// whose replay gets no answer, which is not kept for a later launch.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(22, "answered")]
    [InlineData(22, "unanswered")]
    [InlineData(25, "not sent")]
    public void WhateverBecameOfACopyTheGameShowsTheServersFigures(int hoursLater, string replay)
    {
        using var player = Player.AtHome();

        // The one left unanswered is carried out only by its replay.
        if (replay == "unanswered")
        {
            player.Network.DropNext(Rename);
            player.Network.AnswerTooLateNext(Rename);
        }
        else
        {
            player.Network.LoseNextAnswer(Rename);
        }

        player.Engine.Call<ServiceResponse>(done => player.Get<IShopService>().BuyRenameAbility(done));
        player.Engine.Frame(TimeSpan.FromHours(hoursLater).TotalSeconds);

        player.Relaunch();
        player.Relaunch();

        Assert.Equal(replay == "not sent" ? 1 : 2, player.Network.Sent(Rename).Count);
        Assert.Equal(Economy.StartingCoins - Economy.Rename, player.OnServer.Coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Empty(player.Get<IRepository>().GetAll<PendingRequest>());
    }

    /// <summary>
    /// A server that holds its answers keeps the loading no longer than one request may take: the copies go oldest first, each
    /// given what is left of that time, and those it does not reach are dropped unsent, in a line of the log.
    /// </summary>
    [AvaloniaFact]
    public void ASlowServerHoldsTheReplayForOneShortTimeInAll()
    {
        using var player = Player.AtHome();
        string[] names = ["آرش", "بهار", "پویا"];
        foreach (var name in names)
        {
            player.Network.DropNext(NewName);
            player.Engine.Call<ServiceResponse>(done => player.Get<IAccountService>().ChangeDisplayName(name, done));
        }

        Assert.Equal(names, player.Get<IRepository>().GetAll<PendingRequest>().OrderBy(copy => copy.entityId, StringComparer.Ordinal)
            .Select(copy => Newtonsoft.Json.Linq.JObject.Parse(copy.postData!)["displayName"]!.ToString()));
        var first = player.Network.HoldNext(NewName);
        player.Network.HoldNext(NewName);
        var sending = new System.Collections.Concurrent.ConcurrentQueue<(string Url, DateTimeOffset At)>();
        player.Network.Sending += request => sending.Enqueue((request.Url, player.Engine.Clock.GetUtcNow()));
        player.Launch();
        player.Until(() => player.Network.Sent(NewName).Count == 4, what: "the first replay");
        player.Sees(Strings.SendingLeftChoices);
        player.Screenshot<StartupUI>("sending-left-choices");

        player.Wait(10);
        first();
        player.ReachesHome();

        var replays = player.Network.Sent(NewName)[names.Length..];
        Assert.Equal(names[..2], replays.Select(request => Newtonsoft.Json.Linq.JObject.Parse(request.Body)["displayName"]!.ToString()));
        Assert.All(replays, request => Assert.Equal("true", request.Headers["IsRetry"]));
        var replayed = sending.First(sent => sent.Url.Contains(NewName, StringComparison.Ordinal)).At;
        var read = sending.First(sent => sent.Url.Contains(GameData, StringComparison.Ordinal)).At;
        Assert.InRange((read - replayed).TotalSeconds, 10, 16);
        Assert.Contains(player.Engine.Entries, entry => entry.Message == "1 kept copies were dropped unsent: the time for them ran out");
        Assert.Empty(player.Get<IRepository>().GetAll<PendingRequest>());
    }

    [AvaloniaFact]
    public void ATokenNearItsEndIsRefreshedBeforeTheCopyIsJudged()
    {
        using var player = Player.AtHome();
        player.Network.DropNext(Chat);
        player.Engine.Call<ServiceResponse>(done => player.Get<IAccountService>().EnableChat(false, done));
        var tokens = player.Get<IUserTokenService>();
        var old = tokens.tokens!.accessToken;
        tokens.Set(old, tokens.tokens.refreshToken, ServerTime.now, 60);

        player.Relaunch();

        var replay = player.Network.Sent(Chat)[1];
        Assert.Equal("true", replay.Headers["IsRetry"]);
        Assert.NotEqual("Bearer " + old, replay.Headers["Authorization"]);
        Assert.False(player.OnServer.IsChatEnabled);
    }
}
