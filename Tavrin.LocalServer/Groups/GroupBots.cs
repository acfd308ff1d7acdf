/*
 * Drives the bots' behaviour in groups through scheduled work. React turns a person's chat line
 * into a delayed answer, while Advertise and Wake start chains that fill a group and keep it
 * lively. The work records carry only ids and look the group up when they run, since it may have
 * changed during the delay. Donate, Knock and Stir schedule themselves again until their own
 * stopping condition holds. DecidingBot guards the decisions made for a group, and AsAnyBot picks
 * who speaks or gives.
 */
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Hubs;

namespace Tavrin.LocalServer.Groups;

/// <summary>
/// The bots' life in groups. They answer what people do, and act by themselves only while a person is there to see it. They
/// decide for a group only when no person leads it or deputises.
/// </summary>
internal static class GroupBots
{
    /// <summary>
    /// Matches the largest entry of OpponentSearch.PartySizes; raise both together, or recruiting
    /// stops short of a full party.
    /// </summary>
    private const int WantedMembers = 5;

    private static readonly TimeSpan RestBetweenGames = TimeSpan.FromMinutes(10);

    public static void React(World world, Group group, GroupEvent line)
    {
        // Lines from bots get no answer, otherwise one reply would set off the next without end.
        if (world.Players[line.Subject.id].IsBot)
        {
            return;
        }

        switch (line.Type)
        {
            case GroupEventType.Join:
            // The condition belongs to this label alone: a Join is always greeted, a JoiningResult
            // only when the applicant was accepted.
            case GroupEventType.JoiningResult when line.Outcome == JoiningOutcome.Accepted:
                world.Schedule(new Greet(group.Id), world.RandomFor("group-bots").Seconds(4, 8));
                Wake(world, group);
                break;
            case GroupEventType.Message:
                world.Schedule(new Reply(group.Id), world.RandomFor("group-bots").Seconds(5, 12));
                break;
            case GroupEventType.RequestJoining:
                world.Schedule(new Admit(group.Id, line.Id), world.RandomFor("group-bots").Seconds(4, 8));
                break;
            case GroupEventType.RequestDonation:
                world.Schedule(new Donate(group.Id, line.Id), world.RandomFor("group-bots").Seconds(4, 8));
                break;
        }
    }

    /// <summary>Bots without a group knock one by one, until this one has enough members for a game of any size.</summary>
    public static void Advertise(World world, Group group) => world.Schedule(new Knock(group.Id), world.RandomFor("group-bots").Seconds(6, 12));

    /// <summary>Someone may have come to watch.</summary>
    public static void Wake(World world, Group group) => world.Schedule(new Stir(group.Id), world.RandomFor("group-bots").Seconds(40, 60));

    /// <summary>A bot that leads makes a deputy of each person who has played a whole group game.</summary>
    public static void Reward(World world, Group group, IEnumerable<long> playerIds)
    {
        // The leader is looked up once, before the loop. The first promotion gives the group a
        // person as deputy, after which DecidingBot would return null and the remaining players
        // would miss theirs.
        if (DecidingBot(world, group) is { } leader)
        {
            foreach (var player in world.MembersOf(group).Where(player => !player.IsBot && playerIds.Contains(player.Id)))
            {
                Membership.ChangeRole(world, leader, player.Id, GroupRole.CoLeader);
            }
        }
    }

    /// <summary>
    /// Gives the leader only if every officer is a bot. A bot leader with one person as deputy
    /// gives null, and so does a group without officers.
    /// </summary>
    private static Player? DecidingBot(World world, Group group)
    {
        var officers = world.MembersOf(group).FindAll(player => group.RoleOf(player) != GroupRole.Member);
        return officers.TrueForAll(officer => officer.IsBot) ? officers.Find(bot => group.RoleOf(bot) == GroupRole.Leader) : null;
    }

    private static void AsAnyBot(World world, long groupId, Action<Player> act, Func<Player, bool>? condition = null)
    {
        // Without a condition the call yields null, and null != false is true, so every bot
        // qualifies.
        var bots = world.MembersOf(world.Groups().Named(groupId)).FindAll(player => player.IsBot && condition?.Invoke(player) != false);
        if (bots.Count > 0)
        {
            act(world.RandomFor("group-bots").Pick(bots));
        }
    }

    private sealed record Greet(long GroupId) : IScheduledWork
    {
        public void Run(World world) => AsAnyBot(world, GroupId, bot => GroupChat.Send(world, bot, GroupTalk.Greeting(world.RandomFor("group-chat"))));
    }

    private sealed record Reply(long GroupId) : IScheduledWork
    {
        public void Run(World world) => AsAnyBot(world, GroupId, bot => GroupChat.Send(world, bot, GroupTalk.Reply(world.RandomFor("group-chat"))));
    }

    private sealed record Admit(long GroupId, long ApplicationId) : IScheduledWork
    {
        public void Run(World world)
        {
            var group = world.Groups().Named(GroupId);
            if (DecidingBot(world, group) is { } leader)
            {
                // A full group turns the application down rather than leaving it pending. Where a
                // person is an officer, nothing is decided here and the application waits for
                // them.
                Membership.Decide(world, leader, ApplicationId, accepted: !group.IsFull);
            }
        }
    }

    private sealed record Donate(long GroupId, long RequestId) : IScheduledWork
    {
        public void Run(World world)
        {
            var donors = GroupChat.Line(world, world.Groups().Named(GroupId), RequestId, GroupEventType.RequestDonation).Donors;
            // Leaves out bots that cannot pay or have already given, both of which Donations.Give
            // is not meant to meet. If none is left, the chain ends, as only Give schedules
            // another round.
            AsAnyBot(world, GroupId, Give, bot => bot.Coins >= Economy.Donation && !donors.Exists(donor => donor.id == bot.Id));

            void Give(Player bot)
            {
                // The first gift returns 1, below the limit of 2, so another bot follows in 10 to
                // 30 seconds; the second returns 2 and stops it.
                if (Donations.Give(world, bot, RequestId).donateAmount < Donations.GiftsPerRequest)
                {
                    world.Schedule(this, world.RandomFor("group-bots").Seconds(10, 30));
                }
            }
        }
    }

    private sealed record Knock(long GroupId) : IScheduledWork
    {
        public void Run(World world)
        {
            var group = world.Groups().Named(GroupId);
            var applicants = Membership.Applications(world, group).ConvertAll(line => line.Subject.id);
            // The search starts from the group's first member, so the group must not be empty.
            // Bots with a pending application are skipped, or the same one could apply twice.
            var bot = world.BotNear(
                world.MembersOf(group)[0], bot => bot.GroupId is null && group.WouldAdmit(bot) && !applicants.Contains(bot.Id));
            // Pending applications count as members to come: three members and two applicants make
            // five, and the knocking stops.
            if (bot is null || group.Members.Count + applicants.Count >= WantedMembers)
            {
                return;
            }

            // A closed group never gets here, since WouldAdmit rejects every bot for it; what
            // remains is joining directly or applying.
            if (group.Joining == GroupJoiningState.Open)
            {
                Membership.Join(world, bot, GroupId);
            }
            else
            {
                Membership.Apply(world, bot, GroupId, GroupTalk.Application(world.RandomFor("group-chat")));
            }

            Advertise(world, group);
        }
    }

    private sealed record Stir(long GroupId) : IScheduledWork
    {
        public void Run(World world)
        {
            var group = world.Groups().Named(GroupId);
            // With no member connected to the group hub the chain ends, and it takes another Wake
            // to start it.
            if (!group.MemberIds.Any(id => world.Push.IsConnected(HubKind.Group, id)))
            {
                return;
            }

            // The next round comes in two to five minutes.
            world.Schedule(this, world.Present + world.RandomFor("group-bots").Seconds(120, 300));
            world.TellOnlineCount(group);
            AsAnyBot(world, GroupId, bot => Speak(world, group, bot));
            if (group.GameState == GroupGameState.Idle && world.Now - group.IdleSince > RestBetweenGames)
            {
                CallVolunteers(world, group);
            }
        }

        private static void Speak(World world, Group group, Player bot)
        {
            // One bot still in its cooldown makes the others chat instead, so bots do not flood
            // the group with requests. When none is, the chosen bot is free to ask and Ask will
            // not refuse it.
            var hasRecentRequest = world.MembersOf(group).Exists(member => member.IsBot && !Donations.MayAsk(member, world.Now));
            if (hasRecentRequest)
            {
                GroupChat.Send(world, bot, GroupTalk.Remark(world.RandomFor("group-chat")));
            }
            else
            {
                Donations.Ask(world, bot);
            }
        }

        private static void CallVolunteers(World world, Group group)
        {
            // False sorts before true, so people come first and get places in the party ahead of
            // bots.
            var volunteers = world.MembersOf(group)
                .Where(player => group.Member(player.Id)!.IsReady && !OpponentSearch.IsPlaying(world, player.Id))
                .OrderBy(player => player.IsBot)
                .ToList();
            // Picks the largest size that fits: four volunteers give 3, and a single one gives the
            // default 0.
            var size = OpponentSearch.PartySizes.LastOrDefault(size => size <= volunteers.Count);
            // A size above 0 ensures that volunteers[0] exists. As people sort first, a bot there
            // means no person volunteered, and no game is sought.
            if (size > 0 && !volunteers[0].IsBot && DecidingBot(world, group) is { } leader)
            {
                OpponentSearch.Start(world, leader, [.. volunteers.Take(size).Select(player => player.Id)]);
            }
        }
    }
}
