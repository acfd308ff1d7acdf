using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Players;
using Tavrin.Services;
using Tavrin.Services.Models.Groups;
using Tavrin.Testing.Server;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Tests.Groups;

/// <summary>The base of scenarios in which people found and fill groups.</summary>
public abstract class GroupScenario : ServerScenario
{
    /// <summary>A new player who leads a new group and has the starting coins left.</summary>
    protected OnlinePlayer NewLeader(GroupJoiningState joining)
    {
        var leader = NewPlayer();
        Server.Arrange(leader.Id, player => player.Coins += Economy.CreateGroup);
        leader.LoadGameData();
        leader.Succeeds(done => leader.Groups.Create(new() { title = "Ours", joiningState = joining }, done));
        return leader;
    }

    /// <summary>New players who are alone in a group that is closed to bots. The first leads it.</summary>
    protected OnlinePlayer[] NewGroup(int size)
    {
        var leader = NewLeader(GroupJoiningState.Open);
        var members = Enumerable.Range(1, size - 1).Select(_ => NewMember(leader.GroupId)).ToList();
        leader.Succeeds(done => leader.Groups.Edit(new() { title = "Ours", joiningState = GroupJoiningState.Close }, done));
        return [leader, .. members];
    }

    protected OnlinePlayer NewMember(long groupId)
    {
        var member = NewPlayer();
        member.Succeeds(done => member.Groups.Join(groupId, done));
        return member;
    }

    /// <summary>A group of bots that a newcomer could enter in the given way.</summary>
    protected long SeededGroup(GroupJoiningState joining) =>
        SeededGroup(group => group.Joining == joining && group is { IsFull: false, MinLevel: 1, MinScore: 0 });

    protected long SeededGroup(Func<Group, bool> condition) => Server.Read(world =>
        world.Groups().Where(condition).First(group => world.MembersOf(group).TrueForAll(member => member.IsBot)).Id);
}

/// <summary>A player's group services, and what the player sees through them.</summary>
internal static class GroupPlayer
{
    extension(OnlinePlayer player)
    {
        public IGroupService Groups => player.Get<IGroupService>();

        public IGroupGameService Games => player.Get<IGroupGameService>();

        public long GroupId => player.Groups.currentGroup!.id;

        public GroupDataServiceOutput LoadGroup() => player.Succeeds<GroupDataServiceOutput>(player.Groups.GetData);

        /// <summary>The chat lines among some pushes, read as the game reads them.</summary>
        public List<GroupEventServiceOutput> Lines(IEnumerable<Push> pushes) =>
        [
            .. pushes.Where(push => push.Method is "MessageReceived" or "Donated")
                .Select(push => player.Get<IGroupEventsService>().DeserializeGroupEvent(push.Argument<GroupEventApiOutput>())),
        ];

        public long Say(string text) => player.Succeeds<SendMessageServiceOutput>(
            done => player.Groups.SendMessage(player.Get<IMessagingService>().CreateTextModel(text), done)).id;

        public long AskForCoins() =>
            player.Succeeds<RequestDonationServiceOutput>(done => player.Groups.RequestDonation(GroupDonationType.Coins, done)).id;
    }
}
