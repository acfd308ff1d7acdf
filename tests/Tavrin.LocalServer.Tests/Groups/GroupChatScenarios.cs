/*
 * Runs a group's chat through the client's services: messages, reports, deletions, coin requests
 * and the behaviour of bots. Players act through the helpers of GroupScenario and GroupPlayer, and
 * the tests compare what members and outsiders receive on their group hubs. Take removes what it
 * returns, so each check sees only the pushes since the one before. The bot scenarios depend on
 * how much time passes between steps, so their waits belong to what they test.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Players;
using Tavrin.Services;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.Services.Models.Messaging;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Groups;

public sealed class GroupChatScenarios : GroupScenario
{
    [Fact]
    public void AMessageReachesEveryMemberAndNoStranger()
    {
        var players = NewGroup(2);
        var (author, reader, stranger) = (players[0], players[1], NewLeader(GroupJoiningState.Close));
        var (authorHub, readerHub, strangerHub) =
            (author.Listen(HubKind.Group), reader.Listen(HubKind.Group), stranger.Listen(HubKind.Group));

        var id = author.Say("سلام");

        // The author gets the line back as a push too. Lines drops the pushes that are not chat
        // lines, so Single counts only those.
        Assert.Equal(id, Assert.Single(author.Lines(authorHub.Take())).id);
        var message = Assert.IsType<MessageGroupEvent>(Assert.Single(reader.Lines(readerHub.Take())).data);
        Assert.Equal(("سلام", author.Id), (reader.Get<IMessagingService>().GetTextFromMessage(message.message), message.user.id));
        Assert.Empty(stranger.Lines(strangerHub.Take()));
        // To someone outside the group the message does not exist, so the code is NotFound and not
        // a missing permission.
        Assert.Equal(ApiResultCode.NotFound, stranger.IsRefused(done => stranger.Groups.DeleteMessage(id, done)));

        reader.Succeeds(done => reader.Groups.ReportMessage(id, done));
        // A report counts once for each member, so the same reader is refused the second time.
        Assert.Equal(ApiResultCode.ChatAlreadyReported, reader.IsRefused(done => reader.Groups.ReportMessage(id, done)));
        author.Succeeds(done => author.Groups.DeleteMessage(id, done));
        Assert.Equal(id, Assert.Single(readerHub.Take("MessageDeleted")).Argument<long>());
        Assert.DoesNotContain(reader.LoadGroup().events, line => line.id == id);
    }

    /// <summary>
    /// Covers text that is not JSON, no text at all, a sticker whose id is not a number and a type
    /// outside the named ones. They all end in the same code.
    /// </summary>
    [Theory]
    [InlineData(MessageType.Text, "not JSON")]
    [InlineData(MessageType.Text, null)]
    [InlineData(MessageType.Sticker, """{"id":"x"}""")]
    [InlineData((MessageType)7, "{}")]
    public void AMessageThatNobodyCouldDrawIsRefused(MessageType type, string? value)
    {
        var author = NewLeader(GroupJoiningState.Close);

        Assert.Equal(
            ApiResultCode.SendMessageFailed,
            author.IsRefused(done => author.Groups.SendMessage(new() { type = type, value = value }, done)));
    }

    [Fact]
    public void ARequestTakesOneGiftEachFromTwoMembers()
    {
        var players = NewGroup(4);
        var asker = players[0];
        var (groupHub, gameHub) = (asker.Listen(HubKind.Group), asker.Listen());
        var id = asker.AskForCoins();

        // The order of these calls separates the reasons for refusal: the asker may not give, a
        // donor may not give twice, and the fourth member, who has given nothing, is stopped only
        // because two gifts fill the request.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, Refused(asker));
        Assert.Equal(1, Give(players[1]));
        Assert.Equal(ApiResultCode.PermissionNotAllowed, Refused(players[1]));
        Assert.Equal(2, Give(players[2]));
        Assert.Equal(ApiResultCode.Full, Refused(players[3]));

        var gifts = asker.Lines(groupHub.Take("Donated"));
        // Each gift pushes the same line again with a higher count, so the id stays and the
        // capacity goes from 1 to 2.
        Assert.Equal([(id, 1), (id, 2)], gifts.Select(line => (line.id, ((RequestDonationGroupEvent)line.data).donationCapacity)));
        Assert.Empty(gameHub.Take("UserUpdated"));
        Assert.Equal(Economy.StartingCoins + (2 * Economy.Donation), asker.OnServer.Coins);
        Assert.Equal((players[1].OnServer.Coins, Economy.DonationExperience), (players[1].Account.coins, players[1].Account.experience));

        // One minute before the cooldown ends a new request is still refused, and at the full time
        // it is accepted.
        Wait(minutes: Economy.DonationCooldownMinutes - 1);
        Assert.Equal(ApiResultCode.RequestIsPending, asker.IsRefused(done => asker.Groups.RequestDonation(GroupDonationType.Coins, done)));
        Assert.NotNull(asker.LoadGameData().accountDetails.lastRequestDonationDate);
        Wait(minutes: 1);
        asker.AskForCoins();

        // Returns the number of gifts the request has received so far, not an amount of coins: 1
        // for the first donor, 2 for the second.
        int Give(OnlinePlayer donor) =>
            donor.Succeeds<DonateServiceOutput>(done => donor.Groups.Donate(id, GroupDonationType.Coins, done)).donateAmount;

        ApiResultCode Refused(OnlinePlayer donor) => donor.IsRefused(done => donor.Groups.Donate(id, GroupDonationType.Coins, done));
    }

    [Fact]
    public void BotsAdmitGreetAnswerAndDonateAndFallSilentWhenNobodyWatches()
    {
        var player = NewPlayer();
        player.Succeeds(done => player.Groups.RequestJoining(SeededGroup(GroupJoiningState.RequestOnly), "hi", done));
        Wait(seconds: 20);
        Assert.Equal([GroupEventType.JoiningResult, GroupEventType.Message], player.LoadGroup().events[^2..].Select(line => line.type));
        // A bot leader may pick a member for a game, and the lines of that game would upset the
        // exact counts below.
        player.Succeeds(done => player.Games.SetReadyState(false, done));
        var hub = player.Listen(HubKind.Group);

        player.Say("hello");
        player.AskForCoins();
        Wait(seconds: 39);
        var pushes = hub.Take();
        Assert.Contains(player.Lines(pushes), line => line.type == GroupEventType.Message && line.data.user?.id != player.Id);
        // Two gifts fill a request, so the bots stop there however many of them could still give.
        Assert.Equal(2, pushes.Count(push => push.Method == "Donated"));

        Wait(seconds: 30);
        var botsRequest = Assert.Single(player.Lines(hub.Take()));
        player.Succeeds(done => player.Groups.Donate(botsRequest.id, GroupDonationType.Coins, done));

        hub.Disconnect();
        Wait(hours: 5);
        // The donation changes the bot's request in place and adds no line. With the hub closed
        // the bots write nothing for five hours, so that request is still the last one.
        Assert.Equal(botsRequest.id, player.LoadGroup().events[^1].id);
    }

    /// <summary>
    /// An open group gains four bots beside its leader, one that asks for requests gets four of
    /// those and no member, and a closed one gets neither.
    /// </summary>
    [Theory]
    [InlineData(GroupJoiningState.Open, 5, 0)]
    [InlineData(GroupJoiningState.RequestOnly, 1, 4)]
    [InlineData(GroupJoiningState.Close, 1, 0)]
    public void BotsComeToANewGroupByItsDoor(GroupJoiningState joining, int members, int requests)
    {
        var leader = NewLeader(joining);

        Wait(minutes: 10);

        var group = leader.LoadGroup();
        Assert.Equal((members, requests), (group.memberCount, group.events.Count(line => line.type == GroupEventType.RequestJoining)));
    }
}
