/*
 * Checks how a player's group, its chat and the player's coins follow the group hub, including
 * when the hub is down, a message is damaged or repeated, or a notice turns out to be untrue.
 * Scenarios start inside a group and either let the server act, through InTheGroup, or send a bare
 * message with PushToGroup that changes nothing on the server. The difference matters: with a bare
 * message the client has to end up agreeing with the server and not with the message. Several
 * scenarios count reads of the group or the game data to tell whether the client asked again.
 */
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Groups;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;

using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Hubs;

public sealed class GroupHubScenarios
{
    [AvaloniaFact]
    public void EditsAndCountsReachTheGroupAndAnUnreadableEventIsSkipped()
    {
        using var player = GroupSteps.InGroup();
        var group = player.Get<IGroupService>().currentGroup!;
        var lines = group.events.Count;

        // This event's content is cut off, the next has an unknown type, and the deletion after it
        // names a message the group does not have. The pushes that follow must still be handled.
        player.PushToGroup("MessageReceived", new { id = 900001, eventType = GroupEventType.Message, @event = "{" });
        player.PushToGroup("Donated", new { id = 900002, eventType = 77, @event = "{}" });
        player.PushToGroup("MessageDeleted", 900003);
        player.PushToGroup("GroupEdited", new { title = "نام تازه", badge = 5 });
        player.PushToGroup("MemberCountChanged", 17);
        // Neither true nor 2.5 is a count, so the 17 from the line before has to stay.
        player.PushToGroup("MemberCountChanged", true);
        player.PushToGroup("MemberCountChanged", 2.5);
        player.PushToGroup("OnlineMemberCountChanged", 9);

        Assert.True(group is { badge: 5, memberCount: 17, onlineMemberCount: 9 });
        // None of the three odd events added or removed a line.
        Assert.Equal(lines, group.events.Count);
        player.Sees("نام تازه");
    }

    [AvaloniaFact]
    public void TheOnlineCountIsShownOnlyWhileTheHubKeepsItFresh()
    {
        using var player = GroupSteps.InGroup();
        var header = player.Sees<GroupUI>().GetControl<GroupInfoView>("groupInfoView");
        var members = player.Get<IGroupService>().currentGroup!.memberCount;
        player.Sees("آنلاین");
        // While the hub is up, the total follows the online count after a slash, as in "/17";
        // offline it stands alone as "17".
        Assert.Equal($"/{members}", header.GetControl<TextBlock>("memberCountText").Text);

        player.Server.Stop();
        player.SeesNo("آنلاین");
        Assert.Equal(members.ToText(), header.GetControl<TextBlock>("memberCountText").Text);
        player.Screenshot<GroupUI>("offline");

        player.Server.Start();
        // Only once the hub is connected again is the online count fresh enough to be shown.
        player.Until(() => player.Get<IGroupHub>().IsConnected, seconds: 15);
        player.Sees("آنلاین");
        Assert.Equal($"/{members}", header.GetControl<TextBlock>("memberCountText").Text);
    }

    [AvaloniaFact]
    public void AGamesStartIsAnnouncedAndCountedOnAnotherTab()
    {
        using var player = GroupSteps.InGroup();
        player.Click("خانه");
        player.Sees<GameMenuUI>();

        // Posted by another member on the server, while the player is looking at the home tab and
        // so cannot have read it.
        player.InTheGroup((world, group) =>
            GroupChat.Post(world, group, GroupEventType.GroupGameStarted, world.Bot(group, GroupRole.Leader)));

        player.Sees(Strings.GroupGameStarted);
        player.Sees<Notification>();
        Assert.Equal(1, HomePageUI.Current.bottomNavigation.buttons[HomeTab.Groups].unreadCounter.intValue);
    }

    [AvaloniaFact]
    public void ThePlayersOwnPromotionIsCountedOnAnotherTab()
    {
        using var player = GroupSteps.InGroup();
        player.Click("خانه");
        player.Sees<GameMenuUI>();

        player.InTheGroup((world, group) =>
            Membership.ChangeRole(world, world.Bot(group, GroupRole.Leader), player.Id, GroupRole.CoLeader));

        // The new role is awaited first, because the badge is checked only once and must not be
        // read before the event has arrived.
        player.Until(() => player.Get<IGroupService>().currentGroupUserRole == GroupRole.CoLeader);
        Assert.Equal(1, HomePageUI.Current.bottomNavigation.buttons[HomeTab.Groups].unreadCounter.intValue);
    }

    [AvaloniaFact]
    public void ADonorWithoutAUserIsLeftOutOfTheNames()
    {
        using var player = GroupSteps.InGroup();
        // The asker is given by id alone and is shown with that number. The first donor has no
        // user at all and is left out, so the list holds just the second one's name.
        var request = """{"userId":7,"donationCapacity":2,"donors":[{"donate":20},{"user":{"id":8,"displayName":"آرش"}}]}""";

        player.PushToGroup("Donated", new { id = 900001, eventType = GroupEventType.RequestDonation, @event = request });

        player.Sees("کاربر - 7 درخواست سکه کرد");
        Assert.Contains("اهدا کنندگان: \nآرش", player.Texts);
    }

    [AvaloniaFact]
    public void AGroupLeftWhileItsHubIsDownIsNotReloadedByALaterConnection()
    {
        using var player = GroupSteps.InGroup();
        var hub = player.Get<IGroupHub>();
        _ = hub.Disconnect();
        // Disconnecting runs in the background; removing the player earlier could still be
        // reported over the group hub.
        player.Until(() => !hub.IsConnected && !hub.IsInTransition);
        player.InTheGroup((world, group) => Membership.Kick(world, world.Bot(group, GroupRole.Leader), player.Id));
        player.Sees<BrowseGroupUI>();
        // Counted after the group has been left, so that just the later connection can add a read.
        var reads = player.Network.Sent("Groups/GetGroupData").Count;

        _ = hub.Connect();
        player.Until(() => hub.IsConnected);
        player.Wait(1);

        // A connection normally brings the group up to date, but with no group left there is
        // nothing to read.
        Assert.Equal(reads, player.Network.Sent("Groups/GetGroupData").Count);
    }

    [AvaloniaFact]
    public void CoinsGivenWhileTheHubIsDownAreCountedOnceItIsBack()
    {
        using var player = GroupSteps.InGroup();
        var hub = player.Get<IGroupHub>();
        // Filled in on the server and used in a later step, since the gift has to name the request
        // it answers.
        long request = 0;
        player.InTheGroup((world, group) => request = Donations.Ask(world, world.Players[player.Id]).Id);
        player.Sees("0/40");
        _ = hub.Disconnect();
        player.Until(() => !hub.IsConnected && !hub.IsInTransition);
        // Nobody can tell the client of this gift now; it has to be found when the hub connects.
        player.InTheGroup((world, group) => Donations.Give(world, world.Bot(group, GroupRole.Member), request));

        _ = hub.Connect();
        player.Sees("20/40", seconds: 15);

        // The coins have to catch up as well, not just the progress shown on the request.
        player.Until(() => player.Account.coins == player.OnServer.Coins);
    }

    [AvaloniaFact]
    public void CoinsGivenWhileTheGroupIsBeingReadAreCountedAsTheyCome()
    {
        using var player = GroupSteps.InGroup();
        long request = 0;
        player.InTheGroup((world, group) => request = Donations.Ask(world, world.Players[player.Id]).Id);
        player.Sees("0/40");
        var release = player.Network.HoldNext("Groups/GetGroupData");
        // Drops the current group until the held answer comes, so the gift arrives when there is
        // no group to apply it to.
        GroupContainerUI.ReReadGroup();
        player.Until(() => player.Get<IGroupService>().currentGroup is null);

        player.InTheGroup((world, group) => Donations.Give(world, world.Bot(group, GroupRole.Member), request));
        player.Wait(1);
        release();

        // The gift must be neither lost nor counted twice, whether it comes from the read group or
        // from the message: 20 of 40, and the same coins as on the server.
        player.Sees("20/40");
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    /// <summary>
    /// In one case the server has really removed the player, in the other it only says so, and the
    /// client has to find out which.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoticeOfBeingRemovedIsCheckedWithTheServerBeforeTheGroupIsLeft(bool isRemoved)
    {
        using var player = GroupSteps.InGroup();
        if (isRemoved)
        {
            player.InTheGroup((world, group) => Membership.Kick(world, world.Bot(group, GroupRole.Leader), player.Id));
        }
        else
        {
            player.Push("KickedFromGroup");
        }

        player.Wait(1);
        var hub = player.Get<IGroupHub>();
        if (isRemoved)
        {
            player.Sees<BrowseGroupUI>();
            Assert.Null(player.Get<IGroupService>().currentGroup);
            Assert.False(hub.IsConnected);
        }
        else
        {
            player.Sees<GroupUI>();
            Assert.NotNull(player.Get<IGroupService>().currentGroup);
            // The hub may have been dropped for the check, so a player who stays has to be
            // connected again.
            player.Until(() => hub.IsConnected);
        }
    }

    [AvaloniaTheory]
    [InlineData("an id that is no number")]
    [InlineData("an event that cannot be read")]
    public void ADonationThatCannotBeReadLeavesTheCoinsAsTheServerHasThem(string damage)
    {
        using var player = GroupSteps.InGroup();
        // Gives the coins on the server first, without the gift itself being told; the damaged
        // message is then the client's only hint.
        player.Server.Arrange(world => world.Players[player.Id].Earn(coins: Economy.Donation, cause: "donation from a member"));

        // Either the id is unreadable and the content is fine, or the id is fine and the content
        // breaks off. Neither gives the client an amount to add, so it has to end at the server's
        // figure.
        player.PushToGroup("Donated", damage.StartsWith("an id", StringComparison.Ordinal)
            ? new { id = "x", eventType = GroupEventType.RequestDonation, @event = "{}" }
            : new { id = 900003, eventType = GroupEventType.RequestDonation, @event = "{\"user\":" });

        player.Until(() => player.Account.coins == player.OnServer.Coins);
    }

    // What the server sent on a donation, sent once more as it was, without its donors, or after a restart that forgot it.
    [AvaloniaTheory]
    [InlineData("again")]
    [InlineData("without its donors")]
    [InlineData("again after a restart")]
    public void ADonationToldOfTwiceOrWithoutItsDonorsGivesTheCoinsOnce(string message)
    {
        using var player = GroupSteps.InGroup();
        GroupEvent? request = null;
        player.InTheGroup((world, group) => request = Donations.Ask(world, world.Players[player.Id]));
        player.Sees("0/40");
        player.InTheGroup((world, group) => Donations.Give(world, world.Bot(group, GroupRole.Member), request!.Id));
        player.Sees("20/40");
        // The first message has to be settled before it is repeated, or its coins could be taken
        // for the repeat's.
        player.Until(() => player.Account.coins == player.OnServer.Coins);
        if (message.EndsWith("restart", StringComparison.Ordinal))
        {
            // The new run has no memory of which gifts were already counted.
            player.Relaunch();
            player.OpenGroupsTab<GroupUI>();
            player.Until(() => player.Get<IGroupHub>().IsConnected);
        }

        var told = player.Server.Read(_ => request!.ToModel());
        if (message == "without its donors")
        {
            var donation = JObject.Parse(told.@event!);
            // Without donors, the message no longer says who gave what, so the client cannot work
            // out a gain from it.
            donation.Remove("donors");
            told.@event = donation.ToString(Newtonsoft.Json.Formatting.None);
        }

        var reads = player.Network.Sent("GetGameData").Count;
        player.PushToGroup("Donated", told);
        player.Wait(2);

        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        // After a restart the client cannot tell whether the gift is new and reads the game data
        // once to find out. In the other two cases it knows the donation and needs no read.
        Assert.Equal(message.EndsWith("restart", StringComparison.Ordinal) ? reads + 1 : reads, player.Network.Sent("GetGameData").Count);
    }

    // A group that the server still counts the player in is neither left nor said to be gone, and its hub brings what is given
    // afterwards.
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeletedGroupIsLeftForGood(bool isDeleted)
    {
        using var player = GroupSteps.InGroup();

        player.HearsGroupDeleted(isSo: isDeleted);
        // Leaves time for the notice to be checked and, if it was untrue, for the group to be
        // shown again.
        player.Wait(6);

        var hub = player.Get<IGroupHub>();
        if (isDeleted)
        {
            player.Sees("گروهت منحل شد");
            player.Sees<BrowseGroupUI>();
            Assert.Null(player.Get<IGroupService>().currentGroup);
            Assert.False(hub.IsConnected);
            return;
        }

        player.Sees<GroupUI>();
        player.SeesNo("گروهت منحل شد");
        player.Until(() => hub.IsConnected);
        // The inner Ask runs first and its id goes to Give, so one step both asks for coins and
        // gives the first 20 of 40.
        player.InTheGroup((world, group) =>
            Donations.Give(world, world.Bot(group, GroupRole.Member), Donations.Ask(world, world.Players[player.Id]).Id));
        player.Sees("20/40");
        player.Until(() => player.Account.coins == player.OnServer.Coins);
    }
}
