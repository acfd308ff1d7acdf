/*
 * Moves players into and out of groups and changes their roles, keeping the player's group id and
 * the group's member list in step. Entry by joining, by an accepted request or by founding ends in
 * Add, while leaving and kicking end in Remove; these two also send the new counts. The public
 * actions check first, then change the membership, then write the chat line that tells the
 * members. A join request is stored only as a line of the chat, from which Decide takes it up
 * again.
 */
using Tavrin.LocalServer.GroupGames;

namespace Tavrin.LocalServer.Groups;

/// <summary>The ways into a group and out of it.</summary>
public static class Membership
{
    private const int LongestNote = 512;

    public static Group Join(World world, Player player, long groupId)
    {
        var group = GroupToEnter(world, player, groupId, GroupJoiningState.Open);
        Add(world, group, player);
        // Written after the player is added, so that the newcomer receives the line too and is
        // mentioned with their role in the group.
        GroupChat.Post(world, group, GroupEventType.Join, player);
        return group;
    }

    /// <summary>Puts a join request in the group's chat, in place of any earlier one of the same player.</summary>
    public static void Apply(World world, Player player, long groupId, string? note)
    {
        var group = GroupToEnter(world, player, groupId, GroupJoiningState.RequestOnly);
        // Checked before the earlier request is removed, so a note that is too long leaves that
        // request standing.
        Refusal.If(note?.Length > LongestNote, ApiResultCode.Error, "پیام بیش از حد طولانی است");
        if (Applications(world, group).Find(line => line.Subject.id == player.Id) is { } earlier)
        {
            GroupChat.Remove(world, group, earlier);
        }

        GroupChat.Post(
            world, group, new GroupEvent { Type = GroupEventType.RequestJoining, Subject = Mention.Of(player, group), Message = note });
    }

    /// <summary>
    /// A request lasts only as long as its chat line. Once the chat grows past its limit and drops
    /// that line, the request is gone and can no longer be decided.
    /// </summary>
    public static List<GroupEvent> Applications(World world, Group group) =>
        world.Table<GroupEvent>().Where(line => line.GroupId == group.Id && line.Type == GroupEventType.RequestJoining);

    public static void Decide(World world, Player officer, long applicationId, bool accepted)
    {
        var group = world.GroupToActIn(officer);
        group.RequireOfficer(officer);
        var application = GroupChat.Line(world, group, applicationId, GroupEventType.RequestJoining);
        var applicant = world.Players[application.Subject.id];
        // The applicant may have entered a group since asking, and that outweighs the officer's
        // choice: a rejected applicant who is by now in this group gives AlreadyMember, not
        // Rejected. Only someone still without a group is accepted or rejected.
        var outcome = applicant.GroupId switch
        {
            null => accepted ? JoiningOutcome.Accepted : JoiningOutcome.Rejected,
            var id => id == group.Id ? JoiningOutcome.AlreadyMember : JoiningOutcome.InAnotherGroup,
        };
        if (outcome == JoiningOutcome.Accepted)
        {
            // Refuses when the group has filled up meanwhile. That happens before the request is
            // removed below, so it can be decided again once there is room. The level and score
            // limits are not checked again.
            Add(world, group, applicant);
            world.Push.ToPlayer(applicant.Id, "JoinedTheGroup");
        }

        GroupChat.Remove(world, group, application);
        GroupChat.Post(
            world, group, new GroupEvent { Type = GroupEventType.JoiningResult, Subject = application.Subject, Outcome = outcome });
    }

    public static void Leave(World world, Player player)
    {
        var group = world.GroupToActIn(player);
        // A leader may leave only as the last member, so a group that still has members is not
        // left without a leader.
        Refusal.If(
            group.RoleOf(player) == GroupRole.Leader && group.Members.Count > 1,
            ApiResultCode.LeaderCantLeave,
            "اول مدیریت گروه رو به عضو دیگه‌ای واگذار کن");
        Remove(world, group, player);
        if (group.Members.Count > 0)
        {
            GroupChat.Post(world, group, GroupEventType.Left, player);
        }
        else
        {
            // The last member has gone, so the chat lines are deleted with the group; otherwise
            // they would stay in the table under an id that no group has.
            world.Table<GroupEvent>().RemoveAll(line => line.GroupId == group.Id);
            world.Groups().Remove(group);
        }
    }

    public static void Kick(World world, Player officer, long playerId)
    {
        var group = world.GroupToActIn(officer);
        // Both checks come before any change: the named player must be a member, and the officer
        // must stand above that member's role.
        group.RequireAbove(officer, NamedMember(group, playerId).Role);
        var player = world.Players[playerId];
        Remove(world, group, player);
        // The kicked player is no longer among the members whom the chat line below reaches, so
        // they are told directly.
        world.Push.ToPlayer(playerId, "KickedFromGroup");
        GroupChat.Post(
            world,
            group,
            new GroupEvent { Type = GroupEventType.Kicked, Subject = Mention.Of(player, group), Kicker = Mention.Of(officer, group) });
    }

    /// <summary>Only the leader gives roles; handing over the lead makes the old leader a deputy.</summary>
    public static void ChangeRole(World world, Player leader, long playerId, GroupRole role)
    {
        var group = world.GroupToActIn(leader);
        var member = NamedMember(group, playerId);
        group.RequireAbove(leader, GroupRole.CoLeader);
        // This also stops leaders from naming themselves. Without it, a leader who gave themselves
        // the lead would keep it in the first SetRole and lose it in the second, leaving the group
        // with no leader.
        group.RequireAbove(leader, member.Role);
        SetRole(world, group, member, role);
        if (role == GroupRole.Leader)
        {
            // The lead is passed on first and the old leader steps down second, so the group has a
            // leader throughout. Each change writes its own chat line.
            SetRole(world, group, NamedMember(group, leader.Id), GroupRole.CoLeader);
        }
    }

    /// <summary>
    /// Repeats the checks for room and for another group because founding a group and accepting a
    /// request come here without GroupToEnter. They run before the first assignment, so a refusal
    /// changes nothing.
    /// </summary>
    public static void Add(World world, Group group, Player player, GroupRole role = GroupRole.Member)
    {
        RequireRoom(group);
        RequireNoGroup(player);
        player.GroupId = group.Id;
        group.Members.Add(new GroupMember { PlayerId = player.Id, Role = role });
        TellCounts(world, group);
    }

    private static void Remove(World world, Group group, Player player)
    {
        player.GroupId = null;
        group.Members.RemoveAll(member => member.PlayerId == player.Id);
        // Sent after the removal, so the counts no longer include the player.
        TellCounts(world, group);
        // A player who was waiting in the group's search for an opponent must drop out of it too.
        // With no search under way the comparison is null == true, which is false.
        if (group.SearchParty?.Contains(player.Id) == true)
        {
            OpponentSearch.Abandon(world, group, player);
        }
    }

    /// <summary>
    /// Runs the checks shared by joining and applying, where the way must equal the group's present
    /// state: Join on a group that has turned to requests only is refused. The first check that
    /// fails decides the code the client gets, so a full group reports Full even to a player whose
    /// level is too low.
    /// </summary>
    private static Group GroupToEnter(World world, Player player, long groupId, GroupJoiningState way)
    {
        RequireNoGroup(player);
        var group = world.Groups().Named(groupId);
        Refusal.If(group.Joining != way, ApiResultCode.InvalidGroupJoiningStatus, "وضعیت ورود در گروه تغییر کرده");
        RequireRoom(group);
        Refusal.If(player.Level < group.MinLevel, ApiResultCode.InsufficientLevel, "برای عضویت باید سطحت بالاتر باشه");
        Refusal.If(player.Score < group.MinScore, ApiResultCode.InsufficientScore, "برای عضویت باید امتیازت بالاتر باشه");
        return group;
    }

    private static void RequireNoGroup(Player player) =>
        Refusal.If(player.GroupId is not null, ApiResultCode.YouAreInAnotherGroup, "عضو گروه دیگه‌ای هستی");

    private static void RequireRoom(Group group) => Refusal.If(group.IsFull, ApiResultCode.Full, "ظرفیت این گروه پر شده");

    private static GroupMember NamedMember(Group group, long playerId) =>
        group.Member(playerId) ?? throw new Refusal(ApiResultCode.UserNotFoundInGroup, "این کاربر عضو گروه نیست");

    private static void SetRole(World world, Group group, GroupMember member, GroupRole role)
    {
        // Giving a member the role they already have writes no line and sends nothing.
        if (member.Role != role)
        {
            // The client reads the old role from the mention.
            var before = Mention.Of(world.Players[member.PlayerId], group);
            member.Role = role;
            GroupChat.Post(world, group, new GroupEvent { Type = GroupEventType.ChangedRole, Subject = before, NewRole = role });
        }
    }

    private static void TellCounts(World world, Group group)
    {
        world.Tell(group, "MemberCountChanged", group.Members.Count);
        world.TellOnlineCount(group);
    }
}
